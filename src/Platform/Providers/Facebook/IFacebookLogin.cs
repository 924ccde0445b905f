using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>Facebook Login and the one corner of the Graph API that the game reads.</summary>
public interface IFacebookLogin
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    string? AccessToken { get; }

    /// <param name="onGameShown">Told false while a Facebook dialog covers the game, and true afterwards.</param>
    Task Initialize(Action<bool>? onGameShown = null);

    void ActivateApp();

    /// <summary>Completes when the dialog has closed; <see cref="IsLoggedIn"/> tells how it went.</summary>
    Task LogIn(params string[] readPermissions);

    /// <summary>A GET such as "/me?fields=email". Fails when nobody is logged in.</summary>
    Task<JObject> Query(string path);

    void LogOut();
}
