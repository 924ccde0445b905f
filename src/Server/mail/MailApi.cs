namespace Glimmerock.Server;

/// <summary>
/// The functions that send mail. When the world takes its players from the identity service, that service sends the mails
/// that change what it keeps: resetting a password and verifying an address. Where addresses are protected, a mail to an
/// address that has no account is answered as if it had gone out, as the identity service answers its own.
/// </summary>
sealed class MailApi(Accounts accounts, Mailer mailer, Budget budget, ServiceAccounts? service, WorldSettings settings)
{
    public void Map(Routes routes)
    {
        routes.OpenAsync("POST /api/password-reset-email", async call =>
        {
            budget.Spend(call);
            if (service is null)
                return Send(mailer.SendPasswordReset, call);
            try
            {
                await service.SendPasswordResetAsync(call.Body.Text("email"));
            }
            catch (Refusal refusal) when (refusal.Message == "EMAIL_NOT_FOUND" && settings.EmailEnumerationProtection)
            {
                // The service tells; the world does not.
            }

            return Reply.Done;
        });
        routes.Open("POST /api/recover-legacy-account-email", call =>
        {
            budget.Spend(call);
            return Send(mailer.SendRestore, call);
        });
        routes.SignedAsync("POST /api/address-verification-email", async call =>
        {
            budget.Spend(call);
            // Only the caller's own address: asking about any other is refused alike, whether it has an account or not.
            if (call.Account.Email is not { } own || call.Body.Text("email").Trim().ToLowerInvariant() != own)
                throw Refusal.Forbidden();
            if (service is null)
            {
                mailer.SendVerification(call.Account, call.Source);
                return Reply.Done;
            }

            await service.SendVerificationAsync(call.Token);
            return Reply.Done;
        });
    }

    object Send(Action<Account, string> send, Call call)
    {
        var email = call.Body.Text("email");
        if (accounts.FindByEmail(email) is { } account)
            send(account, call.Source);
        else if (settings.EmailEnumerationProtection)
            mailer.Spend(call.Source, email);
        else
            throw Refusal.Invalid("EMAIL_NOT_FOUND");
        return Reply.Done;
    }
}
