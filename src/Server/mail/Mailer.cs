namespace Glimmerock.Server;

/// <summary>The world's four mails. Their links name the configured host, never one taken from a request.</summary>
sealed class Mailer(Outbox outbox, MailCodes codes, string host, TimeProvider time)
{
    readonly Throttle mails = new(limit: 10, TimeSpan.FromMinutes(5), time);

    public void SendPasswordReset(Account account) => SendCode(
        account, MailCodes.Reset, "Reset your Glimmerock password",
        "Open this link within an hour to choose a new password. If you didn't ask for it, you can ignore this mail.");

    public void SendVerification(Account account) => SendCode(
        account, MailCodes.Verify, "Verify your e-mail address", "Welcome to Glimmerock! Open this link to verify your address.");

    public void SendRestore(Account account) => SendCode(
        account, MailCodes.Verify, "Restore your Glimmerock account", "Welcome back! Open this link, then return to the game.");

    /// <summary>The game accepts this link only if its query holds nothing but the user's id and the code.</summary>
    public void SendEmailChange(User user, string newEmail)
    {
        mails.Count(user.Uid);
        var code = codes.Issue(user.Uid, newEmail, MailCodes.ChangeEmail);
        outbox.Send(
            newEmail, "Confirm your new e-mail address",
            "Open this link in the game within an hour, while it is waiting for it.",
            $"https://{host}/change-email?userID={user.Id}&code={code}");
    }

    void SendCode(Account account, string purpose, string subject, string text)
    {
        var email = account.Email ?? throw Refusal.Invalid("MISSING_EMAIL");
        mails.Count(account.Uid);
        outbox.Send(email, subject, text, $"https://{host}/auth/{purpose}?code={codes.Issue(account, purpose)}");
    }
}
