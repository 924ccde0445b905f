using System.Buffers.Text;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>What a client may read of an ID token without checking it: the service that signed it has done that.</summary>
public static class IdTokens
{
    /// <summary>How long before its end a token is renewed, so that a peer never sees it expire on the way.</summary>
    public static readonly TimeSpan Margin = TimeSpan.FromMinutes(5);

    /// <summary>When the token stops being accepted; null for a text that is no token.</summary>
    public static DateTimeOffset? Expiry(string token) => Time(token, "exp");

    /// <summary>When the session that the token belongs to signed in; null for a text that is no token.</summary>
    public static DateTimeOffset? SignedIn(string token) => Time(token, "auth_time");

    static DateTimeOffset? Time(string token, string claim)
    {
        var parts = token.Split('.');
        if (parts.Length != 3)
            return null;
        try
        {
            var claims = JObject.Parse(System.Text.Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1])));
            return claims[claim] is { Type: JTokenType.Integer or JTokenType.Float } end
                ? DateTimeOffset.FromUnixTimeSeconds((long)end)
                : null;
        }
        catch (Exception failure) when (failure is FormatException or Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether a peer would still take the token for a while: false for an empty text or one that is no token.</summary>
    public static bool IsFresh(string token) => Expiry(token) is { } end && DateTimeOffset.UtcNow < end - Margin;
}
