/*
 * The socket manager runs here against a fake socket that records its address, headers and frames
 * and lets a test deliver events, drop the line or refuse the connection. ConnectSocket gives a
 * connected manager, and Socket then stands for the newest fake, so a test that reconnects keeps
 * the earlier one in a local variable. Pass and Step move the game's time on, which heartbeats,
 * scene changes and token renewal wait for. The token tests instead call Store first and connect
 * through SimpleSocketManager.Instance themselves.
 */
namespace Glimmerock.Tests;

public class SocketClientTests : SignedInTest
{
    public SocketClientTests()
    {
        // A lost connection and a ban end in these two scenes. The tests ask only which one was
        // loaded, so a bare object is enough for each.
        Scenes.Register(GameScenes.ConnectionError, () => new SceneObject("Error"));
        Scenes.Register(GameScenes.BannedScene, () => new SceneObject("Ban"));
    }

    [Fact]
    public void It_connects_with_the_stored_token_and_beats_every_25_seconds()
    {
        ConnectSocket();

        Assert.Equal(("wss://localhost/socket/websocket/", "stored-token"), (Socket.Url, Socket.Headers["x-authorization"]));
        Assert.Equal("""
            {
              "topic": "zovirir",
              "event": "heartbeat",
              "payload": {},
              "ref": "heartbeat_ref"
            }
            """, Assert.Single(Socket.Sent));
        // One heartbeat goes out on connecting, so the count starts at one. After 24.9 seconds it
        // is still one, and 0.2 more makes 25.1, past the interval, which brings the second.
        Pass(24.9f);
        Assert.Single(Socket.Sent);
        Pass(0.2f);
        Assert.Equal(2, Socket.Sent.Count);
    }

    [Fact]
    public void Every_send_has_its_exact_frame()
    {
        // Each row pairs a call with its whole expected frame. Some arguments never reach the
        // wire: the first "n" of the room calls, the -1 of SendAvatarStatus and the "1" given with
        // TurnLeft. Whole floats are written with a decimal, so 3 becomes 3.0, and a pet of null
        // gives an empty payload. The dollar sign in references such as join_$7 is a literal
        // character, because these strings are not interpolated.
        var s = ConnectSocket();
        (Action Send, string Topic, string Event, string Payload, string Ref)[] sends = [
            (() => s.JoinChatRoom("n", "r", 3, -1), "room:r", "phx_join", "{'position_x':3.0,'position_y':-1.0}", "join_r"),
            (() => s.LeaveChatRoom("n", "r"), "room:r", "phx_leave", "{}", "leave_r"),
            (() => s.SendChatMessage("n", "r", "hi", "Ada", "FF0"), "room:r", "message",
                "{'content':'hi','username':'Ada','usernameColor':'FF0'}", "message_r"),
            (() => s.SendAvatarMove("n", "r", 0.1f, 2), "room:r", "change_position", "{'position_x':0.1,'position_y':2.0}",
                "message_r"),
            (() => s.SendAvatarStatus("n", "r", 1, 2, -1, "Sitting"), "room:r", "change_player_state",
                "{'position_x':1.0,'position_y':2.0,'state':'Sitting'}", "message_r"),
            (() => s.SendFurnitureAdd("n", "r", 5, 6, 1, 2, -1), "room:r", "set_furniture",
                "{'inventory_item_id':5,'item_id':6,'position_x':1.0,'position_y':2.0,'orientation':-1}", "message_r"),
            (() => s.SendFurnitureMove("n", "r", 5, 1, 2, 1), "room:r", "move_furniture",
                "{'room_furniture_id':5,'position_x':1.0,'position_y':2.0,'orientation':1}", "message_r"),
            (() => s.SendFurnitureRemove("n", "r", 5), "room:r", "remove_furniture", "{'room_furniture_id':5}", "message_r"),
            (() => s.SendCurrentPet("n", "r", 3001, 1), "room:r", "player_pet_change",
                "{'pet_item_id':3001,'pet_item_id_in_game':1}", "message_r"),
            (() => s.SendCurrentPet("n", "r", null, null), "room:r", "player_pet_change", "{}", "message_r"),
            (() => s.SendPrivateChat(9, "Bo", "r", "hi"), "room:r", "private_msg", "{'content':'hi','username':'Bo','user_id':9}",
                "message_9"),
            (() => s.JoinPrivateChat(7), "user:7", "phx_join", "{}", "join_7"),
            (() => s.JoinLobby("7"), "lobby:racing:7", "phx_join", "{}", "join_$7"),
            (() => s.LeaveLobby("7"), "lobby:racing:7", "phx_leave", "{}", "join_$7"),
            (() => s.JoinMatch("m"), "racing:m", "phx_join", "{}", "join_$m"),
            (() => s.LeaveMatch("m"), "racing:m", "phx_leave", "{}", "join_$m"),
            (() => s.RacingPlayAgain("m"), "racing:m", "play_again", "{}", "join_$m"),
            (() => s.SendActionRacing("m", RacingActions.TurnLeft, "1"), "racing:m", "turn_left", "{}", "join_$m"),
            (() => s.SendActionRacing("m", RacingActions.RaceEnd, "61"), "racing:m", "user_finish", "{'time':'61'}", "join_$m"),
            (() => s.SendCustomActionRacing("m", "Seed", "4"), "racing:m", "custom_msg", "{'actionType':'Seed','message':'4'}",
                "join_$m"),
        ];

        foreach (var (send, topic, eventName, payload, reference) in sends)
        {
            // With the list emptied before each call, Single also proves that the call sent one
            // frame and no more.
            Socket.Sent.Clear();
            send();
            // The expected text has single quotes and no spaces, the form Compact gives the sent
            // frame, so the order of the fields counts but the layout does not.
            Assert.Equal($"{{'topic':'{topic}','event':'{eventName}','payload':{payload},'ref':'{reference}'}}",
                Compact(Socket.Sent.Single()));
        }

        // User 7 was already joined in the table, so a second join sends nothing, and neither does
        // the action None. The one frame left is that of the last row.
        s.JoinPrivateChat(7);
        s.SendActionRacing("m", RacingActions.None);
        Assert.Single(Socket.Sent);
    }

    [Theory]
    [InlineData("dropped", true)]
    [InlineData("sent while connecting", true)]
    [InlineData("replaced", false)]
    public void A_lost_connection_ends_in_the_error_scene(string what, bool isLost)
    {
        var manager = ConnectSocket();
        var (first, losses) = (Socket, 0);
        manager.OnCloseConnection += () => losses++;

        // In these two cases a second Connect has replaced the first socket before it drops, so
        // the drop itself must be ignored. They differ only in JoinMatch: a send before the new
        // connection is open counts as a loss, while a mere replacement does not.
        if (what != "dropped")
            manager.Connect();
        if (what == "sent while connecting")
            manager.JoinMatch("m");
        first.Drop();
        Step(2);

        Assert.Equal((isLost ? 1 : 0, isLost), (losses, Scenes.IsLoaded(GameScenes.ConnectionError)));
        // Only the drop of the current socket logs an error. The text is compared letter by
        // letter, spelling included.
        Assert.Equal(what == "dropped" ? ["Connection reset attempting reconection"] : [], TakeErrors());
    }

    [Fact]
    public void Changes_of_subscription_during_a_delivery_count_from_the_next()
    {
        var manager = ConnectSocket();
        List<string> heard = [];
        void Late(AbstractIncomingSocketEvent _) => heard.Add("late");
        void Twice(AbstractIncomingSocketEvent _)
        {
            // Twice is subscribed two times and hears the first delivery twice, although its first
            // call already unsubscribes it. The second call must find nothing left to remove, or
            // Late would be added twice. The second delivery therefore reaches Late once, giving
            // twice, twice, late.
            heard.Add("twice");
            if (manager.Unsuscribe("stop", Twice))
                manager.Suscribe("stop", Late);
        }

        manager.Suscribe("stop", Twice);
        manager.Suscribe("stop", Twice);
        Socket.Receive("racing:m", "stop", "{}");
        Socket.Receive("racing:m", "stop", "{}");

        Assert.Equal(["twice", "twice", "late"], heard);
        Assert.False(manager.Suscribe("", Late));
    }

    [Fact]
    public void A_subscriber_that_throws_is_logged_and_the_later_ones_still_hear_the_event()
    {
        var manager = ConnectSocket();
        List<string> heard = [];
        manager.Suscribe("stop", _ => heard.Add("first"));
        manager.Suscribe("stop", _ => throw new InvalidOperationException("broken subscriber"));
        manager.Suscribe("stop", _ => heard.Add("third"));

        // Two deliveries show that the failing subscriber stays subscribed: it throws each time,
        // which makes two logged errors, and the third one hears both.
        Socket.Receive("racing:m", "stop", "{}");
        Socket.Receive("racing:m", "stop", "{}");

        Assert.Equal(["first", "third", "first", "third"], heard);
        Assert.Equal(2, TakeErrors().Count(error => error.Contains("broken subscriber")));
    }

    // The socket's own events go to the room, the menu and the editor alike: one of them that fails must not keep the others
    // in the dark, nor the socket from closing and the player from seeing why.
    [Theory]
    [InlineData("banned", GameScenes.BannedScene)]
    [InlineData("dropped", GameScenes.ConnectionError)]
    public void A_listener_to_the_socket_that_throws_keeps_neither_the_others_nor_the_socket_from_going_on(
        string what, string scene)
    {
        var manager = ConnectSocket();
        List<string> heard = [];
        // The throwing listeners are added first, so the recording ones after them are heard only
        // if the manager goes on past an exception.
        manager.OnUserBanned += () => throw new InvalidOperationException("broken listener");
        manager.OnUserBanned += () => heard.Add("banned");
        manager.OnCloseConnection += () => throw new InvalidOperationException("broken listener");
        manager.OnCloseConnection += () => heard.Add("dropped");

        if (what == "banned")
            Socket.Receive("user:7", "user_status_update", """{"id":7,"status":"banned"}""");
        // The drop happens in both cases. After a ban it must raise no second notice and load no
        // error scene, so exactly one entry and one scene are expected.
        Socket.Drop();
        Step(2);

        Assert.Equal([what], heard);
        Assert.Equal([scene], Scenes.Loaded.Select(loaded => loaded.Name));
        Assert.Contains(TakeErrors(), error => error.Contains("broken listener"));
    }

    [Fact]
    public void Only_the_players_own_status_suspends_and_bans()
    {
        var manager = ConnectSocket();
        List<string> raised = [];
        manager.OnUserSuspended += () => raised.Add("suspended");
        manager.OnUserBanned += () => raised.Add("banned");

        // The signed-in player has id 7, so this ban of player 8 must raise nothing, even though
        // it arrives on the player's own topic.
        Socket.Receive("user:7", "user_status_update", """{"id":8,"status":"banned"}""");
        Socket.Receive("user:7", "user_status_update", """{"id":7,"status":"suspended","time_left_in_seconds":3456000}""");
        Pass(1);
        // 3456000 seconds are exactly 40 days. One second has passed since, so only 39 whole days
        // are left.
        Assert.Equal(39, User.UserStatus.GetTimeSuspensionLeft().Days);

        // The end of the suspension is an empty object here, and the ban must still be read from
        // the message.
        Socket.Receive("user:7", "user_status_update", """{"id":7,"status":"banned","suspension_end":{}}""");
        Socket.Drop();
        Step(2);

        Assert.Equal(["suspended", "banned"], raised);
        Assert.Equal([GameScenes.BannedScene], Scenes.Loaded.Select(scene => scene.Name));
    }

    // The socket presents the stored token, so one that has run out, or is about to, is renewed first: the server never
    // sees it. With nobody to renew it, the session ends as a lost connection does.
    [Theory]
    [InlineData(30, true)]
    [InlineData(2, true)]
    [InlineData(-90, true)]
    [InlineData(-90, false)]
    public void An_expired_token_is_renewed_before_the_socket_opens(int minutesLeft, bool canRenew)
    {
        var stored = Store(Token(TimeSpan.FromMinutes(minutesLeft)));
        // The 5 only separates the rows: a token with 30 minutes left is used as it stands, while
        // those with 2 or -90 are exchanged for "id-token".
        var expected = minutesLeft > 5 ? stored[LocalUserKeys.LoginToken] : "id-token";
        // This stub answers null to whatever it is asked, so no new token can be had.
        if (!canRenew)
            Identity.Service = Stub.Of<IIdentity>(_ => null);

        SimpleSocketManager.Instance.Connect();
        Step();

        Assert.Equal(!canRenew, Scenes.IsLoaded(GameScenes.ConnectionError));
        // An empty address shows that without a valid token the socket was not even opened.
        Assert.Equal(canRenew ? "wss://localhost/socket/websocket/" : "", Socket.Url);
        if (canRenew)
            Assert.Equal((expected, expected), (Socket.Headers["x-authorization"], stored[LocalUserKeys.LoginToken]));
    }

    [Fact]
    public void A_refused_token_is_renewed_once_and_a_second_refusal_ends_the_session()
    {
        // With 30 minutes left the token passes the client's own check, so only the server's
        // refusal can cause the renewal.
        var stored = Store(Token(TimeSpan.FromMinutes(30)));
        SimpleSocketManager.Instance.Connect();
        var first = Socket;

        first.Refuse();
        Step(2);
        Assert.NotSame(first, Socket);
        Assert.Equal(("id-token", "id-token"), (Socket.Headers["x-authorization"], stored[LocalUserKeys.LoginToken]));
        Assert.False(Scenes.IsLoaded(GameScenes.ConnectionError));

        var second = Socket;
        second.Refuse();
        Step(2);
        // The same socket after the second refusal means that no third attempt was made, which
        // would otherwise go on without end.
        Assert.Same(second, Socket);
        Assert.True(Scenes.IsLoaded(GameScenes.ConnectionError));
        TakeErrors();
    }

    /// <summary>
    /// Replaces the registered sign-in data with one that holds only this token. It has to run
    /// before Connect, and the returned object lets a test see whether a renewed token was written
    /// back.
    /// </summary>
    static ILocalUserInfo Store(string token)
    {
        var stored = new KeptSignIn { [LocalUserKeys.LoginToken] = token };
        Injection.Clear<ILocalUserInfo>();
        Injection.Register<ILocalUserInfo>(stored);
        return stored;
    }

    /// <summary>An ID token as the service issues it, as far as a client reads one.</summary>
    static string Token(TimeSpan left)
    {
        // Token parts use the URL form of Base64, without padding and with - and _ in place of +
        // and /.
        static string Part(string json) => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(json))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');
        // The expiry is in whole seconds since 1970. A negative span gives a time already past.
        var end = DateTimeOffset.UtcNow.Add(left).ToUnixTimeSeconds();
        // The text ends in a dot because the third part, the signature, is empty.
        return $"{Part("""{"alg":"none"}""")}.{Part($$"""{"sub":"uid7","exp":{{end}}}""")}.";
    }

    sealed class KeptSignIn : ILocalUserInfo
    {
        readonly Dictionary<string, string> values = [];

        public string this[string key]
        {
            // A key that was never set reads as an empty string instead of throwing.
            get => values.GetValueOrDefault(key, "");
            set => values[key] = value;
        }

        public void Clear() => values.Clear();
    }
}
