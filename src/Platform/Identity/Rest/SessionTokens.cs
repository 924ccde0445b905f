using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>The two tokens of a sign-in. Not a record, so that it never prints them.</summary>
sealed class SessionTokens(string idToken, string refreshToken, DateTimeOffset expires)
{
    static readonly TimeSpan Margin = TimeSpan.FromMinutes(5);

    public string IdToken => idToken;
    public string RefreshToken => refreshToken;
    public DateTimeOffset Expires => expires;

    public bool IsFresh() => DateTimeOffset.UtcNow < expires - Margin;

    /// <summary>Reads a sign-in's reply or a refresh's, which spell the same members differently.</summary>
    public static SessionTokens From(JObject reply)
    {
        JToken Read(string afterSignIn, string afterRefresh) =>
            reply[afterSignIn] ?? reply[afterRefresh] ?? throw new IdentityException(IdentityError.Failure);

        return new SessionTokens(
            Read("idToken", "id_token").ToString(),
            Read("refreshToken", "refresh_token").ToString(),
            DateTimeOffset.UtcNow.AddSeconds((double)Read("expiresIn", "expires_in")));
    }
}
