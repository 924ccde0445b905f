namespace Glimmerock.Server;

/// <summary>The secrets in mailed links. Each works once, for an hour, and only while the account keeps that address.</summary>
sealed class MailCodes(Database database, TimeProvider time)
{
    public const string Reset = "reset";
    public const string Verify = "verify";

    /// <summary>Held for the address that an account is waiting to change to, not the one that it has.</summary>
    public const string ChangeEmail = "change-email";

    static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public string Issue(Account account, string purpose) => Issue(account.Uid, account.Email!, purpose);

    public string Issue(string uid, string email, string purpose)
    {
        var (code, expires) = (Secret.Create(), time.SecondsAfter(Lifetime));
        database.Execute(
            """
            DELETE FROM mail_codes WHERE expires <= @now;
            INSERT INTO mail_codes VALUES (@hash, @uid, @email, @purpose, @expires)
            """,
            new { hash = Secret.Hash(code), uid, email, purpose, now = time.Seconds(), expires });
        return code;
    }

    /// <summary>
    /// Uses up a code of an address change, which only the account that asked for it may spend, while it still waits for
    /// that address.
    /// </summary>
    public void SpendChange(string uid, string code) => database.Transact(() =>
    {
        CheckChange(uid, code);
        database.Execute("DELETE FROM mail_codes WHERE uid = @uid AND purpose = @purpose", new { uid, purpose = ChangeEmail });
    });

    public void CheckChange(string uid, string code)
    {
        var isRight = database.Any(
            """
            SELECT 1 FROM mail_codes JOIN accounts USING (uid)
            WHERE hash = @hash AND purpose = @purpose AND expires > @now AND uid = @uid AND mail_codes.email = pending_email
            """,
            new { hash = Secret.Hash(code), purpose = ChangeEmail, now = time.Seconds(), uid });
        if (!isRight)
            throw Refusal.Invalid("invalid_code");
    }

    /// <summary>The uid that the code is for.</summary>
    public string Check(string code, string purpose) => database.Find<string>(
        """
        SELECT uid FROM mail_codes JOIN accounts USING (uid, email)
        WHERE hash = @hash AND purpose = @purpose AND expires > @now
        """,
        new { hash = Secret.Hash(code), purpose, now = time.Seconds() }) ?? throw Refusal.NotFound();

    /// <summary>Uses the code up, and with it the account's other codes for the same purpose.</summary>
    public string Spend(string code, string purpose) => database.Transact(() =>
    {
        var uid = Check(code, purpose);
        database.Execute("DELETE FROM mail_codes WHERE uid = @uid AND purpose = @purpose", new { uid, purpose });
        return uid;
    });
}
