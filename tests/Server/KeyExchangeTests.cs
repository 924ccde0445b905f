using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Glimmerock.Server.Tests;

/// <summary>
/// The key exchanges that a world running alone takes, whatever its machine's TLS configuration prefers: asked for by OpenSSL's
/// own client, and by .NET's, as the game's is.
/// </summary>
public sealed class KeyExchangeTests : WorldTest
{
    const string Variable = "OPENSSL_CONF";

    [Fact]
    public async Task A_world_alone_takes_only_X25519_and_P256_and_asks_a_client_that_offers_a_dearer_one_first_again()
    {
        await Stop();
        await using var world = await WorldProcess.Start(Options, environment: Unset, shown: [Variable]);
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

        // Nor has it named its configuration in its environment, where the runtime's threads would read it as it changed and
        // every program that the world started would inherit it.
        Assert.Empty(await Shown());
        Assert.Empty(await world.Errors());
    }

    [Fact]
    public async Task A_world_alone_keeps_to_the_configuration_that_its_operator_names()
    {
        await Stop();
        var own = Path.Combine(Options.DataFolder, "operator.cnf");
        File.WriteAllText(own, """
            openssl_conf = operator_init
            [operator_init]
            ssl_conf = operator_ssl
            [operator_ssl]
            system_default = operator_tls
            [operator_tls]
            Groups = P-384
            """);
        var environment = new Dictionary<string, string?> { [Variable] = own };
        await using var world = await WorldProcess.Start(Options, environment: environment, shown: [Variable]);

        Assert.Equal("secp384r1", await KeyExchangeOf(world.Address!.Host, "X25519:P-384"));
        Assert.Equal([$"{Variable}={own}"], await Shown());
        Assert.Empty(await world.Errors());
    }

    /// <summary>
    /// A copy of the world's program whose configuration it may not read, as root neither: the world then runs without the
    /// capabilities that let root read any file.
    /// </summary>
    [Fact]
    [SupportedOSPlatform("linux")]
    public async Task A_world_alone_that_cant_read_its_configuration_says_so_once_and_keeps_the_machines()
    {
        await Stop();
        var copy = Directory.CreateDirectory(Path.Combine(Options.DataFolder, "program")).FullName;
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        File.SetUnixFileMode(Path.Combine(copy, "world-tls.cnf"), UnixFileMode.None);
        var program = Path.Combine(copy, Path.GetFileName(typeof(Program).Assembly.Location));
        await using var world = await WorldProcess.Start(Options, environment: Unset, program: program, permissions: true);

        // Without the world's configuration, OpenSSL takes the key share of the first group that a client offers, as the
        // configuration of a stock system does.
        Assert.Equal("secp384r1", await KeyExchangeOf(world.Address!.Host, "P-384:X25519"));
        Assert.Matches(
            "^The world keeps this machine's TLS configuration, not its own in .*/program/world-tls.cnf: it can't be read "
                + @"\(.*\)\. A client may then ask it for key exchanges that cost it a millisecond or more each\.$",
            Assert.Single(await world.Errors()));
    }

    static IReadOnlyDictionary<string, string?> Unset => new Dictionary<string, string?> { [Variable] = null };

    /// <summary>What the world's C library holds in its environment of the variables that it was asked to show.</summary>
    async Task<string[]> Shown()
    {
        var file = Path.Combine(Options.DataFolder, "environment");
        for (var waited = 0; !File.Exists(file); waited++)
        {
            Assert.True(waited < 300, "The world never showed its environment.");
            await Task.Delay(100);
        }

        return await File.ReadAllLinesAsync(file);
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
