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

    public bool HasProvider { get; init; }

    public bool IsAnonymous => PasswordHash is null && !HasProvider;
}
