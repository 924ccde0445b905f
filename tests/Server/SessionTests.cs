/*
 * Checks when the world closes a player's sockets, which of them it spares, and what the others in
 * a room notice. Most tests seat eve in the plaza as a witness, let ada's session end or be
 * replaced, and compare the events on both sides. Two cases are kept apart: an ended session loses
 * its sockets, while a newer socket of the same player takes over the channels and leaves the
 * older socket open. Events are read in order, so a join or leave has to be consumed before the
 * next step is checked.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;

namespace Glimmerock.Server.Tests;

public class SessionTests : WorldTest
{
    /// <summary>
    /// The ways in which a session can end here. The theory below runs once for each and expects
    /// the same closing from all of them.
    /// </summary>
    public enum End { PasswordReset, NewAddressAndPassword, Deletion, Ban, Expiry }

    [Theory]
    [InlineData(End.PasswordReset)]
    [InlineData(End.NewAddressAndPassword)]
    [InlineData(End.Deletion)]
    [InlineData(End.Ban)]
    [InlineData(End.Expiry)]
    public async Task A_session_that_ends_closes_its_sockets_at_once(End end)
    {
        // The password is needed for the two cases that reset it or sign in with it a second time.
        var ada = await Member("ada", withPassword: true);

        // The witness's token outlives the player's by a minute.
        if (end == End.Expiry)
            Clock.Advance(Tokens.IdLifetime - TimeSpan.FromMinutes(1));
        var eve = await Member("eve");
        using var witness = await eve.Enter(PlazaTopic);
        // Opened before the socket that plays and joined to nothing, this one can be found by its
        // session alone and not through a room.
        using var other = await ada.Connect();
        using var peer = await ada.Enter(PlazaTopic);
        await witness.Next("member_join");
        // A second channel on the same socket. The witness must still see one member_left, however
        // many channels close.
        await peer.Join($"user:{ada.Id}");

        switch (end)
        {
            case End.PasswordReset:
                await ResetPassword(ada);
                break;
            case End.NewAddressAndPassword:
                // A second sign-in of ada's gives a session of its own. The change of address and
                // password is made from there, so the sessions in play are the others, and they
                // end.
                var elsewhere = (string)(await SignIn("ada@example.com", Password)).Ok()["idToken"]!;
                (await Identity("accounts:signUp", new { idToken = elsewhere, email = "new@example.com", password = "new one" }))
                    .Ok();
                break;
            case End.Deletion:
                await ada.Ok($"DELETE /api/users/{ada.Id}");
                break;
            case End.Ban:
                World.Operator.Ban("ada");
                break;
            case End.Expiry:
                // Ada's token had one minute left when the sockets were opened, so two minutes
                // take the clock a minute past its end, while eve's newer token still holds.
                Clock.Advance(TimeSpan.FromMinutes(2));
                break;
        }

        // A banned client reads why before the close, and shows the ban instead of restarting.
        if (end == End.Ban)
            AssertHas(new { status = "banned", id = ada.Id }, await peer.Next("user_status_update"));
        await peer.Closed();
        AssertHas(new { affected_member = new { user_id = ada.Id } }, await witness.Next("member_left"));
        await witness.Quiet();

        // The second socket, which had joined nothing, ends as well.
        if (end == End.Ban)
            await other.Next("user_status_update");
        await other.Closed();
    }

    /// <summary>
    /// A password change has to shut out whoever else knows the old one, without throwing the owner
    /// out of the game. What decides is the session that a socket belongs to, not the account and
    /// not which socket is newest.
    /// </summary>
    [Fact]
    public async Task A_password_change_closes_every_other_sessions_sockets_and_keeps_the_changers()
    {
        var (ada, eve) = (await Member("ada", withPassword: true), await Member("eve"));
        using var witness = await eve.Enter(PlazaTopic);
        using var elsewhere = await ada.Connect();
        using var playing = await ada.Enter(PlazaTopic);
        await witness.Next("member_join");

        // Someone who has the password signs in too, and each takes the room back from the other with a newer socket.
        var thief = new Player(Wire, (await SignIn("ada@example.com", Password)).Ok());
        // The room passes from ada to the thief, back to ada and to the thief again, so at the
        // change the thief is inside and ada has an older, open socket.
        using var stolen = await TakeRoom(thief, playing);
        using var back = await TakeRoom(ada, stolen);
        using var retaken = await TakeRoom(thief, back);

        // The owner signs in again within the session in play, and changes the password.
        Clock.Advance(TimeSpan.FromMinutes(20));
        // Renewing and signing in again replace ada's token but not her session. Her sockets were
        // opened with the earlier token and must still be spared. SignInAgain gives null when it
        // succeeds.
        await ada.Renew();
        Assert.Null(await ada.SignInAgain(Password));
        (await Identity("accounts:update", new { idToken = ada.Token, password = "second one" })).Ok();

        // Both of the thief's sockets close, also the one that had already lost the room. The
        // witness hears a single member_left, for the one still inside.
        await retaken.Closed();
        await stolen.Closed();
        await witness.Next("member_left");
        await Assert.ThrowsAsync<WebSocketException>(thief.Connect);
        // Ada's older socket was never cut, so it can join again without a new connection, and it
        // can speak there.
        Assert.Equal("ok", (string?)(await back.Join(PlazaTopic))["status"]);
        await witness.Next("member_join");
        await back.Ask(PlazaTopic, "message", new { content = "still here" }, "message");
        AssertHas(new { content = "still here", firebase_uid = ada.Uid }, await witness.Next("message"));
        await elsewhere.Quiet();
        await witness.Quiet();

        // Enters the plaza with a fresh socket and reads what that causes: the old holder's
        // channel closes, and the witness sees the player leave and return. Without reading these
        // here, later checks would find them.
        async Task<Peer> TakeRoom(Player player, Peer from)
        {
            var peer = await player.Enter(PlazaTopic);
            await from.Next("phx_close");
            await witness.Next("member_left");
            await witness.Next("member_join");
            return peer;
        }
    }

    /// <summary>
    /// Tokens without a session id look alike, so the thief's could be taken for the owner's. Such
    /// sign-ins must count as unknown sessions, and a password change has to end them all.
    /// </summary>
    [Fact]
    public async Task Sign_ins_from_before_sessions_had_ids_are_not_one_session_that_a_password_change_spares()
    {
        var ada = await Member("ada", withPassword: true);

        // The owner's device and the thief's signed in before sessions had ids: their tokens name none.
        var claims = new Dictionary<string, object>
        {
            ["sub"] = ada.Uid, ["user_id"] = ada.Uid, ["epoch"] = 0, ["email"] = "ada@example.com",
            ["auth_time"] = Clock.GetUtcNow().AddDays(-1).ToUnixTimeSeconds(),
        };
        // Both tokens are signed from the same claims, so nothing in those claims tells the owner
        // from the thief.
        var owner = new Player(Wire, new JsonObject
        {
            ["localId"] = ada.Uid, ["idToken"] = Signed(claims), ["refreshToken"] = "", ["email"] = "ada@example.com",
        });
        using var stolen = await Wire.Connect(Signed(claims));
        using var playing = await owner.Connect();

        // Signing in again from such a sign-in begins a session of its own, which is the only one that the change spares.
        Assert.Null(await owner.SignInAgain(Password));
        // The token used here comes from the new sign-in just above and belongs to a session with
        // an id.
        var changed = (await Identity("accounts:update", new { idToken = owner.Token, password = "second one" })).Ok();
        await stolen.Closed();
        // The owner's own earlier socket closes too, as it stems from the old kind of sign-in. The
        // token in the answer to the change opens a new one.
        await playing.Closed();
        using var renewed = await Wire.Connect((string)changed["idToken"]!);
        await renewed.Quiet();
    }

    /// <summary>
    /// Closing a socket takes time, and messages may still arrive on it meanwhile. The test sends
    /// without pause during a reset and checks that none is passed on once the player has left the
    /// room.
    /// </summary>
    [Fact]
    public async Task An_ended_session_is_not_heard_while_it_closes()
    {
        var (ada, eve) = (await Member("ada", withPassword: true), await Member("eve"));
        using var witness = await eve.Enter(PlazaTopic);
        using var peer = await ada.Enter(PlazaTopic);
        await witness.Next("member_join");

        // Whatever the client manages to send once the reset is done, nobody hears.
        var talking = Task.Run(async () =>
        {
            try
            {
                // Enough messages to be still under way when the reset is done. How many get
                // through before it is left open.
                for (var said = 0; said < 2000; said++)
                    await peer.Send(PlazaTopic, "message", new { content = $"still here {said}" });
            }
            catch (WebSocketException)
            {
                // Closed under the sender.
            }
        });
        await ResetPassword(ada);
        // Waiting for the sender first makes sure that no message is still to be sent when the
        // witness's events are collected.
        await talking;

        var heard = await witness.Drain();
        // The number of messages heard beforehand varies from run to run, so the whole list is
        // read and split at the member_left. The check is on what follows it.
        var left = heard.FindIndex(frame => (string?)frame["event"] == "member_left");
        Assert.True(left >= 0, "The member never left.");
        Assert.All(heard[(left + 1)..], frame => Assert.NotEqual("message", (string?)frame["event"]));
        await Assert.ThrowsAsync<WebSocketException>(() => ada.Connect());
    }

    /// <summary>
    /// Connecting is enough to replace the first socket: its three channels close before the second
    /// has joined anything.
    /// </summary>
    [Fact]
    public async Task A_second_socket_closes_each_channel_of_the_first_and_takes_its_place()
    {
        var (ada, eve) = (await Member("ada"), await Member("eve"));
        using var witness = await eve.Enter(PlazaTopic);
        using var first = await ada.Enter(PlazaTopic);
        await witness.Next("member_join");
        await first.Join($"user:{ada.Id}");
        await first.Join($"lobby:racing:{ada.Id}");

        using var second = await ada.Connect();
        List<JsonNode> closed = [];
        for (var channel = 0; channel < 3; channel++)
            closed.Add(await first.NextFrame("phx_close"));

        // The room's first: a client that is still reading takes that for the end of its room, and the rest for nothing. It
        // says why, so that the older game does not go and look for a room of its own.
        AssertHas(new { topic = PlazaTopic, payload = new { reason = "replaced" } }, closed[0]);
        // The two remaining channels may close in either order, so their topics are sorted before
        // comparing.
        Assert.Equal(
            [$"lobby:racing:{ada.Id}", $"user:{ada.Id}"], closed[1..].Select(frame => (string?)frame["topic"]).Order());
        // Its channels are gone, but the first socket itself stays open. The return into the room
        // at the end relies on that.
        await first.Quiet();
        AssertHas(new { affected_member = new { user_id = ada.Id } }, await witness.Next("member_left"));

        AssertHas(new { status = "ok" }, await second.Join(PlazaTopic));
        AssertHas(new { affected_member = new { user_id = ada.Id } }, await witness.Next("member_join"));
        await witness.Quiet();
        await first.Quiet();

        // The older socket, still open, comes back in, and the newer is told the same.
        AssertHas(new { status = "ok" }, await first.Join(PlazaTopic));
        AssertHas(new { topic = PlazaTopic, payload = new { reason = "replaced" } }, await second.NextFrame("phx_close"));
    }

    /// <summary>
    /// A client that names no version is treated like one that asks for 1.0.0. Any other value
    /// listed here is turned away, even the near 1.1.0.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("?vsn=1.0.0", true)]
    [InlineData("?vsn=2.0.0", false)]
    [InlineData("?vsn=1.1.0", false)]
    [InlineData("?vsn=garbage", false)]
    [InlineData("?vsn=1.0.%D9%A3", false)]
    public async Task Only_a_client_of_the_one_object_form_is_let_in(string query, bool isLetIn)
    {
        var ada = await Guest();
        if (!isLetIn)
        {
            // The refusal comes while connecting, so the client gets no socket at all instead of
            // one that closes later.
            await Assert.ThrowsAsync<WebSocketException>(() => Wire.Connect(ada.Token, query));
            return;
        }

        using var peer = await Wire.Connect(ada.Token, query);
        await peer.Quiet();
    }

    /// <summary>
    /// A suspension is no end of a session: the socket stays open and the player can talk at home,
    /// but private messages are refused even there.
    /// </summary>
    [Fact]
    public async Task A_suspended_player_keeps_the_house_and_is_not_cut_off()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        using var home = await ada.Enter(ada.House);
        World.Operator.Suspend("ada", TimeSpan.FromHours(1));

        AssertHas(new { status = "suspended" }, await home.Next("user_status_update"));
        await home.Refused(ada.House, "private_msg", new { content = "psst", user_id = bob.Id });
        AssertHas(new { content = "at home" }, await home.Ask(ada.House, "message", new { content = "at home" }, "message"));
    }

    /// <summary>
    /// Takes the way of a player who forgot the password: ask for the mail, follow its link, send
    /// the form. It ends the player's sessions, which is what the callers are after.
    /// </summary>
    async Task ResetPassword(Player player)
    {
        var email = $"{player.Name}@example.com";
        (await Identity("accounts:sendOobCode", new { requestType = "PASSWORD_RESET", email })).Ok();
        // The newest mail is taken to be the one just asked for, so nothing else may send mail in
        // between.
        var link = World.Operator.Mail()[^1].Link;
        using var form = new FormUrlEncodedContent([new("code", link.Split("code=")[1]), new("password", "a new one")]);
        // Just the path of the link is used, as the request goes through the test's own connection
        // to the world.
        Assert.Equal(200, (await Wire.Send($"POST {new Uri(link).AbsolutePath}", form)).Status);
    }
}
