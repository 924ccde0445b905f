/*
 * Carries one request from WebClient to its sender. Headers arrive as tuples and are stored as k
 * and v pairs, and WithoutSecrets builds a masked copy that WebClient.Request logs while the real
 * one is sent.
 */
using Newtonsoft.Json;

namespace Glimmerock.Net.Http;

/// <summary>Everything that makes up one request.</summary>
public readonly struct RequestInformation(WebMethod webMethod, string server, string json, bool downloadBits,
    IEnumerable<(string Name, string Value)> headers)
{
    public readonly WebMethod webMethod = webMethod;

    /// <summary>The full URL.</summary>
    public readonly string server = server;

    public readonly string json = json;
    public readonly bool downloadBits = downloadBits;
    public readonly StringKVDTO[] headers = [.. headers.Select(header => new StringKVDTO(header.Name, header.Value))];

    /// <summary>
    /// Turns the stored pairs back into tuples, in the same order, because the constructor takes
    /// them in that form.
    /// </summary>
    public (string Name, string Value)[] GetHeaders() => [.. headers.Select(header => (header.k, header.v))];

    /// <summary>A copy that is safe to log.</summary>
    public RequestInformation WithoutSecrets() => new(webMethod, Redaction.Mask(server), Redaction.Mask(json), downloadBits,
        GetHeaders().Select(header => Redaction.IsSecretHeader(header.Name) ? (header.Name, "") : header));

    /// <summary>
    /// Prints the values unmasked, so call WithoutSecrets first for a log.
    /// </summary>
    public override string ToString() => JsonConvert.SerializeObject(this, Formatting.Indented);
}
