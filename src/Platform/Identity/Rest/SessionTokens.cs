using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>The two tokens of a sign-in. Not a record, so that it never prints them.</summary>
sealed class SessionTokens(string idToken, string refreshToken, DateTimeOffset expires)
{
    public string IdToken => idToken;
    public string RefreshToken => refreshToken;
    public DateTimeOffset Expires => expires;

    public bool IsFresh(TimeProvider clock) => clock.GetUtcNow() < expires - IdTokens.Margin;

    /// <summary>Reads a sign-in's reply or a refresh's, which spell the same members differently.</summary>
    public static SessionTokens From(JObject reply, TimeProvider clock)
    {
        string Read(string afterSignIn, string afterRefresh) =>
            (reply[afterSignIn] ?? reply[afterRefresh]) is JValue { Value: not null } value
            && value.ToString() is { Length: > 0 } text
                ? text
                : throw IdentityException.Unreadable();

        var lifetime = double.TryParse(Read("expiresIn", "expires_in"), CultureInfo.InvariantCulture, out var seconds)
            && seconds > 0
                ? seconds
                : throw IdentityException.Unreadable();
        return new SessionTokens(Read("idToken", "id_token"), Read("refreshToken", "refresh_token"),
            clock.GetUtcNow().AddSeconds(lifetime));
    }
}
