using System.Buffers.Text;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Glimmerock.Server.Tests;

/// <summary>
/// Makes ID tokens as the identity service does, signed with a key pair of its own, and publishes the public half: as a key
/// set in a file, or as certificates by key id at an address on this machine.
/// </summary>
public sealed class TestIdentityService : IAsyncDisposable
{
    public const string Project = "glimmerock-test";
    public const string KeyId = "key-1";

    readonly RSA rsa = RSA.Create(2048);
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    Task? serving;

    public string Issuer => $"https://securetoken.google.com/{Project}";

    /// <summary>The public key as the service's key set, written to a file in <paramref name="folder"/>.</summary>
    public string WriteKeySet(string folder)
    {
        var key = JsonWebKeyConverter.ConvertFromRSASecurityKey(new RsaSecurityKey(rsa.ExportParameters(false)));
        var path = Path.Combine(folder, "keys.json");
        File.WriteAllText(path, JsonSerializer.Serialize(new
        {
            keys = new[] { new { kty = key.Kty, alg = "RS256", use = "sig", kid = KeyId, n = key.N, e = key.E } },
        }));
        return path;
    }

    /// <summary>An address that serves the public key as a certificate under its key id, as the service publishes them.</summary>
    public string Serve()
    {
        var request = new CertificateRequest("CN=identity", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var body = JsonSerializer.Serialize(new Dictionary<string, string> { [KeyId] = certificate.ExportCertificatePem() });
        listener.Start();
        serving = ServeAsync(Encoding.UTF8.GetBytes(body));
        return $"http://{listener.LocalEndpoint}/keys";
    }

    /// <summary>A token for <paramref name="subject"/>; <paramref name="change"/> may alter or remove its claims.</summary>
    public string Token(
        string subject, DateTimeOffset now, Action<Dictionary<string, object>>? change = null, RSA? signer = null,
        string? keyId = KeyId)
    {
        var claims = Claims(subject, now);
        change?.Invoke(claims);
        var key = new RsaSecurityKey(signer ?? rsa) { KeyId = keyId };
        return new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(
            JsonSerializer.Serialize(claims), new SigningCredentials(key, SecurityAlgorithms.RsaSha256));
    }

    /// <summary>A token as the service's emulator makes them: the same claims, and no signature.</summary>
    public static string Unsigned(string subject, DateTimeOffset now, Action<Dictionary<string, object>>? change = null)
    {
        var claims = Claims(subject, now);
        change?.Invoke(claims);
        return $"{Base64Url.EncodeToString("""{"alg":"none","typ":"JWT"}"""u8)}."
            + $"{Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claims))}.";
    }

    static Dictionary<string, object> Claims(string subject, DateTimeOffset now) => new()
    {
        ["iss"] = $"https://securetoken.google.com/{Project}",
        ["aud"] = Project,
        ["auth_time"] = now.ToUnixTimeSeconds(),
        ["user_id"] = subject,
        ["sub"] = subject,
        ["iat"] = now.ToUnixTimeSeconds(),
        ["exp"] = now.AddHours(1).ToUnixTimeSeconds(),
        ["email"] = $"{subject}@example.com",
        ["email_verified"] = false,
        ["firebase"] = new { identities = new { email = new[] { $"{subject}@example.com" } }, sign_in_provider = "password" },
    };

    async Task ServeAsync(byte[] body)
    {
        var head = Encoding.ASCII.GetBytes(
            $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nCache-Control: public, max-age=3600\r\n"
            + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        try
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync(stopping.Token);
                var stream = client.GetStream();
                var (request, length) = (new byte[4096], 0);
                while (!Encoding.ASCII.GetString(request, 0, length).Contains("\r\n\r\n")
                    && await stream.ReadAsync(request.AsMemory(length), stopping.Token) is > 0 and var read)
                    length += read;
                await stream.WriteAsync(head.Concat(body).ToArray(), stopping.Token);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        listener.Stop();
        if (serving is not null)
            await serving;
        rsa.Dispose();
        stopping.Dispose();
    }
}
