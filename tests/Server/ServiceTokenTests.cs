/*
 * Checks which identity tokens the world accepts when an outside service issues them in place of
 * the world itself. Each test restarts the world with a project name and a source of trust: a key
 * set in a file, a key set behind an address, or an emulator host. It then builds players straight
 * from tokens with Visitor, as there is no sign-up at the world to get them from, and registers
 * them with Become. Tokens are dated from Clock, so their age is measured by the same time that
 * the world uses.
 */
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Glimmerock.Server.Tests;

public class ServiceTokenTests : WorldTest
{
    /// <summary>
    /// One member and one guest get in with good tokens, then a list of tokens with one flaw each
    /// is tried against both HTTP and the socket.
    /// </summary>
    [Fact]
    public async Task Tokens_signed_with_the_services_keys_from_a_file_bring_players_and_no_others_open_anything()
    {
        // Fetched before the restart, while the world still issues its own tokens. Afterwards this
        // one must count for nothing.
        var worldsOwn = (await Guest()).Token;
        await using var service = new TestIdentityService();
        await Restart(Options.Settings! with
        {
            IdentityProject = TestIdentityService.Project,
            IdentityKeys = service.WriteKeySet(Options.DataFolder),
        });
        var now = Clock.GetUtcNow();

        var ada = await Visitor("ada", service.Token("ada", now)).Become("POST /api/users", Application("ada"));
        AssertHas(new { firebase_uid = "ada", email = "ada@example.com" }, await ada.Record());
        // Nothing happens inside: entering is the check, as it shows that the socket takes the
        // service's token as well as HTTP does.
        using (await ada.Enter(PlazaTopic))
        {
        }

        // The token of an anonymous sign-in has no address and names its provider. With it a full
        // account is refused with 403, while a guest record can be made.
        var guest = Visitor("guest", service.Token("guest", now, claims =>
        {
            claims.Remove("email");
            claims["firebase"] = new { identities = new { }, sign_in_provider = "anonymous" };
        }));
        Assert.Equal(403, await guest.Status("POST /api/users", new { user = Application("guest") }));
        await guest.Become("POST /api/guest-user", new { firebase_uid = "guest" });

        using var stranger = RSA.Create(2048);
        // Each token after the first departs from a good one in a single respect: signer, key id,
        // missing signature, audience, issuer, age, or a missing or unusable claim. A check
        // dropped from the world therefore fails on its own entry.
        string[] refused =
        [
            worldsOwn,
            service.Token("ada", now, signer: stranger),
            service.Token("ada", now, keyId: "key-2"),
            service.Token("ada", now, keyId: null),
            TestIdentityService.Unsigned("ada", now),
            service.Token("ada", now, claims => claims["aud"] = "another-project"),
            service.Token("ada", now, claims => claims["iss"] = "https://securetoken.google.com/another-project"),
            service.Token("ada", now.AddMinutes(-61)),
            service.Token("ada", now.AddMinutes(10)),
            service.Token("ada", now, claims => claims.Remove("iat")),
            service.Token("ada", now, claims => claims["sub"] = ""),
        ];
        foreach (var token in refused)
        {
            // Ada's record exists and her good token reads it, so 401 can come from the token
            // alone.
            Assert.Equal(401, (await Wire.Send("GET /api/users/ada", token: token)).Status);
            await Assert.ThrowsAsync<WebSocketException>(() => Wire.Connect(token));
        }

        // With an outside service in charge, the world's own sign-up route is gone and answers
        // 404.
        Assert.Equal(404, (await Wire.Send(IdentityRoute("accounts:signUp"), new { })).Status);
    }

    [Fact]
    public async Task Keys_come_from_an_address_and_an_address_change_at_the_service_follows_the_player()
    {
        // A world that cannot take its keys from the given source must fail at the start with a
        // WorldException, before any player meets it.
        foreach (var nowhere in new[] { Path.Combine(Options.DataFolder, "no-keys.json"), "http://keys.example.com/keys" })
            await Assert.ThrowsAsync<WorldException>(() => Restart(Options.Settings! with { IdentityKeys = nowhere }));

        await using var service = new TestIdentityService();
        // The same setting that held a file path above now holds the address at which the test
        // service offers its keys.
        await Restart(Options.Settings! with { IdentityProject = TestIdentityService.Project, IdentityKeys = service.Serve() });
        var now = Clock.GetUtcNow();
        await Visitor("ada", service.Token("ada", now)).Become("POST /api/users", Application("ada"));

        // Same player, new address: the world learns of the change from the token itself, so
        // reading the record with it is enough to update the record.
        var moved = Visitor("ada", service.Token("ada", now, claims => claims["email"] = "ada@example.org"));
        AssertHas(new { email = "ada@example.org" }, await moved.Record());
        // Bob registers with the address that ada gave up. This works just when her old address
        // was released, and not merely covered by the new one.
        var bob = await Visitor("bob", service.Token("bob", now, claims => claims["email"] = "ada@example.com"))
            .Become("POST /api/users", Application("bob"));
        AssertHas(new { email = "ada@example.com" }, await bob.Record());
    }

    /// <summary>
    /// In this mode the signature is no proof of anything, so age, audience and issuer are all that
    /// is left to check, and they must still be checked.
    /// </summary>
    [Fact]
    public async Task Pointed_at_the_emulator_the_world_takes_its_unsigned_tokens_and_checks_the_rest()
    {
        await Restart(Options.Settings! with
        {
            IdentityProject = TestIdentityService.Project,
            IdentityEmulatorHost = "127.0.0.1:9099",
        });
        var now = Clock.GetUtcNow();
        var ada = await Visitor("ada", TestIdentityService.Unsigned("ada", now)).Become("POST /api/users", Application("ada"));
        using (await ada.Enter(PlazaTopic))
        {
        }

        // The world is not told of this service. It is here to sign one token, which a world set
        // to the emulator has to refuse.
        await using var service = new TestIdentityService();
        // The first entry adds a signature to an otherwise good unsigned token, and the last is
        // properly signed. Both fail, as this mode takes tokens without a signature and no others.
        string[] refused =
        [
            TestIdentityService.Unsigned("ada", now) + "c2lnbmVk",
            TestIdentityService.Unsigned("ada", now.AddMinutes(-61)),
            TestIdentityService.Unsigned("ada", now, claims => claims["aud"] = "another-project"),
            TestIdentityService.Unsigned("ada", now, claims => claims["iss"] = "https://securetoken.google.com/another-project"),
            service.Token("ada", now),
        ];
        foreach (var token in refused)
            Assert.Equal(401, (await Wire.Send("GET /api/users/ada", token: token)).Status);
    }

    /// <summary>
    /// Builds a player from the same fields that a sign-in answer would have. Nothing here compares
    /// uid with the token, so the caller must pass a pair that belongs together.
    /// </summary>
    Player Visitor(string uid, string token) =>
        new(Wire, new JsonObject { ["localId"] = uid, ["idToken"] = token, ["refreshToken"] = "" });

    /// <summary>
    /// The application names no address. The record still gets one, because the world takes it from
    /// the token.
    /// </summary>
    static object Application(string uid) =>
        new { firebase_uid = uid, registration_type = "email", username = uid, birthday = "2004-03-03T00:00:00.0000000+00:00" };
}
