using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Glimmerock.Server.Tests;

/// <summary>
/// The key exchanges that a world running alone takes, whatever its machine's TLS configuration prefers: asked for by OpenSSL's
/// own client, and by .NET's, as the game's is.
/// </summary>
public sealed class KeyExchangeTests : WorldTest
{
    [Fact]
    public async Task A_world_alone_takes_only_X25519_and_P256_and_asks_a_client_that_offers_a_dearer_one_first_again()
    {
        await Stop();
        await using var world = await WorldProcess.Start(Options);
        var host = world.Address!.Host;

        (string Offered, string? Taken)[] cases =
        [
            ("X25519:P-256", "X25519"),
            ("P-256", "prime256v1"),
            ("P-384:P-521:X25519", "X25519"),
            ("P-521:P-384:P-256", "prime256v1"),
            ("P-384:P-521", null),
        ];
        foreach (var (offered, taken) in cases)
            Assert.Equal((offered, taken), (offered, await KeyExchangeOf(host, offered)));

        // .NET's client, with the machine's own configuration.
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(IPEndPoint.Parse(host));
        await using var tls = new SslStream(tcp.GetStream(), false, (_, _, _, _) => true);
        await tls.AuthenticateAsClientAsync("localhost");
        Assert.Equal(System.Security.Authentication.SslProtocols.Tls13, tls.SslProtocol);
        Assert.Empty(await world.Errors());
    }

    /// <summary>The group of the key exchange that the world took, from OpenSSL's client offering these; null if none.</summary>
    static async Task<string?> KeyExchangeOf(string host, string groups)
    {
        var start = new ProcessStartInfo("openssl", ["s_client", "-connect", host, "-groups", groups, "-brief"])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        using var client = Process.Start(start)!;
        client.StandardInput.Close();
        var (output, errors) = (client.StandardOutput.ReadToEndAsync(), client.StandardError.ReadToEndAsync());
        await client.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        // "Server Temp Key: X25519, 253 bits" or "Server Temp Key: ECDH, prime256v1, 256 bits".
        var line = (await errors + await output).Split('\n').FirstOrDefault(line => line.StartsWith("Server Temp Key: "));
        var parts = line?["Server Temp Key: ".Length..].Split(", ");
        return parts is null ? null : parts[0] == "ECDH" ? parts[1] : parts[0];
    }
}
