namespace Glimmerock.Platform;

/// <summary>An account at the identity service.</summary>
public interface IIdentityUser
{
    string Uid { get; }
    string? Email { get; }
    string? DisplayName { get; }
    Uri? PhotoUrl { get; }
    string ProviderId { get; }
    bool IsAnonymous { get; }
    bool IsEmailVerified { get; }

    /// <summary>The ways of signing in to this account.</summary>
    IReadOnlyList<ProviderEntry> Providers { get; }

    /// <summary>The ID token that the backend and the socket take as the bearer.</summary>
    Task<string> GetToken(bool forceRefresh);

    /// <summary>Reads the account again. A user whose sign-in was revoked meanwhile is signed out.</summary>
    Task Reload();

    /// <summary>Adds a way of signing in. The uid stays, and an anonymous account stops being one.</summary>
    Task<IIdentityUser> Link(Credential credential);

    Task Reauthenticate(Credential credential);

    Task UpdatePassword(string newPassword);

    Task SendEmailVerification();
}
