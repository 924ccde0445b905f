using System.Security.Cryptography;

namespace Glimmerock.Server;

/// <summary>
/// How and when a session began, and which session it is. Its tokens carry this from one refresh to the next; signing in
/// again from within the session renews it.
/// </summary>
sealed record SignIn(string Provider, DateTimeOffset At, string Session)
{
    public const string Anonymous = "anonymous";
    public const string Password = "password";

    /// <summary>A new session.</summary>
    public static SignIn Begin(string provider, DateTimeOffset at) =>
        new(provider, at, RandomNumberGenerator.GetHexString(24, lowercase: true));
}
