namespace Glimmerock.Server;

/// <summary>
/// The functions that send mail. When the world takes its players from the identity service, that service sends the mails
/// that change what it keeps: resetting a password and verifying an address.
/// </summary>
sealed class MailApi(Accounts accounts, Mailer mailer, Budget budget, ServiceAccounts? service)
{
    public void Map(Routes routes)
    {
        routes.OpenAsync("POST /api/password-reset-email", async call =>
        {
            budget.Spend(call);
            if (service is null)
                return Send(mailer.SendPasswordReset, Addressee(call));
            await service.SendPasswordResetAsync(call.Body.Text("email"));
            return Reply.Done;
        });
        routes.Open("POST /api/recover-legacy-account-email", call =>
        {
            budget.Spend(call);
            return Send(mailer.SendRestore, Addressee(call));
        });
        routes.SignedAsync("POST /api/address-verification-email", async call =>
        {
            budget.Spend(call);
            call.RequireSelf(Addressee(call).Uid);
            if (service is null)
                return Send(mailer.SendVerification, call.Account);
            await service.SendVerificationAsync(call.Token);
            return Reply.Done;
        });
    }

    Account Addressee(Call call) => accounts.GetByEmail(call.Body.Text("email"));

    static object Send(Action<Account> send, Account account)
    {
        send(account);
        return Reply.Done;
    }
}
