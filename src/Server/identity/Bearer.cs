namespace Glimmerock.Server;

/// <summary>Whom a good ID token speaks for: the account, the session that it is of, and when that session signed in.</summary>
sealed record Bearer(Account Account, string Session, DateTimeOffset SignedIn)
{
    /// <summary>
    /// How long a sign-in counts as recent, as at the identity service: what could hand the account to someone else needs a
    /// sign-in this fresh, so that a token alone won't do.
    /// </summary>
    public static readonly TimeSpan RecentLimit = TimeSpan.FromMinutes(5);

    public const string TooOld = "CREDENTIAL_TOO_OLD_LOGIN_AGAIN";

    /// <summary>Refuses unless the session signed in within <see cref="RecentLimit"/>.</summary>
    public void RequireRecent(TimeProvider time, Func<string, Refusal> refuse)
    {
        if (time.GetUtcNow() - SignedIn > RecentLimit)
            throw refuse(TooOld);
    }
}
