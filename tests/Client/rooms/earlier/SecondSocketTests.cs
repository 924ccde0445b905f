/*
 * Checks the socket client's frames, heartbeat, and recovery from lost connections against a fake
 * socket. Connect opens a connection and has the fake accept it; Drop after that is a close, while
 * Drop without an accept is a failed handshake. The two are counted apart and end in different
 * scenes.
 */
namespace Glimmerock.Tests;

public sealed class SecondSocketTests : SignedInTest
{
    readonly ISocketManager client;

    public SecondSocketTests()
    {
        new SocketModule().Init();
        client = Injection.Require<ISocketManager>();
        // Giving up after closes loads ConnectionError and giving up after failed handshakes loads
        // MainScene, so both must be registered.
        foreach (var scene in new[] { GameScenes.ConnectionError, GameScenes.MainScene })
            Scenes.Register(scene, () => new SceneObject(scene));
    }

    /// <summary>
    /// Leaves out heartbeats, which depend on the time passed and would disturb the exact lists of
    /// frames.
    /// </summary>
    IEnumerable<string> Sent => Socket.Sent.Select(Compact).Where(frame => !frame.Contains("heartbeat"));

    [Fact]
    public void Frames_carry_the_chat_rooms_topic_and_their_references()
    {
        Assert.Throws<InvalidOperationException>(() => Await(() => client.SendMessage("park", "17", "too early")));
        Connect();
        client.JoinChatRoom("park", "17", 1, 2.5f).Subscribe();
        client.UpdatePlayerDestination("park", "17", 3, 4);
        client.SendEvent("chat_room:park:17", "message", "{\"content\":\"hi\"}");
        client.LeaveCurrentChatRoom().Subscribe();
        // By now there is no current room, so topic and reference carry empty names. The frame
        // goes out although nobody subscribes to the result.
        client.LeaveCurrentChatRoom();

        Assert.Equal("stored-token", Socket.Headers["x-authorization"]);
        Assert.Equal([
            "{'topic':'chat_room:park:17','event':'phx_join','payload':{'position_x':1.0,'position_y':2.5},'ref':'join_17'}",
            "{'topic':'chat_room:park:17','event':'change_destination',"
                + "'payload':{'destination_x':3.0,'destination_y':4.0},'ref':'message_17'}",
            "{'topic':'chat_room:park:17','event':'message','payload':{'content':'hi'},'ref':'chat_room:park:17_message'}",
            "{'topic':'chat_room:park:17','event':'phx_leave','payload':{},'ref':'leave_17'}",
            "{'topic':'chat_room::','event':'phx_leave','payload':{},'ref':'leave_'}",
        ], Sent);
    }

    [Fact]
    public void One_connection_beats_every_three_seconds_until_logout()
    {
        Connect();
        client.Connect();
        Pass(7);
        Injection.ClearAll();
        Pass(7);

        // Three frames fit a beat at once and further ones at 3 and 6 seconds. The second Connect
        // adds none, nor do the seven seconds after the services are cleared.
        Assert.Equal(3, Socket.Sent.Count);
        Assert.Contains("Socket is already connected", LogLines);
    }

    [Fact]
    public void Three_closes_reconnect_and_rejoin_and_the_fourth_gives_up()
    {
        Connect();
        // No room has been joined yet, so the first reconnection has nothing to rejoin.
        Assert.Empty(Reconnected());
        client.JoinChatRoom("park", "17", 1, 2).Subscribe();
        Assert.Contains("'join_17'", Assert.Single(Reconnected()));
        Assert.Contains("'join_17'", Assert.Single(Reconnected()));

        // The fourth close: each of the three calls to Reconnected made one.
        Socket.Drop();
        Step(2);
        Assert.True(Scenes.IsLoaded(GameScenes.ConnectionError));
        TakeErrors();

        IEnumerable<string> Reconnected()
        {
            Socket.Drop();
            Socket.Accept();
            return Sent;
        }
    }

    [Fact]
    public void Failed_handshakes_are_not_closes_and_the_tenth_restarts_the_game()
    {
        Connect();
        // This one is a close, as the connection stood. The ten drops in the loop come before any
        // accept; counted as closes, they would have loaded ConnectionError after the third.
        Socket.Drop();
        for (var failures = 0; failures < 10; failures++)
        {
            // Runs before each failure, so it also proves that nine failures still load no scene.
            Assert.Empty(Scenes.Loaded);
            Socket.Drop();
            Step(2);
        }

        Assert.True(Scenes.IsLoaded(GameScenes.MainScene));
        Assert.EndsWith(" reloading ... ", TakeErrors()[^1]);
    }

    void Connect()
    {
        client.Connect();
        Socket.Accept();
    }
}
