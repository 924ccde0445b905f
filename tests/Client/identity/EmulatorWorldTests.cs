/*
 * Runs a world whose identity project and host point at the emulator, and follows one account from
 * sign-up to deletion. The account is created at the emulator, then used through the world's HTTPS
 * interface with the emulator's ID token. After each group of steps the outcome is read from the
 * world's replies or from the emulator itself. The steps form one chain: later ones need the
 * address and token that earlier ones left.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;
using Glimmerock.Server;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

/// <summary>A world that takes its players from the identity service's emulator, and leaves their accounts to it.</summary>
[Needs(Need.Emulator)]
public sealed class EmulatorWorldTests(AuthEmulator emulator) : IClassFixture<AuthEmulator>, IAsyncLifetime
{
    const string Password = "open sesame!";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("glimmerock-");
    World? world;
    HttpClient? http;

    World World => world ?? throw new InvalidOperationException("The world has not started.");

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the address can be read only once the world
        // has started.
        world = await World.StartAsync(new WorldOptions
        {
            DataFolder = folder.FullName,
            Port = 0,
            Settings = new WorldSettings
            {
                IdentityProject = AuthEmulator.Project,
                IdentityEmulatorHost = emulator.Root.Authority,
                GemIntervalSeconds = 0,
            },
        });
        // The client accepts just the certificate whose SHA-256 hash equals the world's own
        // fingerprint, so no certificate authority is needed.
        var fingerprint = World.Address.Fingerprint;
        http = new HttpClient(new HttpClientHandler
        {
            UseProxy = false,
            ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
                fingerprint.Equals(certificate?.GetCertHashString(HashAlgorithmName.SHA256), StringComparison.OrdinalIgnoreCase),
        })
        { BaseAddress = new Uri($"https://{World.Address.Host}") };
    }

    public async Task DisposeAsync()
    {
        http?.Dispose();
        if (world is not null)
            await world.DisposeAsync();
        // Comes last, after the world that keeps its data here has been disposed.
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Its_players_passwords_mails_addresses_and_deletions_are_the_emulators()
    {
        var email = $"ada.{Environment.ProcessId}@example.com";
        var session = await emulator.Call("accounts:signUp", new { email, password = Password, returnSecureToken = true });
        var (uid, token) = ((string)session["localId"]!, (string)session["idToken"]!);
        var user = new { firebase_uid = uid, registration_type = "email", username = "Ada", birthday = "2004-03-03T00:00:00Z" };
        // The request names no address, so the one in the reply must come from the emulator's
        // account.
        Assert.Equal(email, (string?)(await Send("POST", "/api/users", token, new { user }))["data"]!["email"]);

        var check = $"/api/users/{uid}/validate-password";
        Assert.True((bool)(await Send("POST", check, token, new { password = Password }))["valid"]!);
        // A wrong password is still a successful reply with valid set to false; an error status
        // would already fail in Send.
        Assert.False((bool)(await Send("POST", check, token, new { password = "no" }))["valid"]!);

        // Sent without a token, as by a player who cannot sign in.
        await Send("POST", "/api/password-reset-email", null, new { email });
        await Send("POST", "/api/address-verification-email", token, new { email });
        Assert.Single(await emulator.Codes(email, "PASSWORD_RESET"));
        Assert.Single(await emulator.Codes(email, "VERIFY_EMAIL"));

        var moved = $"ada.moved.{Environment.ProcessId}@example.com";
        await Send("POST", $"/api/users/{uid}/email-change-request", token, new { email = moved });
        // This code comes from the world's own mail, not the emulator's list: the newest mail's
        // link is cut at "&code=" and the part after it is taken.
        var code = World.Operator.Mail()[^1].Link.Split("&code=")[1];
        await Send("POST", $"/api/users/{uid}/confirm-email-change", token, new { code });
        // A new address ends the session's ID token at the service, as a new password does.
        session = await emulator.Call("accounts:signInWithPassword", new { email = moved, password = Password });
        (uid, token) = ((string)session["localId"]!, (string)session["idToken"]!);

        await Send("DELETE", $"/api/users/{uid}", token, new { });
        // Call throws with the service's reply as its message, so the reason for the refusal can
        // be looked for there.
        var refusal = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            emulator.Call("accounts:signInWithPassword", new { email = moved, password = Password }));
        Assert.Contains("EMAIL_NOT_FOUND", refusal.Message);
    }

    /// <summary>
    /// Fails the test on any status outside the 2xx range, quoting the reply, and otherwise parses
    /// it. A reply must therefore hold a JSON object, even where the caller ignores it.
    /// </summary>
    async Task<JObject> Send(string method, string path, string? token, object body)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), path) { Content = JsonContent.Create(body) };
        if (token is not null)
            request.Headers.Authorization = new("Bearer", token);
        using var response = await http!.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, $"{method} {path}: {(int)response.StatusCode} {text}");
        return JObject.Parse(text);
    }
}
