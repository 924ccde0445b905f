using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Socket;

/// <summary>
/// The one connection to the real-time server. It and its subscribers outlive logouts. It never reconnects: a close, or a
/// send while it is not open, ends in the connection-error scene. What the features send is in <see cref="RoomMessages"/>
/// and <see cref="RacingMessages"/>.
/// </summary>
public class SimpleSocketManager : GenericSingleton<SimpleSocketManager>, ISimpleSocketManager
{
    public delegate void CloseConnection();

    public delegate void UserBanned();

    public delegate void UserSuspended();

    internal const string JoinEvent = "phx_join";
    internal const string LeaveEvent = "phx_leave";

    const float HeartbeatSeconds = 25;

    // A world that hangs, or a network that drops everything, closes nothing: every wait for a reply would stay up for good.
    // So a heartbeat that the world has not answered, nor sent anything else, within this many seconds of the clock on
    // the wall ends the connection like a close. Game time would not do: it stands still in a pause and races in a test.
    // It is watched at every step, not only when the next heartbeat is due, which comes a whole period later.
    const double SilenceSeconds = HeartbeatSeconds;

    // A game that stood still itself, in a long step or stopped whole, counts no more than this of the wait since its last
    // step: the replies that came meanwhile are handed over in the steps after it, before they are missed.
    const double MostCountedPerStep = 1;

    readonly HandlerTable<AbstractIncomingSocketEvent> socketEventDeliveries = new();
    readonly IncomingEventManager incomingEventManager = new();
    readonly IDebugConsole? debugConsole = Injection.Get<IDebugConsole>();
    IWebSocket? websocket;
    Sequence? heartbeat;

    // Seconds that the unanswered heartbeat has waited, while the game stepped; none while nothing is unanswered.
    double? unansweredFor;
    long lastStep = Stopwatch.GetTimestamp();
    long lastHeard = Stopwatch.GetTimestamp();
    int retriesLeft = 3;
    bool hasCreatedPrivateChatSocket;

    // Counts the connections asked for, so that a renewal that ends after a newer Connect or a Disconnect opens nothing.
    int attempt;
    bool isRenewing;
    bool hasRenewedAfterRefusal;

    public SimpleSocketManager() => socketEventDeliveries.Add(SocketEventTypes.USER_STATUS, OnUserChangeStatus);

    public event CloseConnection? OnCloseConnection;

    public event UserBanned? OnUserBanned;

    public event UserSuspended? OnUserSuspended;

    /// <summary>A send during the handshake counts as a lost connection, so wait for this to end first.</summary>
    public bool IsConnecting => isRenewing || websocket?.State == WebSocketState.Connecting;

    public bool IsConnected => websocket?.State == WebSocketState.Open;

    /// <summary>
    /// Opens the connection with the stored token. One that has expired, or is about to, is renewed and stored first, so the
    /// server never sees it; while that goes on the connection counts as connecting.
    /// </summary>
    public virtual void Connect()
    {
        if (websocket is not null || isRenewing)
            Disconnect();
        if (Injection.Get<ILocalUserInfo>() is not { } userInfo)
            return;

        debugConsole?.Trace(LOG_TYPE.SOCKET_INFO, "CONNECT:");
        hasRenewedAfterRefusal = false;
        var token = userInfo[LocalUserKeys.LoginToken];
        if (IdTokens.Expiry(token) is { } end && end - IdTokens.Margin <= DateTimeOffset.UtcNow)
            RenewThenOpen(userInfo, ++attempt, forceRefresh: false).Forget();
        else
            Open(token);
    }

    async Task RenewThenOpen(ILocalUserInfo userInfo, int renewal, bool forceRefresh)
    {
        isRenewing = true;
        string? token = null;
        try
        {
            if (Identity.Service.CurrentUser is { } user)
                token = await user.GetToken(forceRefresh);
        }
        catch (IdentityException)
        {
            // Below, as a connection that could not open.
        }

        if (renewal != attempt)
            return;
        isRenewing = false;
        if (token is null)
        {
            OnCloseSocket();
            return;
        }

        userInfo[LocalUserKeys.LoginToken] = token;
        Open(token);
    }

    void Open(string token)
    {
        var headers = new Dictionary<string, string> { ["x-authorization"] = token };
        websocket = PlatformServices.Current.CreateWebSocket(Constants.SocketUrl, headers);
        websocket.MessageReceived += OnMessageReceive;
        websocket.Failed += HandleConnectionError;
        websocket.Closed += OnCloseSocket;
        websocket.Opened += OnConnect;
        websocket.Connect();
    }

    public virtual void Disconnect(bool hardDisconnect = false)
    {
        attempt++;
        isRenewing = false;
        heartbeat?.Stop();
        heartbeat = null;
        unansweredFor = null;
        if (websocket is not null)
        {
            websocket.Close();
            websocket.MessageReceived -= OnMessageReceive;
            websocket.Failed -= HandleConnectionError;
            websocket.Closed -= OnCloseSocket;
            websocket.Opened -= OnConnect;
        }

        hasCreatedPrivateChatSocket = false;
        websocket = null;
        incomingEventManager.OnCloseConnection();
    }

    public virtual bool Suscribe(string eventId, Action<AbstractIncomingSocketEvent> handler) =>
        eventId != "" && socketEventDeliveries.Add(eventId, handler);

    public virtual bool Unsuscribe(string eventId, Action<AbstractIncomingSocketEvent> handler) =>
        socketEventDeliveries.Remove(eventId, handler);

    public virtual void DeliverSocketEventToSuscribers(AbstractIncomingSocketEvent? trama)
    {
        if (trama is not null)
            socketEventDeliveries.Deliver(trama.EventType, trama);
    }

    public virtual void JoinChatRoom(string roomName, string roomId, float positionX, float positionY)
    {
        TraceSend($"JoinChatRoom roomName:{roomName} roomId:{roomId}");
        SendEvent(SocketTopics.Room(roomId), JoinEvent, new { position_x = positionX, position_y = positionY }, "join_" + roomId);
    }

    public virtual void LeaveChatRoom(string roomName, string roomId)
    {
        TraceSend($"LeaveChatRoom roomName:{roomName} roomId:{roomId}");
        SendEvent(SocketTopics.Room(roomId), LeaveEvent, new { }, "leave_" + roomId);
    }

    /// <summary>Joins the player's own channel, once per connection.</summary>
    public void JoinPrivateChat(int userId)
    {
        if (hasCreatedPrivateChatSocket)
            return;

        hasCreatedPrivateChatSocket = true;
        TraceSend($"JoinPrivateChat userId:{userId}");
        SendEvent(SocketTopics.User(userId), JoinEvent, new { }, $"join_{userId}");
    }

    public void LeavePrivateChat(int userId)
    {
        TraceSend($"LeavePrivateChat userId:{userId}");
        SendEvent(SocketTopics.User(userId), LeaveEvent, new { }, $"leave_{userId}");
        hasCreatedPrivateChatSocket = false;
    }

    /// <summary>For a banned account, shows the ban and disconnects.</summary>
    public void CheckBanStatus(UserAccountStatus userStatus)
    {
        if (!userStatus.IsBanned())
            return;

        Scenes.LoadAdditively(GameScenes.BannedScene);
        Guarded.Raise(OnUserBanned, static listener => listener());
        Disconnect();
    }

    internal void TraceSend(string text) => debugConsole?.Trace(LOG_TYPE.SOCKET_OUT, text);

    /// <param name="payload">An object whose members are named, typed and ordered as they go on the wire.</param>
    internal void SendEvent(string topic, string eventType, object payload, string eventRef)
    {
        if (websocket is not { State: WebSocketState.Open })
        {
            OnCloseSocket();
            return;
        }

        websocket.SendText(SocketFrames.Write(topic, eventType, JObject.FromObject(payload), eventRef));
    }

    // Frames that came in meanwhile are handed over first, so a reply that waited out a long step or a pause counts.
    protected override void OnUpdate()
    {
        websocket?.DispatchMessageQueue();
        var step = Stopwatch.GetElapsedTime(lastStep).TotalSeconds;
        lastStep = Stopwatch.GetTimestamp();
        if (unansweredFor is not { } waited)
            return;

        unansweredFor = waited += Math.Min(step, MostCountedPerStep);
        if (waited < SilenceSeconds)
            return;

        var silence = Stopwatch.GetElapsedTime(lastHeard).TotalSeconds;
        Log.Warning($"The real-time server has not answered a heartbeat for {waited:0.0} s, and has said nothing for "
            + $"{silence:0.0} s: the connection counts as lost.");
        WorldSilence.Began();
        OnCloseSocket();
    }

    protected override void OnQuitting() => Disconnect();

    protected override void OnDestroyed()
    {
        Disconnect();
        base.OnDestroyed();
    }

    void OnConnect()
    {
        debugConsole?.Trace(LOG_TYPE.SOCKET_INFO, $"CONNECTION SUCCEED: {websocket?.GetHashCode()}");
        heartbeat?.Stop();
        unansweredFor = null;
        lastHeard = Stopwatch.GetTimestamp();
        WorldSilence.Ended();
        heartbeat = Run(SendHeartbeat());
    }

    IEnumerator<Wait> SendHeartbeat()
    {
        while (true)
        {
            unansweredFor ??= 0;
            SendEvent(SocketTopics.Heartbeat, "heartbeat", new { }, "heartbeat_ref");
            yield return Wait.Seconds(HeartbeatSeconds);
        }
    }

    void OnMessageReceive(byte[] data)
    {
        unansweredFor = null;
        lastHeard = Stopwatch.GetTimestamp();
        var text = Encoding.UTF8.GetString(data);
        Log.Info(text);
        if (incomingEventManager.GetIncomingSocketEvent(text) is not { } record)
            return;

        debugConsole?.Trace(LOG_TYPE.SOCKET_IN, $"ONMESSAGE: {record.EventType} {text}");
        DeliverSocketEventToSuscribers(record);
    }

    void HandleConnectionError(string er) => Log.Error(er + (--retriesLeft == 0 ? " reloading ... " : " attempting reconection"));

    void OnCloseSocket(WebSocketCloseStatus closeCode)
    {
        debugConsole?.Trace(LOG_TYPE.SOCKET_INFO, $"CONNECTION CLOSED:{closeCode}");
        // A token that the server no longer takes, though it looked good here, is renewed once; a second refusal ends the
        // session like any lost connection.
        if (websocket is { IsRefused: true } && !hasRenewedAfterRefusal && Injection.Get<ILocalUserInfo>() is { } userInfo)
        {
            hasRenewedAfterRefusal = true;
            Disconnect();
            RenewThenOpen(userInfo, ++attempt, forceRefresh: true).Forget();
            return;
        }

        OnCloseSocket();
    }

    // One listener that throws keeps neither the others nor the error screen away.
    void OnCloseSocket()
    {
        Guarded.Raise(OnCloseConnection, static listener => listener());
        Disconnect();
        Injection.Get<ILoading>()?.Load(true);
        TavixUtils.ConnectionError();
    }

    void OnUserChangeStatus(AbstractIncomingSocketEvent record)
    {
        if (record is not IncomingEventUserStatus { UserStatus: var status }
            || Injection.Get<IGameData>()?.GetUserInformation() is not { } user || user.UserId != status.UserId)
            return;

        user.UserStatus = status;
        CheckBanStatus(status);
        if (!status.IsSuspended())
            return;
        Guarded.Raise(OnUserSuspended, static listener => listener());
    }
}
