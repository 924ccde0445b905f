using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Http;

/// <summary>The reply to a successful call.</summary>
public sealed class RequestInfo(byte[] data, string text)
{
    /// <summary>The raw body if the caller asked for it, else empty.</summary>
    public readonly byte[] data = data;

    public readonly string text = text;

    /// <summary>Nothing when the body is not a JSON object.</summary>
    public readonly JObject? json = Json.TryParseObject(text);
}
