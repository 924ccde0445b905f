namespace Glimmerock.Server;

/// <summary>
/// The account settings: checking the password, changing the address and deleting everything. When the world takes its
/// players from the identity service, the password is checked, and the address changed and the account deleted, there too.
/// Asking for a new address and deleting need a recent sign-in, as the identity service's own calls for them do; sending the
/// mail again to the address that waits does not.
/// </summary>
sealed class AccountApi(
    Database database, Accounts accounts, MailCodes codes, Mailer mailer, Budget mails, Channels channels,
    ServiceAccounts? service, WorldSettings settings, TimeProvider time)
{
    public void Map(Routes routes)
    {
        routes.SignedAsync("POST /api/users/{me}/validate-password", CheckPassword, evenIfBanned: true);
        routes.Signed("POST /api/users/{me}/email-change-request", RequestEmailChange);
        routes.SignedAsync("POST /api/users/{me}/confirm-email-change", ConfirmEmailChange);
        routes.SignedAsync("DELETE /api/users/{me}", Delete, evenIfBanned: true);
    }

    async Task<object> CheckPassword(SignedCall call)
    {
        var password = call.Body.Text("password", Accounts.MaxPasswordLength);
        var valid = service is null
            ? accounts.IsOwnPassword(call.Account, password)
            : call.Account.Email is { } email && await service.IsPasswordAsync(email, password);
        return new { valid };
    }

    object RequestEmailChange(SignedCall call)
    {
        if (call.Account.IsAnonymous)
            throw Refusal.Forbidden("guest");
        var address = Accounts.Address(call.Body.Text("email"));

        // Asked again, as the check page's resend does, the address that waits for its code gives nobody a new way in.
        if (address != call.Account.PendingEmail)
            call.Bearer.RequireRecent(time, Refusal.Forbidden);
        mails.Spend(call);

        // Where addresses are protected, one that another account has, or a banned player had, is answered as any other: it
        // waits and counts as a mail, but gets none, and no code could confirm it.
        if (settings.EmailEnumerationProtection && (accounts.FindByEmail(address) is not null || accounts.IsBarred(address)))
            mailer.Spend(call.Source, address);
        else
            mailer.SendEmailChange(call.User, accounts.Unused(address), call.Source);
        accounts.SetPendingEmail(call.Account.Uid, address);
        return Reply.Done;
    }

    // The code proves that the caller reads the new address's mail. The service, when there is one, changes it first.
    async Task<object> ConfirmEmailChange(SignedCall call)
    {
        var code = call.Body.Text("code");
        var email = call.Account.PendingEmail ?? throw Refusal.Conflict("no_pending_change");
        codes.CheckChange(call.Account.Uid, code);
        if (service is not null)
            await service.ChangeEmailAsync(call.Token, email);
        database.Transact(() =>
        {
            codes.SpendChange(call.Account.Uid, code);
            accounts.ConfirmPendingEmail(call.Account.Uid, call.Bearer.Session);
        });

        // Like a new password, the proven address leaves the changer the only one in. The service, when there is one, ends
        // its own sessions, as it does at a new password there.
        if (service is null)
            channels.EndOtherSessions(call.Account.Uid, call.Bearer.Session);
        return Reply.Done;
    }

    async Task<object> Delete(SignedCall call)
    {
        var uid = call.Account.Uid;
        call.Bearer.RequireRecent(time, Refusal.Forbidden);
        if (service is not null)
            await service.DeleteAsync(call.Token);
        accounts.Delete(uid);
        channels.EndSessions(connection => connection.Uid == uid);
        return Reply.Done;
    }
}
