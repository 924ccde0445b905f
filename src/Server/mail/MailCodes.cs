namespace Glimmerock.Server;

/// <summary>The secrets in mailed links. Each works once, for an hour, and only while the account keeps that address.</summary>
sealed class MailCodes(Database database, TimeProvider time)
{
    public const string Reset = "reset";
    public const string Verify = "verify";

    static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public string Issue(Account account, string purpose)
    {
        var (code, expires) = (Secret.Create(), time.SecondsAfter(Lifetime));
        database.Execute(
            """
            DELETE FROM mail_codes WHERE expires <= @now;
            INSERT INTO mail_codes VALUES (@hash, @Uid, @Email, @purpose, @expires)
            """,
            new { hash = Secret.Hash(code), account.Uid, account.Email, purpose, now = time.Seconds(), expires });
        return code;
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
