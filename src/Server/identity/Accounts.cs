using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Glimmerock.Server;

/// <summary>Accounts, their addresses and their passwords. Refusals carry the identity protocol's error codes.</summary>
sealed partial class Accounts(Database database, TimeProvider time)
{
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 4096;

    /// <summary>
    /// Rounds of PBKDF2 with HMAC-SHA512, as current guidance gives for it. A hash of fewer is made again at its next good
    /// sign-in.
    /// </summary>
    public const int HashRounds = 210_000;

    // No digits: paths take a uid or a numeric id in the same place.
    const string UidLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    const string Select =
        "SELECT *, EXISTS (SELECT 1 FROM provider_logins p WHERE p.uid = accounts.uid) AS has_provider FROM accounts";

    readonly PasswordHasher<string> hasher = new(Options.Create(new PasswordHasherOptions { IterationCount = HashRounds }));

    // Wrong passwords slow whoever sends them: five a minute for one address at one account, so that a stranger's guesses
    // never lock out the owner at the owner's own machine, and twenty for one machine across all the addresses it tries.
    readonly Throttle guesses = new(limit: 5, TimeSpan.FromMinutes(1), time);
    readonly Throttle guessers = new(limit: 20, TimeSpan.FromMinutes(5), time);

    // The game's own check of the signed-in player's password, which only the session's holder can make.
    readonly Throttle checks = new(limit: 5, TimeSpan.FromMinutes(1), time);

    // Checked in place of a password for an address that has none, so that a wrong guess takes as long either way.
    readonly Lazy<string> standIn = new(() => new PasswordHasher<string>(
        Options.Create(new PasswordHasherOptions { IterationCount = HashRounds })).HashPassword("", Secret.Create()));

    public Account? Find(string uid) => database.Find<Account>($"{Select} WHERE uid = @uid", new { uid });

    public Account Get(string uid) => Find(uid) ?? throw Refusal.Invalid("USER_NOT_FOUND");

    public Account? FindByEmail(string email) =>
        database.Find<Account>($"{Select} WHERE email = @email", new { email = email.Trim().ToLowerInvariant() });

    public Account GetByEmail(string email) => FindByEmail(email) ?? throw Refusal.Invalid("EMAIL_NOT_FOUND");

    /// <summary>A guest's account, which keeps when it was made until a player comes of it.</summary>
    public Account CreateAnonymous()
    {
        var uid = RandomNumberGenerator.GetString(UidLetters, 28);
        database.Execute("INSERT INTO accounts (uid, created) VALUES (@uid, @created)", new { uid, created = time.Seconds() });
        return Get(uid);
    }

    /// <summary>
    /// Takes away the guests' accounts that no player has come of for this long: a game that ended while the world made one
    /// never learnt of it, and one that did has long since come back for its player. Returns how many went.
    /// </summary>
    public int DropUnclaimedGuests(TimeSpan age) => database.Execute(
        """
        DELETE FROM accounts WHERE created < @before AND email IS NULL AND password_hash IS NULL
            AND NOT EXISTS (SELECT 1 FROM users WHERE users.uid = accounts.uid)
            AND NOT EXISTS (SELECT 1 FROM provider_logins p WHERE p.uid = accounts.uid)
        """,
        new { before = time.SecondsAfter(-age) });

    /// <summary>
    /// Makes an e-mail account, or gives another one an address and a password. One that has them already is given new ones,
    /// which ends its other sessions.
    /// </summary>
    public Account CreateWithPassword(string email, string password, Account? linked = null)
    {
        var hash = Hash(password);
        return database.Transact(() =>
        {
            var uid = (linked ?? CreateAnonymous()).Uid;
            var address = (FindByEmail(email) is { } holder && holder.Uid != uid) || IsBarred(email)
                ? throw Refusal.Invalid("EMAIL_EXISTS")
                : Address(email);

            // A provider that the reader of another address's mail linked is nobody's proof for this one.
            database.Execute(
                """
                UPDATE provider_logins SET vouched = 0
                WHERE uid = @uid AND (SELECT email FROM accounts WHERE uid = @uid) IS NOT @address;
                UPDATE accounts SET email = @address, email_verified = email_verified AND email IS @address,
                    password_hash = @hash, session_epoch = session_epoch + (password_hash IS NOT NULL),
                    spared_session = iif(password_hash IS NULL, spared_session, NULL), password_from_mail = 0
                WHERE uid = @uid
                """,
                new { uid, hash, address });
            guesses.ForgetAll(GuessKey("", address));
            return Get(uid);
        });
    }

    /// <summary>
    /// The account of one of the identity service's subjects, made on its first visit and kept to the service's address. An
    /// address that the service has given to another subject is taken from the one that had it here.
    /// </summary>
    public Account Admit(string uid, string? email, bool verified, bool anonymous)
    {
        var address = email?.Trim().ToLowerInvariant();
        if (Find(uid) is not { } account || account.Email != address || account.EmailVerified != verified)
        {
            database.Transact(() =>
            {
                database.Execute("UPDATE accounts SET email = NULL WHERE email = @address AND uid <> @uid", new { uid, address });
                database.Execute(
                    """
                    INSERT INTO accounts (uid, email, email_verified) VALUES (@uid, @address, @verified)
                    ON CONFLICT (uid) DO UPDATE SET email = excluded.email, email_verified = excluded.email_verified
                    """,
                    new { uid, address, verified });
            });
            account = Get(uid);
        }

        return new Account
        {
            Uid = account.Uid,
            Email = account.Email,
            EmailVerified = account.EmailVerified,
            PendingEmail = account.PendingEmail,
            DisplayName = account.DisplayName,
            SessionEpoch = account.SessionEpoch,
            HasProvider = !anonymous,
        };
    }

    /// <summary>
    /// Whether the password opens the account at the address, which may have none: an address with no account, or none with
    /// a password, is checked against a stand-in and locked alike, so that neither the time nor the lock tells it apart.
    /// </summary>
    public bool IsPassword(Account? account, string address, string source, string password)
    {
        // Counted before the slow comparison, so that guesses sent together can't slip past the limit.
        var key = GuessKey(source, address);
        guesses.Count(key);
        try
        {
            guessers.Count(source);
        }
        catch (Refusal)
        {
            guesses.Refund(key);
            throw;
        }

        if (!Verify(account, password))
            return false;

        guesses.Forget(key);
        guessers.Refund(source);
        return true;
    }

    /// <summary>The signed-in player's own check of the password, as the account settings make it.</summary>
    public bool IsOwnPassword(Account account, string password)
    {
        checks.Count(account.Uid);
        if (!Verify(account, password))
            return false;
        checks.Forget(account.Uid);
        return true;
    }

    bool Verify(Account? account, string password)
    {
        if (account?.PasswordHash is not { } hash)
        {
            hasher.VerifyHashedPassword("", standIn.Value, password);
            return false;
        }

        var result = hasher.VerifyHashedPassword("", hash, password);
        if (result == PasswordVerificationResult.SuccessRehashNeeded)
        {
            database.Execute(
                "UPDATE accounts SET password_hash = @fresh WHERE uid = @Uid AND password_hash = @hash",
                new { account.Uid, hash, fresh = hasher.HashPassword("", password) });
        }

        return result != PasswordVerificationResult.Failed;
    }

    static string GuessKey(string source, string address) => $"{source} {address}";

    /// <summary>
    /// A password of blanks, or one with a character that no keyboard types, is as weak as a short one: nobody could tell what
    /// it is, and the game's fields never send one.
    /// </summary>
    public string Hash(string password) =>
        password.Length is >= MinPasswordLength and <= MaxPasswordLength && !password.All(char.IsWhiteSpace)
        && !password.Any(char.IsControl)
            ? hasher.HashPassword("", password)
            : throw Refusal.Invalid("WEAK_PASSWORD");

    public void SetPassword(string uid, string hash, bool endSessions)
    {
        database.Execute(
            """
            UPDATE accounts SET password_hash = @hash, session_epoch = session_epoch + @endSessions,
                spared_session = iif(@endSessions, NULL, spared_session)
            WHERE uid = @uid
            """,
            new { uid, hash, endSessions });
        if (Find(uid)?.Email is { } email)
            guesses.ForgetAll(GuessKey("", email));
        checks.Forget(uid);
    }

    public void MarkVerified(string uid) =>
        database.Execute("UPDATE accounts SET email_verified = 1 WHERE uid = @uid", new { uid });

    /// <summary>
    /// Whoever reads the account's mail has just chosen its password through a mailed link, and holds the account alone from
    /// now on: the address is proven, and every provider that was linked while the password was anyone's stops opening the
    /// account. Those that the mail's reader links from now on stay, until a password comes from elsewhere again. A banned
    /// player's providers that leave so are barred, as they would be when the account is deleted.
    /// </summary>
    public void TakeOver(string uid, string hash) => database.Transact(() =>
    {
        database.Execute(
            """
            INSERT OR IGNORE INTO barred_logins (provider_id, raw_id, email)
            SELECT p.provider_id, p.raw_id, p.email FROM provider_logins p JOIN users u ON u.uid = p.uid
                JOIN sanctions s ON s.user_id = u.id
            WHERE p.uid = @uid AND NOT p.vouched AND s.banned;
            DELETE FROM provider_logins WHERE uid = @uid AND NOT vouched;
            UPDATE accounts SET email_verified = 1, password_from_mail = 1 WHERE uid = @uid
            """,
            new { uid });
        SetPassword(uid, hash, endSessions: true);
    });

    /// <summary>
    /// Fills in what the account lacks from a provider's profile. The provider's address is only its holder's claim: the
    /// account keeps it unproven, and an address that another holds, or that is barred, is left out.
    /// </summary>
    public void Adopt(string uid, string? email, string? name) => database.Execute(
        "UPDATE accounts SET display_name = coalesce(display_name, @name), email = coalesce(email, @email) WHERE uid = @uid",
        new { uid, name, email = email is null || FindByEmail(email) is not null || IsBarred(email) ? null : Address(email) });

    public void SetPendingEmail(string uid, string email) =>
        database.Execute("UPDATE accounts SET pending_email = @email WHERE uid = @uid", new { uid, email });

    /// <summary>
    /// The address that waited, whose mail the caller has just shown to read, becomes the account's. Like a new password it
    /// ends every session but the caller's, which goes on with the tokens it holds.
    /// </summary>
    public void ConfirmPendingEmail(string uid, string keptSession) => database.Transact(() =>
    {
        var email = Unused(Get(uid).PendingEmail ?? throw Refusal.Conflict("no_pending_change"));
        database.Execute(
            """
            UPDATE accounts SET email = @email, pending_email = NULL, email_verified = 1, session_epoch = session_epoch + 1,
                spared_epoch = iif(spared_session IS @kept, spared_epoch, session_epoch), spared_session = @kept
            WHERE uid = @uid
            """,
            new { uid, email, kept = keptSession.Length > 0 ? keptSession : null });
    });

    public void Delete(string uid) => database.Execute("DELETE FROM accounts WHERE uid = @uid", new { uid });

    /// <summary>The address as it would be stored, if it is well formed and nobody has it.</summary>
    public string Unused(string email) =>
        FindByEmail(email) is null && !IsBarred(email) ? Address(email) : throw Refusal.Invalid("EMAIL_EXISTS");

    /// <summary>
    /// Whether a banned player had the address and then deleted the account or moved to another address: nobody may have it
    /// again.
    /// </summary>
    public bool IsBarred(string? email) =>
        email is not null
        && database.Any("SELECT 1 FROM barred WHERE email = @email", new { email = email.Trim().ToLowerInvariant() });

    /// <summary>The address as it is stored, if it is well formed.</summary>
    public static string Address(string email) =>
        email.Length <= 254 && EmailRule().IsMatch(email.Trim())
            ? email.Trim().ToLowerInvariant()
            : throw Refusal.Invalid("INVALID_EMAIL");

    // The rule of the game's own forms: an address that fails it could never sign in.
    [GeneratedRegex(@"^[\w.+-]+@[\w-]+(\.\w{2,3})+\z")]
    private static partial Regex EmailRule();
}
