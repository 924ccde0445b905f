/*
 * Connect adds a pump to the scene and calls Open, which creates a web socket and wires its events
 * to the subjects. The first successful open starts the heartbeat and the watch for closes. Failed
 * handshakes go to HandleConnectionError and later closes to HandleClose, and both call Open again
 * until their count runs out. The room methods build their frames through Send and SendEvent, and
 * state remembers the joined room so that HandleOpen can rejoin it.
 */
using System.Net.WebSockets;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Rooms.Earlier.Socket;

/// <summary>Unlike <see cref="SimpleSocketManager"/>, it reconnects by itself and rejoins its room, up to a point.</summary>
public sealed class SocketManager : ISocketManager, IDisposable
{
    const int Reconnects = 3;
    const float HeartbeatSeconds = 3;

    readonly SocketStateManager state = new();
    readonly Subject<byte[]> receivedMessage = new();
    readonly Subject<string> socketError = new();
    readonly Subject<WebSocketCloseStatus> connectionClosed = new();
    readonly Subject<Unit> connectionOpened = new();
    readonly CompositeDisposable disposables = [];
    IWebSocket? websocket;
    /// <summary>
    /// Lowered before it is tested, so nine failed handshakes each lead to a retry and the tenth
    /// calls Nuke.
    /// </summary>
    int tryConnectAttempts = 10;
    /// <summary>
    /// Counts closes of sockets that had opened. The first three reopen, and the fourth gives up.
    /// </summary>
    int closes;

    public IObservable<byte[]> OnMessage => receivedMessage;
    public IObservable<string> OnError => socketError;
    public IObservable<WebSocketCloseStatus> OnClose => connectionClosed;

    ILocalUserInfo userInfo => field ??= Injection.Require<ILocalUserInfo>();

    public IObservable<Unit> Connect()
    {
        if (websocket is not null)
        {
            Log.Warning("Socket is already connected");
            return Observable.Return(Unit.Default).ObserveOnMainThread();
        }

        // The pump starts before the handshake, since it also delivers the news of how that ended.
        var pump = Scenes.Add(new SocketPump(() => websocket?.DispatchMessageQueue(), disposables.Clear)
            .OnObject(nameof(SocketManager)));
        // Ties the pump to the connection: clearing disposables removes it, and its own quitting
        // action clears disposables.
        disposables.Add(Disposable.Create(pump.Owner.SmartDestroy));

        // Reconnects raise connectionOpened again, so Take(1) keeps them from starting a second
        // heartbeat or a second close handler, which would count each close twice.
        var connected = connectionOpened.Take(1).Do(_ =>
        {
            pump.Run(Heartbeat());
            disposables.Add(connectionClosed.Subscribe(_ => HandleClose()));
        }).PublishLast();
        // Connected before Open, so the first open is caught even if the caller does not
        // subscribe. PublishLast keeps the value for those who subscribe later.
        disposables.Add(connected.Connect());
        Open();
        return connected.ObserveOnMainThread();
    }

    public IObservable<Unit> SendEvent(string topic, string eventType, JObject payload, string eventRef = ISocketManager.NoRef)
    {
        // The failure is delivered through the observable, so it reaches the subscriber's error
        // handler and is not thrown at the caller.
        if (websocket is null)
            return Observable.Throw<Unit>(new InvalidOperationException(
                $"\"{eventType}\" cannot be sent: the socket is not connected."));

        websocket.SendText(SocketFrames.Write(topic, eventType, payload,
            eventRef == ISocketManager.NoRef ? $"{topic}_{eventType}" : eventRef));
        return Observable.Return(Unit.Default);
    }

    public IObservable<Unit> SendEvent(string topic, string eventType, string payloadString,
        string eventRef = ISocketManager.NoRef) =>
        SendEvent(topic, eventType, Json.ParseObject(payloadString), eventRef);

    public IObservable<Unit> JoinChatRoom(string roomName, string roomId, float positionX, float positionY)
    {
        Log.Info("****** roomName:" + roomName);
        Log.Info("****** roomId:" + roomId);
        return Send(roomName, roomId, SimpleSocketManager.JoinEvent,
            new { position_x = positionX, position_y = positionY }, "join_")
            .Do(_ => state.OnJoinChatRoom(roomName, roomId, new Vector2(positionX, positionY)));
    }

    public IObservable<Unit> SendMessage(string roomName, string roomId, string content) =>
        Send(roomName, roomId, "message", new { content });

    public IObservable<Unit> SendChatMessage(string roomName, string roomId, string content,
        string username, string usernameColor) =>
        Send(roomName, roomId, "message", new { content, username, usernameColor });

    public IObservable<Unit> GetPlayerPositions(string roomName, string roomId, bool forceRefesh = false) =>
        Send(roomName, roomId, "get_positions", new { force_refresh = forceRefesh });

    public IObservable<Unit> UpdatePlayerPosition(string roomName, string roomId, float positionX, float positionY) =>
        Send(roomName, roomId, "change_position", new { position_x = positionX, position_y = positionY });

    public IObservable<Unit> UpdatePlayerDestination(string roomName, string roomId, float positionX, float positionY) =>
        Send(roomName, roomId, "change_destination", new { destination_x = positionX, destination_y = positionY });

    /// <summary>
    /// The parameter hides the state field here, and its name becomes the key in the payload.
    /// </summary>
    public IObservable<Unit> UpdatePlayerState(string roomName, string roomId, string state) =>
        Send(roomName, roomId, "change_player_state", new { state });

    public IObservable<Unit> LeaveChatRoom(string roomName, string roomId) =>
        Send(roomName, roomId, SimpleSocketManager.LeaveEvent, new { }, "leave_").Do(_ => state.Clear());

    public IObservable<Unit> LeaveCurrentChatRoom() => LeaveChatRoom(state.chatRoomName, state.chatRoomId);

    public void Dispose()
    {
        // Cleared before the socket is closed, so the resulting close finds no HandleClose
        // listening and starts no reconnect. Clear, unlike Dispose, leaves the collection usable
        // for a later Connect.
        disposables.Clear();
        websocket?.Close();
        websocket = null;
        state.Clear();
    }

    /// <summary>
    /// For room "lobby" with id "42", a chat message gets the topic "chat_room:lobby:42" and the
    /// reference "message_42"; a join gets "join_42".
    /// </summary>
    IObservable<Unit> Send(string roomName, string roomId, string eventType, object payload, string refPrefix = "message_") =>
        SendEvent($"chat_room:{roomName}:{roomId}", eventType, JObject.FromObject(payload), refPrefix + roomId);

    void Open()
    {
        // The token is read anew for each attempt, so a reconnect uses the one stored at that
        // time.
        var headers = new Dictionary<string, string> { ["x-authorization"] = userInfo[LocalUserKeys.LoginToken] };
        // Local to this call, so each socket's handlers know only whether their own handshake
        // succeeded, whatever happened to earlier sockets.
        var hasOpened = false;
        websocket = PlatformServices.Current.CreateWebSocket(Constants.SocketUrl, headers);
        websocket.MessageReceived += receivedMessage.OnNext;
        websocket.Opened += () =>
        {
            hasOpened = true;
            HandleOpen();
        };
        websocket.Failed += error =>
        {
            Log.Error(error);
            socketError.OnNext(error);
            if (!hasOpened)
                HandleConnectionError(error);
        };

        // A failed handshake ends in a close too. Counting that would start a second reconnect beside the first.
        websocket.Closed += code =>
        {
            Log.Info("<color=red>web socket closes </color>");
            if (hasOpened)
                connectionClosed.OnNext(code);
        };
        Log.Info(" <color=magenta> >> Connecting to socket ... <<  </color>");
        websocket.Connect();
    }

    void HandleOpen()
    {
        Log.Info("<color=green> Socket Connection Succeed </color> ");
        connectionOpened.OnNext(Unit.Default);
        // The result needs no subscriber: the frame goes out on the call, and state already holds
        // this room.
        if (state is { OnRoom: true, position: { } at })
            JoinChatRoom(state.chatRoomName, state.chatRoomId, at.X, at.Y);
    }

    void HandleConnectionError(string error)
    {
        if (--tryConnectAttempts <= 0)
        {
            Log.Error(error + " reloading ... ");
            TavixUtils.Nuke();
            return;
        }

        Log.Error(error + " attempting reconection");
        Open();
    }

    void HandleClose()
    {
        if (++closes > Reconnects)
        {
            Log.Info($"{Reconnects} attempts to reconect -> nuking");
            TavixUtils.ConnectionError();
            return;
        }

        Log.Info("try again reconect");
        Open();
    }

    /// <summary>
    /// One loop serves all reconnects, because Open replaces websocket without setting it to null;
    /// Dispose is what ends it.
    /// </summary>
    IEnumerator<Wait> Heartbeat()
    {
        while (websocket is not null)
        {
            var due = Clock.Time + HeartbeatSeconds;
            yield return Wait.For(SendEvent(SocketTopics.Heartbeat, "heartbeat", new JObject(), "heartbeat_ref"));
            yield return Wait.NextFrame;
            // Aims at three seconds from one beat's start to the next, with a floor of one. If
            // sending took 2.5 seconds, the remaining 0.5 would be raised to 1.
            yield return Wait.Seconds(MathF.Max(1, (float)(due - Clock.Time)));
        }
    }
}
