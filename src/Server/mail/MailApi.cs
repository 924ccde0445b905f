namespace Glimmerock.Server;

/// <summary>The functions that send mail.</summary>
sealed class MailApi(Accounts accounts, Mailer mailer)
{
    public void Map(Routes routes)
    {
        routes.Open("POST /api/password-reset-email", call => Send(mailer.SendPasswordReset, Addressee(call)));
        routes.Open("POST /api/recover-legacy-account-email", call => Send(mailer.SendRestore, Addressee(call)));
        routes.Signed("POST /api/address-verification-email", call =>
        {
            call.RequireSelf(Addressee(call).Uid);
            return Send(mailer.SendVerification, call.Account);
        });
    }

    Account Addressee(Call call) => accounts.GetByEmail(call.Body.Text("email"));

    static object Send(Action<Account> send, Account account)
    {
        send(account);
        return Reply.Done;
    }
}
