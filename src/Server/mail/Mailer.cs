namespace Glimmerock.Server;

/// <summary>The world's four mails. Their links name the configured host, never one taken from a request.</summary>
sealed class Mailer(Outbox outbox, MailCodes codes, string host, TimeProvider time)
{
    // Ten in five minutes to one addressee for each machine that asks: a stranger who asks for someone's mails spends the
    // stranger's own, never those that the owner asks for.
    readonly Throttle mails = new(limit: 10, TimeSpan.FromMinutes(5), time);

    public void SendPasswordReset(Account account, string source) => SendCode(
        account, source, MailCodes.Reset, "Reset your Glimmerock password",
        "Open this link within an hour to choose a new password. If you didn't ask for it, you can ignore this mail.");

    public void SendVerification(Account account, string source) => SendCode(
        account, source, MailCodes.Verify, "Verify your e-mail address",
        "Welcome to Glimmerock! Open this link to verify your address.");

    public void SendRestore(Account account, string source) => SendCode(
        account, source, MailCodes.Verify, "Restore your Glimmerock account",
        "Welcome back! Open this link, then return to the game.");

    /// <summary>The game accepts this link only if its query holds nothing but the user's id and the code.</summary>
    public void SendEmailChange(User user, string newEmail, string source)
    {
        Spend(source, newEmail);
        var code = codes.Issue(user.Uid, newEmail, MailCodes.ChangeEmail);
        outbox.Send(
            newEmail, "Confirm your new e-mail address",
            "Open this link in the game within an hour, while it is waiting for it.",
            $"https://{host}/change-email?userID={user.Id}&code={code}");
    }

    /// <summary>
    /// Counts a mail to the address as if it went. Where addresses are protected, one that no account has is counted so, and
    /// refused as soon as one that has would be.
    /// </summary>
    public void Spend(string source, string email) => mails.Count($"{source} {email.Trim().ToLowerInvariant()}");

    void SendCode(Account account, string source, string purpose, string subject, string text)
    {
        var email = account.Email ?? throw Refusal.Invalid("MISSING_EMAIL");
        Spend(source, email);
        outbox.Send(email, subject, text, $"https://{host}/auth/{purpose}?code={codes.Issue(account, purpose)}");
    }
}
