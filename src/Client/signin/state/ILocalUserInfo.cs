namespace Glimmerock.Signin.State;

/// <summary>What sign-in keeps on the device, as texts by key. A missing key reads as the empty text.</summary>
public interface ILocalUserInfo
{
    string this[string key] { get; set; }

    void Clear();
}

/// <summary>The keys of <see cref="ILocalUserInfo"/> whose values hold the ID token.</summary>
public static class LocalUserKeys
{
    public const string LoginToken = "firebase-login-token";
    public const string CookieUserInfo = "cookie-user-info";

    /// <summary>These are protected at rest, and emptied at logout.</summary>
    public static IReadOnlyList<string> Secret { get; } = [LoginToken, CookieUserInfo];
}
