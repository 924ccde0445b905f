namespace Glimmerock.Platform;

/// <summary>
/// Who is playing. No operation completes synchronously, and each completes on the main thread. A refusal is an
/// <see cref="IdentityException"/>; a dialog that the player closed cancels the task.
/// </summary>
public interface IIdentity
{
    /// <summary>The project that the service talks to.</summary>
    IdentityApp App { get; }

    /// <summary>The signed-in user, remembered from one run to the next.</summary>
    IIdentityUser? CurrentUser { get; }

    /// <summary>Raised on the frame after <see cref="CurrentUser"/> has changed.</summary>
    event Action? StateChanged;

    /// <summary>Points the service at the project that a JSON configuration describes.</summary>
    void CreateApp(string configuration);

    Task<DependencyStatus> CheckDependencies();

    Task<IIdentityUser> SignInAnonymously();

    Task<IIdentityUser> CreateUser(string email, string password);

    Task<IIdentityUser> SignIn(Credential credential);

    /// <summary>Shows a provider's own sign-in page and yields its proof, to sign in with or to link.</summary>
    Task<Credential> AuthorizeOnWeb(string providerId);

    /// <summary>
    /// The ids of the providers that sign in to an address's account; none for an unknown address, and none where the
    /// project protects its addresses, since the service then tells nobody which ones have accounts. The list is a
    /// <see cref="SignInMethods"/>, which says which of the two it is.
    /// </summary>
    Task<IReadOnlyList<string>> FetchProviders(string email);

    Task SendPasswordResetEmail(string email);

    void SignOut();
}
