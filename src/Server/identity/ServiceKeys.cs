using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Microsoft.IdentityModel.Tokens;

namespace Glimmerock.Server;

/// <summary>
/// The keys that the identity service signs its ID tokens with, as it publishes them: a key set (<c>{"keys": [...]}</c>) or
/// certificates by key id (<c>{"kid": "-----BEGIN CERTIFICATE-----…"}</c>). They are read from an address, again once the
/// address's reply says they are stale, or from a file, again when it changes.
/// </summary>
sealed class ServiceKeys(string source, TimeProvider time, TextWriter log)
{
    static readonly TimeSpan DefaultFreshness = TimeSpan.FromHours(1);

    // A failed read keeps the keys that were known, and is not tried again at once for every request.
    static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(30);

    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };
    readonly SemaphoreSlim reading = new(1, 1);
    IReadOnlyList<SecurityKey> keys = [];
    // How long the keys are good for, from a timestamp of the monotonic clock: a wall clock set back or forward changes it
    // not. None are good at first.
    (long At, TimeSpan For) fresh;
    DateTime fileWritten;

    bool IsAddress => Uri.TryCreate(source, UriKind.Absolute, out var address) && address.Scheme is "https" or "http";

    /// <summary>
    /// Refuses a file that isn't there, and an address that could be answered by anyone on the way: plain http only reaches
    /// this machine.
    /// </summary>
    public static void Check(string source)
    {
        var isAddress = Uri.TryCreate(source, UriKind.Absolute, out var address) && address.Scheme is "https" or "http";
        if (isAddress && address!.Scheme == "http"
            && !(address.IsLoopback || IPAddress.TryParse(address.Host, out var ip) && IPAddress.IsLoopback(ip)))
            throw new WorldException($"The identity keys must come over https, not from {source}.");
        if (!isAddress && !File.Exists(source))
            throw new WorldException($"There are no identity keys in {source}.");
    }

    public async Task<IReadOnlyList<SecurityKey>> GetAsync()
    {
        if (!IsStale())
            return keys;

        await reading.WaitAsync();
        try
        {
            if (IsStale())
            {
                (keys, var freshness) = await ReadAsync();
                fresh = (time.GetTimestamp(), freshness);
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or TaskCanceledException
            or JsonException or FormatException or ArgumentException or System.Security.Cryptography.CryptographicException)
        {
            log.WriteLine($"The identity keys could not be read from {source}: {error.Message}");
            fresh = (time.GetTimestamp(), RetryPause);
        }
        finally
        {
            reading.Release();
        }

        return keys;
    }

    bool IsStale() => time.GetElapsedTime(fresh.At) >= fresh.For || !IsAddress && File.GetLastWriteTimeUtc(source) != fileWritten;

    async Task<(IReadOnlyList<SecurityKey>, TimeSpan)> ReadAsync()
    {
        if (!IsAddress)
        {
            fileWritten = File.GetLastWriteTimeUtc(source);
            return (Parse(await File.ReadAllTextAsync(source)), DefaultFreshness);
        }

        using var response = await http.GetAsync(source);
        response.EnsureSuccessStatusCode();
        var freshness = response.Headers.CacheControl?.MaxAge ?? DefaultFreshness;
        return (Parse(await response.Content.ReadAsStringAsync()), freshness);
    }

    static List<SecurityKey> Parse(string text)
    {
        using var json = JsonDocument.Parse(text);
        if (json.RootElement.TryGetProperty("keys", out _))
            return [.. new JsonWebKeySet(text).GetSigningKeys()];

        return
        [
            .. json.RootElement.EnumerateObject().Select(SecurityKey (entry) =>
            {
                using var certificate = X509Certificate2.CreateFromPem(entry.Value.GetString());
                return new RsaSecurityKey(certificate.GetRSAPublicKey()!.ExportParameters(false)) { KeyId = entry.Name };
            }),
        ];
    }
}
