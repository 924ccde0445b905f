/*
 * Checks who ends up holding an account when two people have a claim to it, and what wrong
 * guesses, mail requests and sign-ups cost the one who sends them. The ownership tests sign in
 * through a provider or a password, prove an address with a code from the operator's mail, and
 * compare uids to see which login opens which account. The limit tests send from several Wire
 * objects bound to different loopback addresses, because the world counts by sender, and move the
 * test's Clock instead of waiting. Two tests also reach into the database file, one to take its
 * schema back a version and one to swap a password hash.
 */
using System.Buffers.Text;
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;

namespace Glimmerock.Server.Tests;

/// <summary>Strangers, at machines of their own, who try to claim, guess or lock out another player's account.</summary>
public class TakeoverTests : WorldTest
{
    [Fact]
    public async Task Whoever_proves_an_address_by_its_mail_holds_the_account_alone()
    {
        // The stranger's stand-in provider names the victim's address, and plays. The victim signs up with the address, is
        // told that it has an account, and chooses a password through the mail; only the victim's ways in open it then.
        var thief = new Player(Wire, (await SignInWithGoogle("thief", email: "vic@example.com")).Ok());
        // The thief makes a full user on the account, so there is something to lose when the
        // address turns out to be another's.
        await thief.Become("POST /api/users", thief.Application("thief"));
        Assert.Equal("EMAIL_EXISTS", (await Identity("accounts:signUp", new { email = "vic@example.com", password = Password }))
            .Error);
        await Reset("vic@example.com", Password);
        var vic = new Player(Wire, (await SignIn("vic@example.com", Password)).Ok());
        // The reset hands over the existing account instead of making a new one, so the uid is the
        // same. The thief's token from before it is refused, and the thief's provider login now
        // leads to a different account.
        Assert.Equal(thief.Uid, vic.Uid);
        Assert.Equal(401, await thief.Status("GET /api/items/"));
        Assert.NotEqual(vic.Uid, (string?)(await SignInWithGoogle("thief", email: "vic@example.com")).Ok()["localId"]);

        // The stranger signs up with another victim's address and a password, links a provider and has the victim's mailbox
        // sent a verification, which the victim opens: that proves the address, not who holds the password, so the account
        // stays the stranger's until the victim resets the password. Then neither way of the stranger's opens it any more;
        // what the owner links after does, for good.
        var claim = (await Identity("accounts:signUp", new { email = "ann@example.com", password = "the thief's" })).Ok();
        // Passing the idToken links the provider to the account that the token belongs to; without
        // a token, the same helper signs in or starts an account.
        var uid = (string)(await SignInWithGoogle("thief2", idToken: (string)claim["idToken"]!)).Ok()["localId"]!;
        (await Identity("accounts:sendOobCode", new { requestType = "VERIFY_EMAIL", idToken = (string)claim["idToken"]! })).Ok();
        Assert.Equal(200, (await Wire.Send($"GET {World.Operator.Mail()[^1].Link}")).Status);
        await Reset("ann@example.com", Password);
        Assert.Equal("INVALID_PASSWORD", (await SignIn("ann@example.com", "the thief's")).Error);
        Assert.NotEqual(uid, (string?)(await SignInWithGoogle("thief2")).Ok()["localId"]);
        var ann = new Player(Wire, (await SignIn("ann@example.com", Password)).Ok());
        Assert.Equal(uid, ann.Uid);
        // Ann links her provider after her mail has proved the address, so the link must outlast
        // the second reset below, unlike thief2's, which was made before the proof.
        Assert.Equal(uid, (string?)(await SignInWithGoogle("ann", idToken: ann.Token)).Ok()["localId"]);
        await Reset("ann@example.com", "another one");
        var again = (await SignInWithGoogle("ann")).Ok();
        Assert.Equal(uid, (string?)again["localId"]);
        AssertHas(new { users = new[] { new { emailVerified = true } } },
            (await Identity("accounts:lookup", new { idToken = (string)again["idToken"]! })).Ok());

        // A provider linked after the stranger proved an address of their own stops too once the stranger puts a victim's
        // address on the account, at the victim's reset: it was vouched for by another address's mail.
        (await Identity("accounts:signUp", new { email = "thief@example.com", password = "the thief's" })).Ok();
        // Here the reset goes to the thief's own mailbox and proves the thief's own address, so
        // the provider linked next has a proven address behind it.
        await Reset("thief@example.com", "the thief's");
        // A fresh sign-in supplies the token, since a reset ends earlier sessions, as the 401
        // above shows.
        var proven = (string)(await SignIn("thief@example.com", "the thief's")).Ok()["idToken"]!;
        var third = (string)(await SignInWithGoogle("thief3", idToken: proven)).Ok()["localId"]!;
        (await Identity("accounts:signUp", new { idToken = proven, email = "cat@example.com", password = "the thief's" })).Ok();
        await Reset("cat@example.com", Password);
        // The signUp call with a token has moved the account to cat's address. After cat's reset
        // the thief's provider opens another account, while the uid it used to open now answers to
        // cat's password.
        Assert.NotEqual(third, (string?)(await SignInWithGoogle("thief3")).Ok()["localId"]);
        Assert.Equal(third, (string?)(await SignIn("cat@example.com", Password)).Ok()["localId"]);
    }

    [Fact]
    public async Task A_world_that_took_a_providers_address_as_proven_gives_the_account_to_the_addresss_owner()
    {
        var thief = new Player(Wire, (await SignInWithGoogle("thief", email: "vic@example.com")).Ok());
        await thief.Become("POST /api/users", thief.Application("thief"));
        // The world must have let go of its database before the file is changed under it.
        await Stop();

        // As the world kept it before: the provider's address as the provider wrote it, the account's own and proven, and
        // none of what came since.
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            database.Open();
            // Takes the schema back by one step. SQLite refuses to drop a column that an index
            // still uses, so the index goes before its column. A trigger named bar_banned is put
            // back with no effect, so that the name exists when the upgrade runs. Setting
            // user_version to one less than the number of steps leaves exactly the last step to
            // do. The provider's address differs from the account's in case alone, so the upgrade
            // has to match the two regardless of case.
            using var command = new SqliteCommand(
                $"""
                DROP TRIGGER bar_banned_logins;
                DROP TABLE barred_logins;
                DROP TRIGGER bar_banned;
                DROP INDEX users_by_caps;
                ALTER TABLE users DROP COLUMN username_caps;
                DROP INDEX barred_by_caps;
                ALTER TABLE barred DROP COLUMN username_caps;
                ALTER TABLE accounts DROP COLUMN spared_session;
                ALTER TABLE accounts DROP COLUMN spared_epoch;
                ALTER TABLE accounts DROP COLUMN password_from_mail;
                ALTER TABLE provider_logins DROP COLUMN vouched;
                CREATE TRIGGER bar_banned BEFORE DELETE ON accounts BEGIN SELECT 1; END;
                UPDATE accounts SET email = 'vic@example.com', email_verified = 1 WHERE uid = '{thief.Uid}';
                UPDATE provider_logins SET email = 'Vic@Example.com' WHERE uid = '{thief.Uid}';
                PRAGMA user_version = {Schema.Steps.Length - 1}
                """, database);
            command.ExecuteNonQuery();
        }

        await Restart();
        // One log line is expected, naming the last step alone; a wrong user_version above would
        // show up here.
        Assert.Contains($"upgraded from version {Schema.Steps.Length - 1} to {Schema.Steps.Length}", Assert.Single(TakeLog()));
        // The thief's token still works after the upgrade, but the address no longer counts as
        // proven. That is what lets the reset below take the account away from the provider login.
        AssertHas(new { users = new[] { new { emailVerified = false } } },
            (await Identity("accounts:lookup", new { idToken = thief.Token })).Ok());
        await Reset("vic@example.com", Password);
        Assert.NotEqual(thief.Uid, (string?)(await SignInWithGoogle("thief", email: "vic@example.com")).Ok()["localId"]);
        Assert.Equal(thief.Uid, (string?)(await SignIn("vic@example.com", Password)).Ok()["localId"]);
    }

    [Fact]
    public async Task A_confirmed_change_of_address_ends_every_other_session_and_the_changer_plays_on()
    {
        var ada = await Member("ada", withPassword: true);
        // A second session of the same account, with a socket of its own, stands for every session
        // that the change has to end.
        var elsewhere = new Player(Wire, (await SignIn("ada@example.com", Password)).Ok());
        using var other = await elsewhere.Connect();
        using var playing = await ada.Enter(PlazaTopic);

        // Twice, so that the changer's refresh token, from before both, is still its own.
        foreach (var email in new[] { "ada.new@example.com", "ada.third@example.com" })
        {
            await ada.Ok($"POST /api/users/{ada.Id}/email-change-request", new { email });
            // The newest mail is the one just asked for. Split keeps what follows "&code=", so
            // this relies on the code being the last part of the link.
            var code = World.Operator.Mail()[^1].Link.Split("&code=")[1];
            await ada.Ok($"POST /api/users/{ada.Id}/confirm-email-change", new { code });
            await ada.Renew();
            AssertHas(new { email }, await ada.Record());
        }

        await other.Closed();
        Assert.Equal(401, await elsewhere.Status("GET /api/items/"));
        var refresh = new { grant_type = "refresh_token", refresh_token = elsewhere.RefreshToken };
        // Ending the session must reach the refresh token as well, or the other session could get
        // itself a new token after the 401.
        Assert.Equal("TOKEN_EXPIRED", (await Identity("token", refresh)).Error);
        // Ada's room socket was opened before both changes and must neither close nor hear of
        // them.
        await playing.Quiet();
        using var again = await ada.Connect();
        var lookup = (await Identity("accounts:lookup", new { idToken = ada.Token })).Ok();
        // The code came by mail to the new address, so confirming it also proves that address.
        AssertHas(new { emailVerified = true }, lookup["users"]![0]);
    }

    [Fact]
    public async Task A_strangers_wrong_passwords_slow_the_stranger_and_the_owner_signs_in_from_home()
    {
        var owners = new List<string>();
        for (var n = 0; n < 5; n++)
            owners.Add((await Member($"owner{n}", withPassword: true)).Email!);
        // Two loopback addresses make the two wires look like two machines, so their attempts are
        // counted apart.
        using var stranger = new Wire(World.Address, IPAddress.Parse("127.0.0.2"));
        using var home = new Wire(World.Address, IPAddress.Parse("127.0.0.3"));

        // Five a minute at one account, then twenty in all across the accounts that the stranger tries.
        foreach (var email in owners[..4])
        {
            for (var guess = 0; guess < 5; guess++)
                Assert.Equal("INVALID_PASSWORD", (await SignInAt(stranger, email, "wrong")).Error);
            // The sixth attempt carries the right password and is refused all the same, so the
            // limit is applied whatever the password is.
            Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await SignInAt(stranger, email, Password)).Error);
        }

        // Nobody has guessed at this account yet. Four accounts with five wrong guesses make 20,
        // which spends the stranger's total, so even the right password is turned away here.
        Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await SignInAt(stranger, owners[4], Password)).Error);
        foreach (var email in owners)
            (await SignInAt(home, email, Password)).Ok();

        // The owner's own check in the account settings is counted apart, and only for the owner's session.
        var owner = new Player(home, (await SignInAt(home, owners[2], Password)).Ok());
        // Five wrong checks are answered as not valid, and the sixth gets 429 although its
        // password is right. The sign-in after it shows that the checks did not use up the sign-in
        // attempts.
        for (var check = 0; check < 5; check++)
        {
            AssertHas(new { valid = false },
                await owner.Ok($"POST /api/users/{owner.Uid}/validate-password", new { password = "wrong" }));
        }

        Assert.Equal(429, await owner.Status($"POST /api/users/{owner.Uid}/validate-password", new { password = Password }));
        (await SignInAt(home, owners[2], Password)).Ok();

        // Moving the clock by five minutes gives the stranger's total room again, without the test
        // having to wait.
        Clock.Advance(TimeSpan.FromMinutes(5));
        (await SignInAt(stranger, owners[4], Password)).Ok();
    }

    [Fact]
    public async Task A_stranger_who_asks_for_someones_mails_spends_only_the_strangers_own()
    {
        var ada = await Member("ada", withPassword: true);
        using var stranger = new Wire(World.Address, IPAddress.Parse("127.0.0.2"));
        // Ten requests for the same address pass and the eleventh is refused, which spends what
        // this sender may ask for ada's address.
        for (var mail = 0; mail < 10; mail++)
            (await stranger.Send("POST /api/password-reset-email", new { email = "ada@example.com" })).Ok();
        Assert.Equal(429, (await stranger.Send("POST /api/password-reset-email", new { email = "ada@example.com" })).Status);

        // Counted after the stranger's mails, so the two that follow from another sender must both
        // go out: one password reset and one verification.
        var mails = World.Operator.Mail().Count;
        (await Identity("accounts:sendOobCode", new { requestType = "PASSWORD_RESET", email = "ada@example.com" })).Ok();
        await ada.Ok("POST /api/address-verification-email", new { email = "ada@example.com" });
        Assert.Equal(mails + 2, World.Operator.Mail().Count);
    }

    [Fact]
    public async Task With_protection_an_unknown_address_costs_and_is_locked_and_budgeted_as_a_known_one()
    {
        await Restart(Options.Settings! with { EmailEnumerationProtection = true });
        var (ada, bob) = (await Member("ada", withPassword: true), await Member("bob", withPassword: true));
        var (cyd, dee) = (await Member("cyd", withPassword: true), await Member("dee", withPassword: true));
        // Banning cyd and then deleting the account leaves an address that no account holds but
        // that is barred, which dee asks for further down.
        World.Operator.Ban("cyd");
        await cyd.Ok($"DELETE /api/users/{cyd.Id}");
        using var prober = new Wire(World.Address, IPAddress.Parse("127.0.0.2"));

        // As slow, and locked at the same guess.
        var times = new Dictionary<string, List<double>> { ["ada@example.com"] = [], ["nobody@example.com"] = [] };
        // The known and the unknown address take turns, so that a slow moment on the machine falls
        // on both. Ten wrong guesses stay under the sender's total of 20, so the refusals that
        // follow come from each address's own count of five.
        for (var guess = 0; guess < 5; guess++)
        {
            foreach (var (email, taken) in times)
            {
                var clock = Stopwatch.StartNew();
                Assert.Equal("INVALID_LOGIN_CREDENTIALS", (await SignInAt(prober, email, "wrong")).Error);
                taken.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        var (known, unknown) = (Median(times["ada@example.com"]), Median(times["nobody@example.com"]));
        // An unknown address that skipped the hashing would answer much sooner. If the known one
        // takes 40 ms, the unknown one must take more than 20; medians keep one slow call from
        // deciding it.
        Assert.True(unknown > known / 2, $"A known address took {known} ms, an unknown one {unknown} ms.");
        foreach (var email in times.Keys)
            Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await SignInAt(prober, email, "wrong")).Error);

        // Mails run out at the same one.
        foreach (var email in times.Keys)
        {
            // Both addresses get ten mails from the same sender before the refusal, so the count
            // belongs to the pair of sender and address, whether or not an account exists.
            for (var mail = 0; mail < 10; mail++)
                (await prober.Send("POST /api/password-reset-email", new { email })).Ok();
            Assert.Equal(429, (await prober.Send("POST /api/password-reset-email", new { email })).Status);
        }

        // An address change to a taken or barred address waits as one to a free address does, and is asked again alike.
        var asked = new[] { (bob, "ada@example.com"), (dee, "cyd@example.com"), (ada, "free@example.com") };
        foreach (var (player, email) in asked)
            await player.Ok($"POST /api/users/{player.Id}/email-change-request", new { email });
        Clock.Advance(TimeSpan.FromMinutes(6));
        foreach (var (player, email) in asked)
        {
            await player.Renew();
            Assert.Equal(200, await player.Status($"POST /api/users/{player.Id}/email-change-request", new { email }));
        }

        // Every link spends the address's sign-ups, so probing through one guest runs out as a sign-up flood does.
        using var chainer = new Wire(World.Address, IPAddress.Parse("127.0.0.4"));
        // Making the guest is the first sign-up, and the 99 links bring the count to 100. The
        // password is too short on purpose: each link fails, so the guest stays a guest and can
        // try again.
        var guest = (string)(await chainer.Send(IdentityRoute("accounts:signUp"), new { })).Ok()["idToken"]!;
        for (var link = 1; link < 100; link++)
        {
            var answer = await chainer.Send(
                IdentityRoute("accounts:signUp"), new { idToken = guest, email = $"p{link}@example.com", password = "short" });
            Assert.Equal("WEAK_PASSWORD", answer.Error);
        }

        var probe = new { idToken = guest, email = "ada@example.com", password = Password };
        // This probe has a good password and a taken address, but as number 101 it is refused
        // before it can tell anything about the address.
        Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await chainer.Send(IdentityRoute("accounts:signUp"), probe)).Error);
        var provider = new { postBody = GooglePostBody("prober", "ada@example.com") };
        Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await chainer.Send(IdentityRoute("accounts:signInWithIdp"), provider))
            .Error);
        // The same provider login from a sender with sign-ups left is answered with
        // needConfirmation, so the refusal above was due to the spent count.
        AssertHas(new { needConfirmation = true }, (await prober.Send(IdentityRoute("accounts:signInWithIdp"), provider)).Ok());
    }

    [Fact]
    public async Task A_hash_of_fewer_rounds_is_made_again_at_the_next_good_sign_in()
    {
        var ada = await Member("ada", withPassword: true);
        Assert.Equal(Accounts.HashRounds, RoundsOf(StoredHash(ada.Uid)));

        // A hasher with its default options makes a valid hash of the same password with 100,000
        // rounds, which the next line confirms before the test relies on it.
        var earlier = new PasswordHasher<string>().HashPassword("", Password);
        Assert.Equal(100_000, RoundsOf(earlier));
        StoredHash(ada.Uid, earlier);
        Assert.Equal("INVALID_PASSWORD", (await SignIn("ada@example.com", "wrong")).Error);
        // A wrong password must leave the stored hash alone; the world can make a new one only
        // when it has been given the right password.
        Assert.Equal(earlier, StoredHash(ada.Uid));
        (await SignIn("ada@example.com", Password)).Ok();
        Assert.Equal(Accounts.HashRounds, RoundsOf(StoredHash(ada.Uid)));
        (await SignIn("ada@example.com", Password)).Ok();
    }

    Task<Answer> SignInAt(Wire wire, string email, string password) =>
        wire.Send(IdentityRoute("accounts:signInWithPassword"), new { email, password });

    /// <summary>
    /// Proves an address as its owner would: asks for the mail, takes the code from the newest one
    /// and posts it with the new password as a form. The code must be the last part of the link,
    /// and no other mail may be sent in between.
    /// </summary>
    async Task Reset(string email, string password)
    {
        (await Wire.Send("POST /api/password-reset-email", new { email })).Ok();
        var code = World.Operator.Mail()[^1].Link.Split("code=")[1];
        using var form = new FormUrlEncodedContent([new("code", code), new("password", password)]);
        Assert.Equal(200, (await Wire.Send("POST /auth/reset", form)).Status);
    }

    string DatabasePath => Path.Combine(Options.DataFolder, "world", "world.db");

    /// <summary>
    /// Reads the hash when replacement is null, and otherwise stores it and returns it through
    /// RETURNING. An unknown uid gives null in both cases. Pooling is off so that the connection
    /// lets go of the file on disposal.
    /// </summary>
    string? StoredHash(string uid, string? replacement = null)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(
            replacement is null
                ? "SELECT password_hash FROM accounts WHERE uid = @uid"
                : "UPDATE accounts SET password_hash = @hash WHERE uid = @uid RETURNING password_hash", database);
        command.Parameters.AddWithValue("@uid", uid);
        // The parameter is added in both cases, and a parameter without a value makes the command
        // fail, so null is passed as DBNull.
        command.Parameters.AddWithValue("@hash", (object?)replacement ?? DBNull.Value);
        return command.ExecuteScalar() as string;
    }

    // The hasher's third format: a marker byte, the function and then the rounds, big-endian.
    static int RoundsOf(string? hash)
    {
        var bytes = Convert.FromBase64String(hash!);
        // Byte 0 is the marker and bytes 1 to 4 the function, so the rounds start at byte 5. Bytes
        // 00 01 86 A0 give 65,536 + 34,304 + 160 = 100,000.
        return (bytes[5] << 24) | (bytes[6] << 16) | (bytes[7] << 8) | bytes[8];
    }

    /// <summary>
    /// Base64url uses no character that needs escaping in a query-like body, so the token can be
    /// appended as it is. The same id gives the same provider login; a null email is sent as a JSON
    /// null.
    /// </summary>
    static string GooglePostBody(string id, string? email) =>
        "providerId=google.com&id_token="
        + Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(new { id, secret = "0123456789abcdef", email }));

    /// <summary>
    /// With five values this takes the third smallest; with an even number it takes the upper of
    /// the middle two. An empty list throws.
    /// </summary>
    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
