namespace Glimmerock.Signin.Flow;

/// <summary>The sign-in scene's backend client. No operation throws: a failure is an empty result.</summary>
public interface IAuthFlowEndpoint
{
    /// <summary>A fresh ID token when the stored sign-in can be resumed.</summary>
    Task<string?> IsUserLoggedIn();

    /// <summary>The post-login load, which fills the central state. True when every step completed.</summary>
    Task<bool> GetInitialAvatarEndpoints();

    /// <summary>
    /// Whether the last load got everything that the game needs; only the tracking of the session may be missing.
    /// </summary>
    bool IsStateLoaded { get; }

    /// <summary>True once the mail is on its way, false when the world refuses the address. Throws if it cannot ask.</summary>
    Task<bool> SendEmailResetPassword(string email);

    Task<UserInformation?> CreateZovirirUser(
        string? mail, string userId, string loginToken, ProviderType providerType, string username, string birthday);

    Task<UserInformation?> CreateZovirirGuestUser(string userId, string loginToken);

    /// <summary>Converts a guest into a registered user.</summary>
    Task<UserInformation?> LinkZovirirGuestUser(
        string? mail, string userId, string loginToken, ProviderType providerType, string username, string birthday);

    Task<NauthFlowEndpoints.UserNameResult> IsAvailableUserName(string userName);
}
