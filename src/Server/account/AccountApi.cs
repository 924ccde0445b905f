namespace Glimmerock.Server;

/// <summary>The account settings: checking the password, changing the address and deleting everything.</summary>
sealed class AccountApi(Database database, Accounts accounts, MailCodes codes, Mailer mailer, Channels channels)
{
    public void Map(Routes routes)
    {
        routes.Signed("POST /api/users/{me}/validate-password", call =>
            new { valid = accounts.IsPassword(call.Account, call.Body.Text("password", Accounts.MaxPasswordLength)) });
        routes.Signed("POST /api/users/{me}/email-change-request", RequestEmailChange);
        routes.Signed("POST /api/users/{me}/confirm-email-change", ConfirmEmailChange);
        routes.Signed("DELETE /api/users/{me}", Delete);
    }

    object RequestEmailChange(SignedCall call)
    {
        if (call.Account.IsAnonymous)
            throw Refusal.Forbidden("guest");

        var email = accounts.Unused(call.Body.Text("email"));
        mailer.SendEmailChange(call.User, email);
        accounts.SetPendingEmail(call.Account.Uid, email);
        return Reply.Done;
    }

    // The code proves that the caller reads the new address's mail.
    object ConfirmEmailChange(SignedCall call)
    {
        var code = call.Body.Text("code");
        database.Transact(() =>
        {
            codes.SpendChange(call.Account.Uid, code);
            accounts.ConfirmPendingEmail(call.Account.Uid);
        });
        return Reply.Done;
    }

    object Delete(SignedCall call)
    {
        var uid = call.Account.Uid;
        accounts.Delete(uid);
        channels.EndSessions(connection => connection.Uid == uid);
        return Reply.Done;
    }
}
