namespace Glimmerock.Server;

/// <summary>Someone who can sign in. The player who belongs to it is a <see cref="User"/>.</summary>
sealed class Account
{
    public required string Uid { get; init; }
    public string? Email { get; init; }
    public bool EmailVerified { get; init; }
    public string? PendingEmail { get; init; }
    public string? DisplayName { get; init; }
    public string? PasswordHash { get; init; }

    /// <summary>Tokens carry this number, so raising it ends every session.</summary>
    public int SessionEpoch { get; init; }

    /// <summary>
    /// The one session that the last confirmed change of address went on with, and the number that its tokens may still
    /// carry: they hold from that one up to <see cref="SessionEpoch"/>.
    /// </summary>
    public string? SparedSession { get; init; }

    public int SparedEpoch { get; init; }

    /// <summary>Whether a token of the session, carrying the number, is still good.</summary>
    public bool Holds(string session, int epoch) =>
        epoch == SessionEpoch || (session.Length > 0 && session == SparedSession && epoch >= SparedEpoch && epoch < SessionEpoch);

    public bool HasProvider { get; init; }

    /// <summary>
    /// Whether the password was last chosen through a mailed link, by whoever reads the address's mail; a provider linked
    /// meanwhile is that reader's.
    /// </summary>
    public bool PasswordFromMail { get; init; }

    public bool IsAnonymous => PasswordHash is null && !HasProvider;
}
