/*
 * Sends forged, malformed and misdirected input to a test world over HTTP, the identity calls and
 * web sockets, and checks how it is refused. The rules are that a refusal is a client error or an
 * error reply and never a server failure, that it leaves the stored data as it was, and that other
 * players notice nothing. Tests compare text snapshots from Stored() before and after. CallsOf
 * supplies sound requests to be made by the wrong player or spoilt, and Mutants does the spoiling,
 * one member at a time.
 */
using System.Buffers.Text;
using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using static Glimmerock.Server.Tests.TestCatalogue;

namespace Glimmerock.Server.Tests;

public class BadInputTests : WorldTest
{
    /// <summary>
    /// Each token is tried at three doors: a user route answers 401, the account lookup 400, and
    /// the web socket fails to connect.
    /// </summary>
    [Fact]
    public async Task Forged_expired_and_misused_tokens_open_nothing()
    {
        // Taken before the clock moves 13 hours on, which outlasts it. The tokens of ada and eve
        // are made afterwards, so theirs fail only for what is done to them.
        var expired = (await Guest()).Token;
        Clock.Advance(TimeSpan.FromHours(13));
        var (ada, eve) = (await Guest(), await Guest());
        // A token is header, claims and signature, joined by dots. Ada's claims under eve's
        // signature are two real parts that don't belong together.
        var (claims, signature) = (ada.Token.Split('.')[1], eve.Token.Split('.')[2]);
        // After the texts that are no tokens come an outdated one, a refresh token in the wrong
        // place, a swapped signature, and a header that claims to need no signature. The last
        // three differ in their claims: no epoch, an epoch of 1, and a subject that doesn't exist.
        string[] tokens =
        [
            "", "garbage", "a.b.c", expired, ada.RefreshToken,
            $"{ada.Token.Split('.')[0]}.{claims}.{signature}",
            $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{claims}.",
            Signed(new() { ["sub"] = ada.Uid }),
            Signed(new() { ["sub"] = ada.Uid, ["epoch"] = 1 }),
            Signed(new() { ["sub"] = "nobody", ["epoch"] = 0 }),
        ];

        foreach (var token in tokens)
        {
            Assert.Equal(401, (await Wire.Send($"GET /api/users/{ada.Uid}", token: token)).Status);
            Assert.Equal(400, (await Identity("accounts:lookup", new { idToken = token })).Status);
            await Assert.ThrowsAsync<WebSocketException>(() => Wire.Connect(token));
        }
    }

    /// <summary>
    /// The table pairs each frame with the topic and ref expected back. A topic that is no string,
    /// or can't be read, is answered on "zovirir", and a ref that is no string, such as the number
    /// 12, comes back as null. A bad payload costs neither of them.
    /// </summary>
    [Fact]
    public async Task An_error_goes_back_on_the_topic_and_ref_of_the_push_that_caused_it_and_never_repeats_a_long_one()
    {
        using var peer = await (await Member("ada")).Connect();
        // The topic has 7005 characters and the ref 7000, so a reply that repeated either would
        // break the limit of 256 checked below.
        var (longTopic, longRef) = ("room:" + new string('x', 7000), new string('7', 7000));
        (string Frame, string? Topic, string? Ref, string Status)[] frames =
        [
            ($$"""{"topic":"{{PlazaTopic}}","event":"message","ref":"7"}""", PlazaTopic, "7", "error"),
            ($$"""{"topic":"{{PlazaTopic}}","event":"message","payload":[],"ref":"8"}""", PlazaTopic, "8", "error"),
            ($$"""{"topic":"{{PlazaTopic}}","event":{},"payload":{},"ref":"9"}""", PlazaTopic, "9", "error"),
            ($$"""{"topic":"{{PlazaTopic}}","event":"message","payload":{"content":"hi"},"ref":"10"}""", PlazaTopic, "10",
                "error"),
            ("""{"topic":1,"event":"message","payload":{},"ref":"11"}""", "zovirir", "11", "error"),
            ("""{"topic":"room:x","event":"message","payload":{},"ref":12}""", "room:x", null, "error"),
            ($$"""{"topic":"{{PlazaTopic}}","event":"message","payload":{"content":"\ud800"},"ref":"13"}""", PlazaTopic, "13",
                "error"),
            ("garbage", "zovirir", null, "error"),

            // A reply repeats no more of a frame than the game's own topics and refs hold, however it was read.
            ($$"""{"topic":"{{longTopic}}","event":"message","payload":{"content":"\ud800"},"ref":"{{longRef}}"}""", "zovirir",
                null, "error"),
            ($$"""{"topic":"{{longTopic}}","event":"phx_join","payload":{},"ref":"{{longRef}}"}""", "zovirir", null, "error"),
            ($$"""{"topic":"zovirir","event":"heartbeat","payload":{},"ref":"{{longRef}}"}""", "zovirir", null, "error"),
        ];

        foreach (var (frame, topic, reference, status) in frames)
        {
            await peer.SendText(frame);
            // Each reply is awaited before the next frame goes out, so it can only belong to the
            // frame just sent.
            var reply = await peer.NextFrame("phx_reply");
            AssertHas(new { topic, @ref = reference, payload = new { status } }, reply);
            Assert.InRange(reply.ToJsonString().Length, 0, 256);
        }
    }

    /// <summary>
    /// CallsOf writes ada's name into every request. Eve, who is signed in as someone else, gets
    /// 403, and a caller without a token gets 401.
    /// </summary>
    [Fact]
    public async Task Nobody_acts_in_another_players_name()
    {
        var (ada, bob, eve) = (await Member("ada"), await Member("bob"), await Member("eve"));
        foreach (var (route, body) in CallsOf(ada, bob))
        {
            // The route serves as the failure message, as the loop would not otherwise tell which
            // call got through.
            Assert.True(await eve.Status(route, body) == 403, route);
            Assert.True((await Wire.Send(route, body)).Status == 401, route);
        }

        // The same holds on the socket: eve may join neither ada's own topic nor her lobby, and
        // may not speak in the plaza, which she has connected to the world for but not entered.
        using var peer = await eve.Connect();
        await peer.Refused($"user:{ada.Id}", "phx_join");
        await peer.Refused($"lobby:racing:{ada.Id}", "phx_join");
        await peer.Refused(PlazaTopic, "message", new { content = "from outside" });
    }

    /// <summary>
    /// Works in two passes: first bodies that are wrong as a whole, which must all be refused, then
    /// sound bodies with one spoilt member, which may be accepted but must not fail the server.
    /// </summary>
    [Fact]
    public async Task A_body_with_any_member_of_the_wrong_kind_gets_no_server_error()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        var stored = Stored();
        // Calls without a body have nothing to spoil.
        var calls = CallsOf(ada, bob).Where(call => call.Body is not null).ToList();
        foreach (var (route, _) in calls)
        {
            // Empty, the wrong kind, cut short, lacking every member, a member name that is half a
            // surrogate pair, and 300,000 blanks for sheer size.
            foreach (var body in new[] { "", "[]", "{", "{}", """{"\ud800":1}""", new string(' ', 300_000) })
                Assert.True(await ada.Status(route, body) is >= 400 and < 500, route);
        }

        Assert.Equal(stored, Stored());

        // Some of these are still sound requests, since the world ignores members that it has no need of. A refused one
        // leaves everything as it was.
        foreach (var (route, body) in calls)
        {
            foreach (var mutant in Mutants(JsonSerializer.SerializeToNode(body)!))
            {
                var status = await ada.Status(route, mutant);
                Assert.True(status < 500, $"{route} {mutant}");
                if (status >= 400)
                    Assert.True(stored == Stored(), $"{route} {mutant} was refused, but changed what is stored.");
                // An accepted mutant may have changed the data, so the next refusal is measured
                // against the state just before it and not against the start.
                stored = Stored();
            }
        }
    }

    /// <summary>
    /// The witness stands in the same room and must hear nothing of the bad frames, while their
    /// sender gets an error for each and stays connected.
    /// </summary>
    [Fact]
    public async Task A_bad_frame_gets_an_error_and_disturbs_nobody()
    {
        using var witness = await (await Guest()).Enter(PlazaTopic);
        using var peer = await (await Member("ada")).Enter(PlazaTopic);
        // Takes ada's arrival off the witness's queue, which would otherwise count as a
        // disturbance at the end.
        await witness.Next("member_join");
        var stored = Stored();
        // One longer than the world keeps of a frame weighs its kilobytes against the pace of those it can't read: this one
        // a few seconds' turn, answered as it comes.
        string[] frames =
        [
            "", "[]", "{", """{"topic":1}""", new string('x', 20_000),
            Event("message", "[]"),
            Event("message", """{"content":"\ud800"}"""),
            Event("message", $$"""{"content":"{{new string('x', 145)}}"}"""),
            Event("change_position", """{"position_x":1e999,"position_y":0}"""),
            Event("change_position", """{"position_x":null,"position_y":0}"""),
            Event("set_furniture", """{"inventory_item_id":1,"position_x":0,"position_y":0,"orientation":1}"""),
            Event("private_msg", """{"content":"hi","user_id":999}"""),
            Event("member_left", "{}"),
            Event("phx_join", "{}"),
            """{"topic":"racing:","event":"accelerate","payload":{}}""",
        ];

        // The cases range from unreadable frames to readable ones that ask for too much: 1e999 is
        // valid JSON but beyond a double, the long message has 145 characters, and a second
        // phx_join comes from a peer that is already in the room.
        foreach (var frame in frames)
        {
            await peer.SendText(frame);
            AssertHas(new { status = "error" }, await peer.Next("phx_reply"));
        }

        // Checked before the peer speaks again, so that its sound message can't be taken for a
        // disturbance.
        await witness.Quiet();
        Assert.Equal(stored, Stored());
        // Shows that all those errors cost the peer neither its connection nor its place in the
        // room.
        await peer.Ask(PlazaTopic, "message", new { content = "still here" }, "message");

        // The payload goes in as raw JSON without quoting, so a case can pass an array or a number
        // that no serializer would write.
        static string Event(string name, string payload) =>
            $$"""{"topic":"{{PlazaTopic}}","event":"{{name}}","payload":{{payload}}}""";
    }

    /// <summary>
    /// Starts from frames that a house owner could really send and spoils them one member at a
    /// time. The sound version itself is never sent, only its mutants.
    /// </summary>
    [Fact]
    public async Task A_spoilt_frame_gets_no_server_failure_and_changes_nothing_when_it_is_refused()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        // Makes the private message to bob a sound one, so that its mutants are refused for the
        // spoilt member alone.
        await Befriend(ada, bob);
        var chair = await ada.Buy(GoldChair);
        using var owner = await ada.Enter(ada.House);
        var placing = new { inventory_item_id = chair, position_x = 1, position_y = -2, orientation = 1 };
        // The placed piece has an id of its own, apart from the inventory item's, and moving or
        // removing furniture needs that one. So the chair must be placed before the frames are
        // written.
        var piece = (int)(await owner.Ask(ada.House, "set_furniture", placing, "furniture_set"))["set_furniture"]!["id"]!;
        (string Event, object Payload)[] frames =
        [
            ("change_position", new { position_x = 1.5, position_y = -1 }),
            ("change_player_state", new { state = "Sitting", position_x = 1, position_y = -2 }),
            ("message", new { content = "hi" }),
            ("private_msg", new { content = "hi", user_id = bob.Id }),
            ("player_pet_change", new { pet_item_id = Cat }),
            ("move_furniture", new { room_furniture_id = piece, position_x = 2, position_y = -2, orientation = -1 }),
            ("set_furniture", new { inventory_item_id = chair, position_x = 0, position_y = -3, orientation = 1 }),
            ("remove_furniture", new { room_furniture_id = piece }),
        ];

        var stored = Stored();
        foreach (var (name, payload) in frames)
        {
            foreach (var mutant in Mutants(JsonSerializer.SerializeToNode(payload)!))
            {
                await owner.SendText($$"""{"topic":"{{ada.House}}","event":"{{name}}","payload":{{mutant}},"ref":"r"}""");
                // Collects what has come back for this mutant before the next is sent. A mutant
                // without an error among its replies counts as accepted, and may change the data.
                var isRefused = (await owner.Drain()).Any(frame => (string?)frame["payload"]?["status"] == "error");
                if (isRefused)
                    Assert.True(stored == Stored(), $"{name} {mutant} was refused, but changed what is stored.");
                stored = Stored();
            }
        }

        await owner.Quiet();
    }

    /// <summary>
    /// The peer sends nothing and waits for an event that never comes, so only the world's closing
    /// of the connection can end the wait, as a WebSocketException.
    /// </summary>
    [Fact]
    public async Task A_silent_peer_is_dropped()
    {
        var guest = await Guest();
        // The limit of half a second comes in with the restart. The guest was made before it, and
        // connects afterwards with the same account.
        await Restart(new WorldSettings { SilenceSeconds = 0.5 });
        using var peer = await guest.Connect();

        await Assert.ThrowsAsync<WebSocketException>(() => peer.Next("nothing"));
    }

    /// <summary>Every call that names its caller, as <paramref name="me"/> would make it.</summary>
    static (string Route, object? Body)[] CallsOf(Player me, Player other) =>
    [
        ("POST /api/users", new { user = me.Application("newname") }),
        ("POST /api/guest-user", new { user = new { firebase_uid = me.Uid } }),
        ($"POST /api/guest-user/{me.Uid}/convert_to_registered_user", new { user = me.Application("newname") }),
        ($"PUT /api/users/{me.Id}", new { user = new { language = "es", birthday = "2004-03-03", terms_accepted = "true" } }),
        ($"DELETE /api/users/{me.Id}", null),
        ($"GET /api/users/{me.Id}/status", null),
        ($"GET /api/users/{me.Uid}/player-inventory-items", null),
        ($"PUT /api/avatar/{me.Uid}", Look()),
        ($"PUT /api/user/{me.Uid}/pet/{Cat}", null),
        ($"POST /api/users/{me.Uid}/gold-earned", new { gold = -10 }),
        ($"POST /api/users/{me.Uid}/gold-earned", new { gold = 6 }),
        ("POST /api/purchases", new { user_id = me.Id, purchases = new[] { new { item_id = GemShirt } } }),
        ("POST /api/verify-google-purchase", new { purchase = new { product_id = "x", user_id = me.Uid, token = "y" } }),
        ("POST /api/user-sessions", new { user_session = new { user_id = me.Id } }),
        ("POST /api/get-room-instance", new { user_id = me.Id, room_id = Plaza }),
        ($"POST /api/users/{me.Id}/start-event", new { @event = new { type = 1 } }),
        ($"POST /api/users/{me.Id}/finish-event", null),
        ($"POST /api/users/{me.Id}/reward-gem", new { token = "x" }),
        ($"GET /api/users/{me.Id}/friends/", null),
        ($"POST /api/users/{me.Id}/friends/", new { friend = new { friend_id = other.Id } }),
        ($"DELETE /api/users/{me.Id}/friends/{other.Id}", null),
        ($"GET /api/users/{me.Id}/friend-requests/", null),
        ($"POST /api/users/{other.Id}/friend-requests/", new { friend_request = new { requester_user_id = me.Id } }),
        ($"GET /api/users-relationship/{me.Id}/{other.Id}", null),
        ($"POST /api/users/{me.Id}/blocked-user", new { blocked_user = new { user_blocked_id = other.Id } }),
        ("POST /api/user-reports", new { report = new { reason = "spam", user_id = other.Id, user_created_id = me.Id } }),
        ("POST /api/game-invitation",
            new { game_invitation = new { minigame = "racing", user_id = me.Id, guest_user_id = other.Id } }),
        ($"POST /api/users/{me.Id}/validate-password", new { password = "guess" }),
        ($"POST /api/users/{me.Id}/email-change-request", new { email = "eve@example.com" }),
        ($"POST /api/users/{me.Id}/confirm-email-change", new { code = "0123456789abcdef" }),
    ];

    /// <summary>The body with one member at a time replaced by something hostile.</summary>
    static IEnumerable<string> Mutants(JsonNode node)
    {
        // The children are copied to an array first, because replacing one changes the object or
        // array being walked. A plain value has none, which ends the recursion.
        JsonNode?[] children = node switch
        {
            JsonObject members => [.. members.Select(member => member.Value)],
            JsonArray elements => [.. elements],
            _ => [],
        };
        // Members that are null have no node to replace and are passed over.
        foreach (var child in children.OfType<JsonNode>())
        {
            // The marker is written out from the root, so a change deep inside still gives a whole
            // body. It must not occur in a real body, since the text replacement below would hit
            // that too.
            JsonNode marker = "@@";
            child.ReplaceWith(marker);
            var text = node.Root.ToJsonString();
            // Put back before anything is yielded, so the tree is sound again between two mutants
            // and for the recursion.
            marker.ReplaceWith(child);
            // Put in as text, because a value such as 1e99 should arrive exactly as written.
            // {"gold":6} gives seven bodies, from {"gold":null} to one with a quoted string that
            // holds SQL and a null character.
            foreach (var hostile in
                new[] { "null", "-2147483648", "1e99", "true", "[]", "{}", "\"'; DROP TABLE users; --\\u0000\"" })
                yield return text.Replace("\"@@\"", hostile);
            // Goes on inside the child: {"user":{"gold":6}} gives seven bodies with user replaced,
            // then seven with gold replaced.
            foreach (var deeper in Mutants(child))
                yield return deeper;
        }
    }
}
