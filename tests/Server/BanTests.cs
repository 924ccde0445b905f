/*
 * Checks what a ban takes from a player, what it leaves, and what outlives the account. A player
 * is banned through World.Operator, then acts over the same HTTP calls and sockets as anyone else,
 * while snapshots of the stored data show whether anything slipped through. Further tests delete
 * the banned account and try to return by address, name or provider, and open a database from
 * before these rules. Accounts that were never banned run alongside to show that they are not held
 * back.
 */
using Microsoft.Data.Sqlite;
using static Glimmerock.Server.Tests.TestCatalogue;

namespace Glimmerock.Server.Tests;

public class BanTests : WorldTest
{
    /// <summary>
    /// Goes through calls that would change something and expects 403 from each, then through the
    /// few that stay open. The account is deleted last, as nothing could be asked of it afterwards.
    /// </summary>
    [Fact]
    public async Task A_banned_player_may_read_and_leave_but_changes_nothing()
    {
        var (ada, bob) = (await Member("ada", withPassword: true), await Member("bob"));
        // Read while the account is still in good standing, as the call that makes a room needs
        // the id of something she owns.
        var cottage = (int)(await ada.Inventory())[0]!["id"]!;
        using (var told = await ada.Connect())
        {
            // Once told, the ban is stored as it stays.
            World.Operator.Ban("ada");
            // An open connection first hears of the ban and is then closed by the world. Both are
            // awaited before the snapshot below is taken.
            AssertHas(new { status = "banned" }, await told.Next("user_status_update"));
            await told.Closed();
        }

        var stored = Stored();

        (string Route, object? Body)[] changes =
        [
            ($"PUT /api/users/{ada.Id}", new { user = new { username = "adah" } }),
            ($"PUT /api/users/{ada.Id}", new { user = new { language = "es" } }),
            ("POST /api/users", new { user = ada.Application("adah") }),
            ("POST /api/purchases", new { user_id = ada.Id, purchases = new[] { new { item_id = GemShirt } } }),
            ($"POST /api/users/{ada.Uid}/gold-earned", new { gold = 6 }),
            ("POST /api/verify-google-purchase",
                new { purchase = new { product_id = "store_gems_tier_1", user_id = ada.Uid, token = "0123456789abcdef0123" } }),
            ("POST /api/verify-apple-purchase",
                new { purchase = new { receipt = "store_gems_tier_1", user_id = ada.Uid, transaction_id = "0123456789abcdef" } }),
            ($"PUT /api/avatar/{ada.Uid}", Look()),
            ($"PUT /api/user/{ada.Uid}/pet/{Cat}", null),
            ("POST /api/room", new { inventory_item_id = cottage }),
            ($"POST /api/users/{ada.Id}/start-event", new { @event = new { type = 1 } }),
            ($"POST /api/users/{ada.Id}/finish-event", null),
            ("POST /api/get-room-instance", new { user_id = ada.Id, room_id = Plaza }),
            ($"POST /api/users/{ada.Id}/reward-gem", new { token = "x" }),
            ($"POST /api/users/{bob.Id}/friend-requests/", new { friend_request = new { requester_user_id = ada.Id } }),
            ($"POST /api/users/{ada.Id}/blocked-user", new { blocked_user = new { user_blocked_id = bob.Id } }),
            ("POST /api/user-reports", new { report = new { reason = "spam", user_id = bob.Id, user_created_id = ada.Id } }),
            ("POST /api/game-invitation",
                new { game_invitation = new { minigame = "racing", user_id = ada.Id, guest_user_id = bob.Id } }),
            ($"POST /api/users/{ada.Id}/email-change-request", new { email = "ada2@example.com" }),
            ("POST /api/address-verification-email", new { email = "ada@example.com" }),
        ];
        foreach (var (route, body) in changes)
            Assert.True(await ada.Status(route, body) == 403, $"A banned player was not refused {route}");
        // A banned player may still connect, but is refused at every topic, her own house
        // included, and hears nothing.
        using (var peer = await ada.Connect())
        {
            foreach (var topic in new[] { ada.House, bob.House, PlazaTopic, $"lobby:racing:{ada.Id}" })
                await peer.Refused(topic, "phx_join", new { position_x = 3.0, position_y = -1.0 });
            await peer.Quiet();
        }
        Assert.True(stored == Stored(), "A banned player's calls changed what is stored.");
        // The folder may not exist as long as no mail was sent, so a missing one passes just as an
        // empty one does.
        var outbox = Path.Combine(Options.DataFolder, "world", "outbox");
        Assert.False(Directory.Exists(outbox) && Directory.EnumerateFiles(outbox).Any(), "A banned player had a mail sent.");

        AssertHas(new { status = "banned" }, await ada.Data($"GET /api/users/{ada.Id}/status"));
        // The name and the 2000 gems are untouched, which shows from the player's side that
        // renaming, buying and earning did nothing.
        AssertHas(new { username = "ada", gems = 2000 }, await ada.Record());
        AssertHas(new { valid = true }, await ada.Ok($"POST /api/users/{ada.Id}/validate-password", new { password = Password }));
        await ada.Ok("POST /api/user-sessions", new { user_session = new { user_id = ada.Id } });
        await ada.Ok($"DELETE /api/users/{ada.Id}");
    }

    /// <summary>
    /// Three players part the cases: ada is banned and deleted, cyd is only deleted, and bob files
    /// a report on each. What is kept of ada must be free again in cyd's case.
    /// </summary>
    [Fact]
    public async Task A_deleted_account_keeps_the_reports_against_it_and_a_banned_one_its_address_and_name()
    {
        var (ada, bob) = (await Member("ada", withPassword: true), await Member("bob"));
        var cyd = await Member("cyd", withPassword: true);
        foreach (var reported in new[] { ada, cyd })
        {
            var report = new { reason = "spam", description = "sells gems", user_id = reported.Id, user_created_id = bob.Id };
            await bob.Ok("POST /api/user-reports", new { report });
        }

        World.Operator.Ban("ada");

        // The address that an account had before it changed it is the banned player's too.
        var session = (await SignIn("ada@example.com", Password)).Ok();
        // A sign-up that carries the token of an existing session moves that account to the new
        // address instead of making another.
        var moved = await Identity("accounts:signUp",
            new { idToken = (string)session["idToken"]!, email = "ada.new@example.com", password = Password });
        // A successful move brings new tokens, which the deletion must then use; a refused one
        // leaves the earlier session in force.
        var mover = new Player(Wire, moved.Status == 200 ? moved.Ok() : session);
        await mover.Ok($"DELETE /api/users/{ada.Id}");
        await cyd.Ok($"DELETE /api/users/{cyd.Id}");

        Assert.Equal(2, Reports().Count);
        // The row still holds the id and the name of the reported player, although the account is
        // gone.
        Assert.Contains(Reports(), row => row.Contains($"|{ada.Id}|ada|{bob.Id}|spam|sells gems|", StringComparison.Ordinal));
        // The earlier address, the same in capitals and the later one all get the answer that an
        // address in use would get.
        foreach (var email in new[] { "ada@example.com", "ADA@example.com", "ada.new@example.com" })
        {
            var again = await Identity("accounts:signUp", new { email, password = Password });
            Assert.True(again.Error == "EMAIL_EXISTS", $"{email}: {again.Text}");
        }

        var sam = await Member("sam");
        // The third spelling begins with a Cyrillic letter that looks like the Latin one, so names
        // are compared by look as well as by case.
        foreach (var username in new[] { "ada", "ADA", "аda" })
            AssertHas(new { exists = true }, await sam.Ok("POST /api/username-validation/", new { username }));
        Assert.Equal(409, await sam.Status($"PUT /api/users/{sam.Id}", new { user = new { username = "Ada" } }));

        // A provider that vouches for the address again, at a sign-in or a guest's link, brings no barred player back.
        var dee = new Player(Wire, (await SignInWithGoogle("dee", email: "dee@example.com")).Ok());
        await dee.Become("POST /api/users", dee.Application("dee"));
        World.Operator.Ban("dee");
        await dee.Ok($"DELETE /api/users/{dee.Id}");
        var guest = await Guest();
        // Signing in with the provider succeeds, as Ok() demands. The bar takes hold one step
        // later, when the guest would become a registered player, and capitals in the address
        // don't get past it.
        var linked = new Player(
            Wire, (await SignInWithGoogle("dee.link", email: "DEE@example.com", idToken: guest.Token)).Ok());
        Assert.Equal(403, await linked.Status(
            $"POST /api/guest-user/{linked.Uid}/convert_to_registered_user", new { user = linked.Application("deedee") }));

        // Nor does the banned player's provider identity, whatever address it claims now.
        var back = new Player(Wire, (await SignInWithGoogle("dee", email: "dee.second@example.com")).Ok());
        // The provider's identity is "dee" as before and only the address is new, so the refusal
        // rests on the identity alone.
        Assert.Equal(403, await back.Status("POST /api/users", new { user = back.Application("deedee") }));

        // Nor after the banned player chose a password through the mail, which left out the providers linked before it.
        var eve = new Player(Wire, (await SignInWithGoogle("eve", email: "eve@example.com")).Ok());
        await eve.Become("POST /api/users", eve.Application("eve"));
        World.Operator.Ban("eve");
        (await Wire.Send("POST /api/password-reset-email", new { email = "eve@example.com" })).Ok();
        // The reset mail was asked for just above and is therefore the last one. Its link carries
        // the code after "code=".
        var code = World.Operator.Mail()[^1].Link.Split("code=")[1];
        Assert.Equal(200, (await Wire.Send(
            "POST /auth/reset", new FormUrlEncodedContent([new("code", code), new("password", Password)]))).Status);
        // Signs in with the password chosen through the mail, then deletes the account, so the
        // provider's identity has to be remembered from before the reset.
        await new Player(Wire, (await SignIn("eve@example.com", Password)).Ok()).Ok($"DELETE /api/users/{eve.Id}");
        var unlinked = new Player(Wire, (await SignInWithGoogle("eve", email: "eve.second@example.com")).Ok());
        Assert.Equal(403, await unlinked.Status("POST /api/users", new { user = unlinked.Application("evening") }));

        // Nothing of this holds an account that was not banned.
        (await Identity("accounts:signUp", new { email = "cyd@example.com", password = Password })).Ok();
        // Cyd's address has just been taken by a new account, and here sam takes the name, neither
        // of which a bar allows.
        await sam.Ok($"PUT /api/users/{sam.Id}", new { user = new { username = "cyd" } });
    }

    /// <summary>
    /// Builds a world with the present schema, strips it back by two versions while it is stopped,
    /// and lets the next start upgrade it. The ban, the report and both names date from before the
    /// upgrade and must all count after it.
    /// </summary>
    [Fact]
    public async Task A_world_stored_before_looks_and_bars_counted_opens_with_all_that_it_held()
    {
        // The second name ends in two capital I's, which look like the small l's of "Bill" asked
        // for below.
        var (ada, bob) = (await Member("ada", withPassword: true), await Member("BiII"));
        var report = new { reason = "spam", description = "sells gems", user_id = ada.Id, user_created_id = bob.Id };
        await bob.Ok("POST /api/user-reports", new { report });
        World.Operator.Ban("ada");
        // The world must let go of the database before the test opens the file itself.
        await Stop();

        // Back to the tables as they were before, when a report went with the account that it was filed against.
        var path = Path.Combine(Options.DataFolder, "world", "world.db");
        // Without pooling, disposing of the connection really closes the file, so the restarted
        // world finds it free.
        using (var database = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            database.Open();
            // Triggers go before the tables, and the indexes before the columns, since SQLite
            // won't drop a column that an index uses. It can't change a foreign key in place
            // either, so the reports are copied into a table that cascades and takes over the
            // name. The statements undo the last two entries of Schema.Steps, so they and the 2
            // below belong together: with 12 steps the version becomes 10, and the next start runs
            // two.
            using var command = new SqliteCommand(
                $"""
                DROP TRIGGER bar_banned;
                DROP TRIGGER bar_banned_address;
                DROP TRIGGER bar_banned_logins;
                DROP TABLE barred;
                DROP TABLE barred_logins;
                DROP INDEX users_by_look;
                DROP INDEX users_by_caps;
                ALTER TABLE users DROP COLUMN username_look;
                ALTER TABLE users DROP COLUMN username_caps;
                ALTER TABLE accounts DROP COLUMN spared_session;
                ALTER TABLE accounts DROP COLUMN spared_epoch;
                ALTER TABLE accounts DROP COLUMN password_from_mail;
                ALTER TABLE provider_logins DROP COLUMN vouched;
                CREATE TABLE earlier_reports (
                    id INTEGER PRIMARY KEY,
                    user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
                    reporter_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
                    reason TEXT NOT NULL,
                    description TEXT NOT NULL,
                    created INTEGER NOT NULL
                ) STRICT;
                INSERT INTO earlier_reports SELECT id, user_id, reporter_id, reason, description, created FROM reports;
                DROP TABLE reports;
                ALTER TABLE earlier_reports RENAME TO reports;
                PRAGMA user_version = {Schema.Steps.Length - 2}
                """, database);
            command.ExecuteNonQuery();
        }

        await Restart();
        // The restart must log exactly one line, and it names both versions.
        Assert.Contains($"upgraded from version {Schema.Steps.Length - 2} to {Schema.Steps.Length}", Assert.Single(TakeLog()));
        var sam = await Member("sam");
        // Bob's name was stored without a look, so this finds it only if the upgrade worked the
        // looks out for existing rows.
        AssertHas(new { exists = true }, await sam.Ok("POST /api/username-validation/", new { username = "Bill" }));
        // In the stripped tables this deletion would have taken the report along. That the row is
        // still there shows that the upgrade replaced the cascading key.
        await ada.Ok($"DELETE /api/users/{ada.Id}");
        Assert.Contains(Reports(), row => row.Contains($"|{ada.Id}|ada|{bob.Id}|spam|sells gems|", StringComparison.Ordinal));
        // The ban itself is older than the tables of barred addresses and names, so the upgrade
        // has to have carried it over for the deletion to leave a bar behind.
        var again = await Identity("accounts:signUp", new { email = "ada@example.com", password = Password });
        Assert.Equal("EMAIL_EXISTS", again.Error);
        AssertHas(new { exists = true }, await sam.Ok("POST /api/username-validation/", new { username = "ada" }));
    }

    /// <summary>
    /// Stored() gives each table as a line with its name, followed by rows with '|' between the
    /// values. Taking rows while they contain '|' stops at the next table's name, and a missing or
    /// empty table gives an empty list.
    /// </summary>
    List<string> Reports() =>
        [.. Stored().Split('\n').SkipWhile(line => line != "reports").Skip(1).TakeWhile(line => line.Contains('|'))];
}
