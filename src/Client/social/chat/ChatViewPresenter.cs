using System.Diagnostics;

namespace Glimmerock.ChatView.Presentation;

/// <summary>
/// Joins the chat window to the socket. Nothing is logged when it is sent: the server hands every message back to its sender.
/// What has not come back when the connection is lost is kept, for the next window to show as not sent, or as perhaps not
/// sent when it went out on an open connection: a world that was stopped whole reads it when it goes on.
/// </summary>
public sealed class ChatViewPresenter
{
    // A public line that the world has not handed back within this long, as one that has stopped whole leaves it, shows
    // after the log as on its way until it does, or until the connection counts as lost. In real time, on the monotonic
    // clock, as the socket's patience is: game time stands still in a pause and races in a test.
    static readonly TimeSpan Overdue = TimeSpan.FromSeconds(2);

    readonly IChatView view;
    readonly IChatServices services = new ChatServices();
    readonly IGameData gameData = Injection.Require<IGameData>();
    readonly SimpleSocketManager socket = SimpleSocketManager.Instance;
    readonly CompositeDisposable disposables = [], buttonDisposables = [];
    readonly List<UnsentLine> unanswered = [], overdue = [];
    bool isCleanedUp;

    public ChatViewPresenter(IChatView view)
    {
        this.view = view;
        disposables.Add(view.OnEnabled.Subscribe(_ => Present()));
        disposables.Add(view.OnDisabled.Subscribe(_ => buttonDisposables.Clear()));
        disposables.Add(view.OnDisposed.Subscribe(_ => CleanUp()));
        disposables.Add(buttonDisposables);

        socket.Suscribe(SocketEventTypes.CHAT_MESSAGE, OnNewMessage);
        socket.Suscribe(SocketEventTypes.PRIVATE_CHAT_MESSAGE, OnNewPrivateMessage);
        InputManager.OnTapBubblePrivateChat += OnTapBubblePrivateChat;
        socket.OnCloseConnection += KeepUnanswered;
    }

    void Present()
    {
        view.Username = gameData.GetUserInformation().UserName ?? "";
        buttonDisposables.Add(view.OnSend.Subscribe(_ => OnSend()));
    }

    void CleanUp()
    {
        isCleanedUp = true;
        socket.Unsuscribe(SocketEventTypes.CHAT_MESSAGE, OnNewMessage);
        socket.Unsuscribe(SocketEventTypes.PRIVATE_CHAT_MESSAGE, OnNewPrivateMessage);
        InputManager.OnTapBubblePrivateChat -= OnTapBubblePrivateChat;
        socket.OnCloseConnection -= KeepUnanswered;
        disposables.Clear();
    }

    void OnSend()
    {
        var text = view.GetTextToSend();
        // Before the room is built, and once it is torn down, the room that is joined or left still takes the text.
        var room = CurrentRoom.Instance is { IsBuilt: true } built ? built.RoomInformation : gameData.GetRoomInformation();
        if (text.Length == 0 || room is null)
            return;

        var line = new UnsentLine(text, MayHaveGone: socket.IsConnected);
        unanswered.Add(line);
        if (view.OnPrivateChat)
        {
            socket.SendPrivateChat(view.GetPrivateChatUserId(), view.GetPrivateChatUsername(), room.RoomIdInstance, text);
            return;
        }

        socket.SendChatMessage(room.RoomName, room.RoomIdInstance, text, view.Username, view.UsernameColor);
        var sent = Stopwatch.GetTimestamp();
        if (line.MayHaveGone)
            Sequence.Run(Sequence.After(Wait.Until(() => Stopwatch.GetElapsedTime(sent) >= Overdue), () => MarkOverdue(line)));
    }

    void MarkOverdue(UnsentLine line)
    {
        if (isCleanedUp || !unanswered.Exists(waiting => ReferenceEquals(waiting, line)))
            return;

        overdue.Add(line);
        view.ShowWaiting(overdue.ConvertAll(waiting => waiting.Text));
    }

    void OnNewMessage(AbstractIncomingSocketEvent incoming)
    {
        if (incoming is IncomingEventChatMessage { State: 0, ChatMessageData: { } data })
            Receive(data, view.SetMessages);
    }

    void OnNewPrivateMessage(AbstractIncomingSocketEvent incoming)
    {
        if (incoming is IncomingEventPrivateChatMessage { State: 0, ChatMessageData: { } data })
            Receive(data, view.SetMessagePrivateChat);
    }

    void Receive(ChatData data, Action<ChatData> log)
    {
        if (data.firebaseUid == gameData.GetUserInformation().FirebaseId
            && unanswered.FindIndex(line => line.Text == data.message) is >= 0 and var answered)
        {
            if (overdue.Remove(unanswered[answered]))
                view.ShowWaiting(overdue.ConvertAll(waiting => waiting.Text));
            unanswered.RemoveAt(answered);
        }

        // Blocked players never get an avatar, so this is also where their messages are dropped.
        if (CurrentRoom.Instance?.Roster?.GetAvatarById(data.firebaseUid) is not { } sender)
            return;

        log(data);
        if (sender.CustomizationController.IsAvatarReady())
            sender.AnimationController.SetTalkAnimation(services.MessageToSeconds(data.message));
    }

    void KeepUnanswered()
    {
        ChatServices.Unsent.AddRange(unanswered);
        unanswered.Clear();
        overdue.Clear();
    }

    void OnTapBubblePrivateChat(AvatarRoomController avatar)
    {
        if (!int.TryParse(avatar.AvatarData.UserId, out var userId))
            return;

        view.SetPrivateChatUser(avatar.AvatarData.Username, userId);
        view.ShowPrivateChat();
    }
}
