/*
 * Drives the server's account endpoints from outside, by HTTP and socket, and checks the status,
 * the error string or chosen JSON members of what comes back. Tests start from helpers such as
 * Guest, Member and SignIn, which hand back tokens, and then use those tokens to change, link,
 * refresh or delete an account. Time passes only as Clock.Advance moves it, so a test that jumps
 * past a token's life has to renew its player before calling on. Mailed links are read as the
 * newest entry of the operator's mail, so each is read right after the request that sends it.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Glimmerock.Server.Tests;

public class IdentityTests : WorldTest
{
    /// <summary>
    /// Follows one account from its making by the operator through failed guesses to a sign-in once
    /// the throttle has eased.
    /// </summary>
    [Fact]
    public async Task An_operator_made_account_signs_in_and_guesses_are_throttled()
    {
        World.Operator.AddAccount("Ada@example.com", Password);
        // Differs from the account above only in the case of its first letter: addresses are
        // compared without regard to case, as the sign-ins below in small letters and in "ADA"
        // rely on too.
        Assert.Throws<WorldException>(() => World.Operator.AddAccount("ada@example.com", Password));
        Assert.Throws<WorldException>(() => World.Operator.AddAccount("ada@example.test", Password));
        Assert.Throws<WorldException>(() => World.Operator.AddAccount("bob@example.com", "short"));
        // Signing in with the very password that was refused gives EMAIL_NOT_FOUND, not
        // INVALID_PASSWORD, which shows that the failed AddAccount left no account behind.
        Assert.Equal("EMAIL_NOT_FOUND", (await SignIn("bob@example.com", "short")).Error);

        // The five wrong guesses are still told that the password is wrong. The sixth try has the
        // right password and is turned away all the same, so the limit holds whatever password is
        // sent.
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal("INVALID_PASSWORD", (await SignIn("ada@example.com", "wrong")).Error);
        Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await SignIn("ada@example.com", Password)).Error);

        // Two minutes are enough for one more try to be let through; the throttle delays the
        // holder and doesn't lock the account.
        Clock.Advance(TimeSpan.FromMinutes(2));
        (await SignIn("ADA@example.com", Password)).Ok();
        AssertHas(
            new { registered = true, signinMethods = new[] { "password" } },
            (await Identity("accounts:createAuthUri", new { identifier = "ada@example.com" })).Ok());
    }

    [Fact]
    public async Task A_provider_account_opens_only_with_its_secret_and_never_by_its_address()
    {
        var sam = (await SignInWithGoogle("sam", email: "sam@example.com")).Ok();
        // The second sign-in sends no address, and still reaches the same localId: the provider's
        // identity finds the account, not the address.
        AssertHas(new { localId = (string)sam["localId"]!, isNewUser = false }, (await SignInWithGoogle("sam")).Ok());
        Assert.Equal("INVALID_IDP_RESPONSE", (await SignInWithGoogle("sam", secret: "another secret, as long")).Error);

        // The provider's address is its holder's claim: kept unproven, and never opening the account that has it.
        AssertHas(new { users = new[] { new { email = "sam@example.com", emailVerified = false } } },
            (await Identity("accounts:lookup", new { idToken = (string)sam["idToken"]! })).Ok());
        // A different provider identity that claims sam's address gets a successful answer, but
        // one that only asks for confirmation. The missing idToken is what keeps the impostor out,
        // so it is checked apart from the status.
        var impostor = (await SignInWithGoogle("impostor", email: "sam@example.com")).Ok();
        AssertHas(new { needConfirmation = true, email = "sam@example.com", providerId = "google.com" }, impostor);
        Assert.Null(impostor["idToken"]);

        // Sending a guest's idToken asks to link the identity to that guest. Since sam's identity
        // already belongs to an account, it is refused and not moved.
        var guest = await Guest();
        Assert.Equal("FEDERATED_USER_ID_ALREADY_LINKED", (await SignInWithGoogle("sam", idToken: guest.Token)).Error);

        // Signing in again to prove who one is makes no account for an identity that has none.
        var again = (await SignInWithGoogle("sam", autoCreate: false)).Ok();
        AssertHas(new { localId = (string)sam["localId"]!, isNewUser = false }, again);
        // The order of these two calls matters: isNewUser is true in the second only because the
        // refused first one made no account.
        Assert.Equal("USER_NOT_FOUND", (await SignInWithGoogle("newcomer", autoCreate: false)).Error);
        AssertHas(new { isNewUser = true }, (await SignInWithGoogle("newcomer")).Ok());
    }

    /// <summary>
    /// The times add up so: the guest's token is used at 50 minutes and still works, and at 70
    /// minutes it is refused, while the one fetched at minute 50 is then 20 minutes old and good.
    /// </summary>
    [Fact]
    public async Task A_refresh_keeps_earlier_tokens_until_they_expire_and_the_socket_takes_the_renewed_one()
    {
        var guest = await Guest();
        Clock.Advance(TimeSpan.FromMinutes(50));
        // Sent as a form here, whereas the other tests send the same two fields as an object from
        // Refreshing, so the token call has to take both.
        var form = new FormUrlEncodedContent([new("grant_type", "refresh_token"), new("refresh_token", guest.RefreshToken)]);
        var fresh = (string)(await Identity("token", form)).Ok()["id_token"]!;
        await guest.Record();

        Clock.Advance(TimeSpan.FromMinutes(20));
        Assert.Equal(401, await guest.Status("GET /api/items/"));
        (await Wire.Send("GET /api/items/", token: fresh)).Ok();
        // The socket's handshake applies the same expiry as the HTTP routes, so the old token
        // fails to connect and the renewed one joins a topic.
        await Assert.ThrowsAsync<WebSocketException>(guest.Connect);
        using var peer = await Wire.Connect(fresh);
        Assert.Equal("ok", (string?)(await peer.Join(PlazaTopic))["status"]);
    }

    /// <summary>
    /// Tries a missing key and a wrong one on two identity calls, then restarts the world with
    /// another key to show that the setting decides which is taken.
    /// </summary>
    [Fact]
    public async Task Identity_calls_need_the_configured_key_and_refusals_take_the_services_shape()
    {
        (string Key, int Status, string Message)[] refusals =
        [
            ("", 403, "The request is missing a valid API key."),
            ("another-project", 400, "API key not valid. Please pass a valid API key."),
        ];
        foreach (var (key, status, message) in refusals)
        {
            foreach (var call in new[] { "accounts:signUp", "token" })
            {
                var answer = await Wire.Send(IdentityRoute(call, key), new { });
                Assert.Equal(status, answer.Status);
                // The body repeats the HTTP status as its code, and the message stands both at the
                // top and in the errors list, so both places are compared.
                AssertHas(new { error = new { code = status, message, errors = new[] { new { message } } } },
                    JsonNode.Parse(answer.Text));
            }
        }

        AssertHas(new { error = new { code = 400, message = "EMAIL_NOT_FOUND", errors = new[] { new { reason = "invalid" } } } },
            JsonNode.Parse((await SignIn("nobody@example.com", Password)).Text));

        // After this restart the two keys change places: the one that IdentityRoute adds by
        // default is refused with 400, and "another-project", refused above, is taken.
        await Restart(Options.Settings! with { IdentityApiKey = "another-project" });
        Assert.Equal(400, (await Wire.Send(IdentityRoute("accounts:signUp"), new { })).Status);
        (await Wire.Send(IdentityRoute("accounts:signUp", "another-project"), new { })).Ok();
    }

    /// <summary>
    /// Links two addresses in turn to one guest. The localId stays the guest's throughout, so
    /// linking changes how the account is entered and not which account it is.
    /// </summary>
    [Fact]
    public async Task A_second_address_linked_to_an_account_replaces_the_first()
    {
        var guest = await Guest();
        var linked = await Link(guest.Token, "ada@example.com", Password);
        var relinked = await Link((string)linked.Ok()["idToken"]!, "ada@example.org", "second one");
        Assert.Equal(guest.Uid, (string?)relinked.Ok()["localId"]);

        Assert.Equal("EMAIL_NOT_FOUND", (await SignIn("ada@example.com", Password)).Error);
        // The first password fails at the new address, so the second link replaced the password
        // along with the address instead of adding a second pair.
        Assert.Equal("INVALID_PASSWORD", (await SignIn("ada@example.org", Password)).Error);
        Assert.Equal(guest.Uid, (string?)(await SignIn("ada@example.org", "second one")).Ok()["localId"]);

        await Member("bob", withPassword: true);
        Assert.Equal("EMAIL_EXISTS", (await Link((string)relinked.Ok()["idToken"]!, "bob@example.com", Password)).Error);

        // A sign-up that carries an idToken puts the address and password on that token's account;
        // without one it would make a new account.
        Task<Answer> Link(string idToken, string email, string password) =>
            Identity("accounts:signUp", new { idToken, email, password, returnSecureToken = true });
    }

    [Fact]
    public async Task With_enumeration_protection_no_answer_tells_which_addresses_have_accounts()
    {
        // The setting goes in by a restart, before the accounts that the test asks about are made.
        await Restart(Options.Settings! with { EmailEnumerationProtection = true });
        await Member("ada", withPassword: true);
        Assert.Equal("INVALID_LOGIN_CREDENTIALS", (await SignIn("ada@example.com", "wrong")).Error);
        Assert.Equal("INVALID_LOGIN_CREDENTIALS", (await SignIn("nobody@example.com", Password)).Error);

        foreach (var email in new[] { "ada@example.com", "nobody@example.com" })
        {
            var methods = (await Identity("accounts:createAuthUri", new { identifier = email, continueUri = "http://localhost" }))
                .Ok().AsObject();
            // Just these two members may come back. The registered and signinMethods that the
            // first test reads in this answer would give the account away, so the whole set of
            // names is compared, sorted to be free of their order.
            Assert.Equal(["kind", "sessionId"], methods.Select(member => member.Key).Order());

            // The operator's mail piles up over the test, so it is counted before each request:
            // ada's adds one and nobody's adds none, though both callers get the same answer.
            var mails = World.Operator.Mail().Count;
            AssertHas(new { email },
                (await Identity("accounts:sendOobCode", new { requestType = "PASSWORD_RESET", email })).Ok());
            Assert.Equal(mails + (email.StartsWith("ada") ? 1 : 0), World.Operator.Mail().Count);
        }

        // The world's own routes that take an address answer alike too, with a token or without.
        var bob = await Member("bob", withPassword: true);
        string[] routes =
        [
            "POST /api/email-exists", "POST /api/password-reset-email", "POST /api/recover-legacy-account-email",
            "POST /api/address-verification-email", $"POST /api/users/{bob.Id}/email-change-request",
        ];
        foreach (var route in routes)
        {
            var (known, unknown) = (await bob.Send(route, new { email = "ada@example.com" }),
                await bob.Send(route, new { email = "nobody@example.com" }));
            // Status and text must agree between the two addresses, whatever they are; a route may
            // refuse both so long as it refuses them alike.
            Assert.True(known == unknown,
                $"{route}: {known.Status} {known.Text} for an account, {unknown.Status} {unknown.Text} for none");
        }

        // One of the routes asked to change bob's own address, to ada's and to an unknown one.
        // Neither request alone may change it.
        AssertHas(new { email = "bob@example.com" }, await bob.Record());
    }

    /// <summary>
    /// Uses two sessions of one account to show what a password change ends, then takes one reset
    /// link through refusal, success, reuse and expiry.
    /// </summary>
    [Fact]
    public async Task A_password_change_ends_the_other_sessions_and_a_reset_link_works_once()
    {
        var ada = await Member("ada", withPassword: true);
        var elsewhere = new Player(Wire, (await SignIn("ada@example.com", Password)).Ok());
        var changed = (await Identity("accounts:update", new { idToken = ada.Token, password = "second one" })).Ok();
        Assert.Equal(401, await elsewhere.Status("GET /api/items/"));
        Assert.Equal("TOKEN_EXPIRED", (await Identity("token", Refreshing(elsewhere.RefreshToken))).Error);
        // The update answers with tokens of its own, and the test goes on as ada with those.
        ada = new Player(Wire, changed);
        AssertHas(new { valid = false },
            await ada.Ok($"POST /api/users/{ada.Uid}/validate-password", new { password = Password }));
        AssertHas(
            new { valid = true },
            await ada.Ok($"POST /api/users/{ada.Uid}/validate-password", new { password = "second one" }));
        // Without enumeration protection an unknown address is told apart by a 400, unlike in the
        // test above.
        Assert.Equal(400, (await Wire.Send("POST /api/password-reset-email", new { email = "nobody@example.com" })).Status);

        var link = await ResetLink();
        Assert.Contains("type=\"password\"", (await Wire.Send($"GET {link}")).Text);
        // Opening the link and sending too weak a password both leave the code usable, as the 200
        // that follows shows. Only the successful reset spends it, after which the same code is a
        // 404.
        Assert.Equal(400, await Reset(link, "short"));
        Assert.Equal(200, await Reset(link, "third one"));
        Assert.Equal(404, await Reset(link, "fourth one"));
        Assert.Equal(401, await ada.Status("GET /api/items/"));
        Assert.Equal("TOKEN_EXPIRED", (await Identity("token", Refreshing(ada.RefreshToken))).Error);

        link = await ResetLink();
        // One minute past the hour the unused code is a 404 too, like a spent one. The sign-in
        // after it proves that "third one" is still the password.
        Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(404, await Reset(link, "fifth one"));
        (await SignIn("ada@example.com", "third one")).Ok();

        async Task<string> ResetLink()
        {
            (await Wire.Send("POST /api/password-reset-email", new { email = "ada@example.com" })).Ok();
            return World.Operator.Mail()[^1].Link;
        }

        // Takes what stands between the first and second equals signs of the link, so the code has
        // to be the first parameter of its query.
        async Task<int> Reset(string link, string password) => (await Wire.Send(
            "POST /auth/reset", new FormUrlEncodedContent([new("code", link.Split('=')[1]), new("password", password)]))).Status;
    }

    [Fact]
    public async Task An_address_is_verified_and_changed_through_mailed_links()
    {
        var ada = await Member("ada", withPassword: true);
        await ada.Ok("POST /api/address-verification-email", new { email = "ada@example.com" });
        Assert.Equal(200, (await Wire.Send($"GET {World.Operator.Mail()[^1].Link}")).Status);
        AssertHas(
            new { users = new[] { new { emailVerified = true, providerUserInfo = new[] { new { providerId = "password" } } } } },
            (await Identity("accounts:lookup", new { idToken = ada.Token })).Ok());

        await ada.Ok($"POST /api/users/{ada.Id}/email-change-request", new { email = "new@example.com" });
        var mail = World.Operator.Mail()[^1];
        Assert.Equal("new@example.com", mail.To);
        var host = Regex.Escape(World.Address.Host);
        // The host is escaped because its dots would otherwise match any character, and the
        // doubled braces come out as {48} in the interpolated pattern: 48 hexadecimal digits in
        // small letters.
        Assert.Matches($@"^https://{host}/change-email\?userID={ada.Id}&code=[0-9a-f]{{48}}$", mail.Link);

        await ada.Ok($"POST /api/users/{ada.Id}/confirm-email-change", new { code = CodeOf(mail.Link) });
        AssertHas(new { email = "new@example.com" }, await ada.Record());
        // Once the change is confirmed the old address belongs to no account, while the password
        // goes on working with the new one.
        AssertHas(new { exists = false }, (await Wire.Send("POST /api/email-exists", new { email = "ada@example.com" })).Ok());
        (await SignIn("new@example.com", Password)).Ok();
    }

    [Fact]
    public async Task An_address_change_takes_the_one_code_of_its_own_last_mail_within_the_hour()
    {
        var (ada, bob) = (await Member("ada", withPassword: true), await Member("bob", withPassword: true));
        var confirm = $"POST /api/users/{ada.Id}/confirm-email-change";
        Assert.Equal(400, await ada.Status(confirm, new { }));
        // With no change waiting, a code that is present, even if empty, gives 409, as the spent
        // code does at the end. A body without a code, or a code that doesn't match the change
        // that waits, gives 400.
        Assert.Equal(409, await ada.Status(confirm, new { code = "" }));

        var first = await RequestChange(ada, "first@example.com");
        var own = await RequestChange(ada, "new@example.com");
        var others = await RequestChange(bob, "bob.new@example.com");
        // In turn: a code replaced by ada's later request, a code mailed to another player, the
        // right one with a digit too many, the right one in capitals, and one far too short. The
        // match must be exact and belong to this account's latest request.
        foreach (var wrong in new[] { first, others, own + "0", own.ToUpperInvariant(), "x" })
            Assert.True(await ada.Status(confirm, new { code = wrong }) == 400, wrong);
        AssertHas(new { email = "ada@example.com" }, await ada.Record());

        Clock.Advance(TimeSpan.FromMinutes(61));
        // After 61 minutes the access tokens have run out, so both players renew. That doesn't
        // count as a new sign-in, which is why the request for another address below gets 403.
        await ada.Renew();
        await bob.Renew();
        Assert.Equal(400, await ada.Status(confirm, new { code = own }));

        // Sent again, as the check page's resend does, the address that waits needs no fresh sign-in; another one does.
        var another = new { email = "other@example.com" };
        Assert.Equal(403, await ada.Status($"POST /api/users/{ada.Id}/email-change-request", another));
        var fresh = await RequestChange(ada, "new@example.com");
        await ada.Ok(confirm, new { code = fresh });
        Assert.Equal(409, await ada.Status(confirm, new { code = fresh }));
        AssertHas(new { email = "new@example.com" }, await ada.Record());
        // Bob's change was asked for and never confirmed, so ada's confirmation must leave his
        // address alone.
        AssertHas(new { email = "bob@example.com" }, await bob.Record());
    }

    [Fact]
    public async Task Deleting_an_account_removes_it_everywhere_and_closes_its_socket()
    {
        var (ada, bob) = (await Member("ada", withPassword: true), await Member("bob"));
        await Befriend(ada, bob);
        using var leaver = await ada.Enter(PlazaTopic);
        using var witness = await bob.Enter(PlazaTopic);
        // Waits until the witness's arrival has reached ada's socket, so both are known to be in
        // the topic before the account goes and member_left can be expected.
        await leaver.Next("member_join");

        await ada.Ok($"DELETE /api/users/{ada.Id}");

        await witness.Next("member_left");
        await leaver.Closed();
        AssertHas(new { friend_count = 0 }, await bob.Record());
        Assert.Equal("EMAIL_NOT_FOUND", (await SignIn("ada@example.com", Password)).Error);
        // The refresh token fails with USER_NOT_FOUND here, not with the TOKEN_EXPIRED of a
        // session ended by a password change: the account itself is gone.
        Assert.Equal("USER_NOT_FOUND", (await Identity("token", Refreshing(ada.RefreshToken))).Error);
        Assert.NotEqual(ada.Id, (await Member("ada")).Id);
    }

    /// <summary>
    /// At the sweep that counts, early is 24.5 hours old and late 1.5. Both are bare sign-ups
    /// without a player, so age alone parts them; ada and bob are as old as early and stay because
    /// they have players.
    /// </summary>
    [Fact]
    public async Task A_guest_account_that_no_player_came_of_within_a_day_is_taken_away_and_the_others_stay()
    {
        var early = (await Identity("accounts:signUp", new { })).Ok();
        var (ada, bob) = (await Guest(), await Member("bob"));
        Clock.Advance(TimeSpan.FromHours(23));
        var late = (await Identity("accounts:signUp", new { })).Ok();

        // The world sweeps as it starts, and then once an hour.
        await Restart();
        Clock.Advance(TimeSpan.FromHours(1.5));
        // The sweep runs on its own after the clock moves, so the test asks again every 50 ms
        // until the refresh fails, and gives up after about five seconds.
        for (var tries = 0; (await Identity("token", Refreshing((string)early["refreshToken"]!))).Error is null; tries++)
        {
            Assert.InRange(tries, 0, 100);
            await Task.Delay(50);
        }

        (await Identity("token", Refreshing((string)late["refreshToken"]!))).Ok();
        (await Identity("token", Refreshing(bob.RefreshToken))).Ok();
        await ada.Renew();
        AssertHas(new { gems = 1000 }, await ada.Record());
    }

    /// <summary>
    /// The cases of the theory below. NewAddressAndPassword, PasswordOnProviderAccount and Register
    /// all send the same sign-up request, and differ only in the account that they start from.
    /// </summary>
    public enum Change
    {
        NewPassword, NewAddressAndPassword, PasswordOnProviderAccount, ProviderLink, NewAddress, Deletion, Register,
    }

    [Theory]
    [InlineData(Change.NewPassword)]
    [InlineData(Change.NewAddressAndPassword)]
    [InlineData(Change.PasswordOnProviderAccount)]
    [InlineData(Change.ProviderLink)]
    [InlineData(Change.NewAddress)]
    [InlineData(Change.Deletion)]
    [InlineData(Change.Register)]
    public async Task What_could_hand_an_account_over_needs_a_sign_in_within_five_minutes(Change change)
    {
        var ada = change switch
        {
            Change.PasswordOnProviderAccount => await Member("ada"),
            Change.Register => await Guest(),
            _ => await Member("ada", withPassword: true),
        };
        // Two seconds past the five minutes. The renewal then gives ada a new token, so a refusal
        // can only come from the age of the sign-in and not from that of the token.
        Clock.Advance(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(2));
        await ada.Renew();

        // A guest has no other way in, and becomes a member whenever it likes.
        if (change == Change.Register)
        {
            Assert.Null(await Make(ada));
            return;
        }

        Assert.Equal("CREDENTIAL_TOO_OLD_LOGIN_AGAIN", await Make(ada));

        // An update that changes nothing answers with new tokens, which are of a sign-in as old as the caller's.
        var touched = new Player(Wire, (await Identity("accounts:update", new { idToken = ada.Token })).Ok());
        Assert.Equal("CREDENTIAL_TOO_OLD_LOGIN_AGAIN", await Make(touched));
        // A member made without a password has no Email here. For the others, the old password
        // still working shows that the refused attempts changed nothing.
        if (ada.Email is not null)
            (await SignIn("ada@example.com", Password)).Ok();
        AssertHas(new { email = ada.Email }, await ada.Record());

        if (ada.Email is null)
            ada = new Player(Wire, (await SignInWithGoogle("ada")).Ok());
        else
            Assert.Null(await ada.SignInAgain(Password));
        // The same request that was refused twice now goes through, with nothing changed but a
        // fresh sign-in.
        Assert.Null(await Make(ada));

        // Makes the case's change as the given player, and returns null if it succeeded or else
        // the refusal's name.
        async Task<string?> Make(Player player)
        {
            var (email, password, idToken) = ("thief@example.com", "the thief's own", player.Token);
            var answer = change switch
            {
                Change.NewPassword => await Identity("accounts:update", new { idToken, password }),
                Change.ProviderLink => await SignInWithGoogle("thief", idToken: idToken),
                Change.NewAddress => await player.Send($"POST /api/users/{player.Uid}/email-change-request", new { email }),
                Change.Deletion => await player.Send($"DELETE /api/users/{player.Uid}"),
                _ => await Identity("accounts:signUp", new { idToken, email, password }),
            };
            // Refusals come in two shapes: a bare JSON string, which starts with a quotation mark
            // and is parsed to its value, or an error object, from which Error takes the name.
            return answer.Status == 200 ? null
                : answer.Text.StartsWith('"') ? JsonNode.Parse(answer.Text)!.GetValue<string>()
                : answer.Error;
        }
    }

    /// <summary>
    /// Returns the code of the newest mail, so no other mail may be sent between the request and
    /// the reading.
    /// </summary>
    async Task<string> RequestChange(Player player, string email)
    {
        await player.Ok($"POST /api/users/{player.Id}/email-change-request", new { email });
        return CodeOf(World.Operator.Mail()[^1].Link);
    }

    /// <summary>
    /// Needs the code to follow another parameter and to come last: "?userID=7&amp;code=ab12" gives
    /// "ab12", and a link without "&amp;code=" throws.
    /// </summary>
    static string CodeOf(string link) => link.Split("&code=")[1];

    static object Refreshing(string refreshToken) => new { grant_type = "refresh_token", refresh_token = refreshToken };

    [Fact]
    public async Task A_password_of_blanks_or_control_characters_is_as_weak_as_a_short_one()
    {
        var ada = await Member("ada", withPassword: true);
        // Each of these has six characters or more, longer than the "short" refused elsewhere, so
        // it is what they are made of that has them refused. The last two show that a single
        // control character among letters is enough.
        foreach (var password in
            new[] { "      ", "\0\0\0\0\0\0", "\t\n\r\t\n\r", "\u00a0\u2003\u3000   ", "secret\u0007", "sec\0ret" })
        {
            // Both ways of setting a password are tried. The sign-ups at the end of the test
            // succeed for the same address, so none of the refused ones took it, and spaces around
            // and between words are allowed.
            Assert.Equal("WEAK_PASSWORD", (await Identity("accounts:signUp", new { email = "bo@example.com", password })).Error);
            Assert.Equal("WEAK_PASSWORD", (await Identity("accounts:update", new { idToken = ada.Token, password })).Error);
        }

        (await SignIn("ada@example.com", Password)).Ok();
        (await Identity("accounts:signUp", new { email = "bo@example.com", password = " two  words " })).Ok();
    }
}
