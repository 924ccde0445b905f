namespace Glimmerock.ChatView.View;

/// <summary>
/// The room's chat window: the public log, a conversation for each private partner, and the input. It logs while closed too.
/// </summary>
public sealed class ChatView : WidgetBase, IChatView
{
    const string HeaderIcon = "<sprite=0>";
    const string PrivateNameColor = "000000";

    readonly Color userMessagesColor = Color.Black;
    readonly GuardedSubject<Unit> onEnabled = new(), onDisabled = new(), onDisposed = new();
    readonly List<PrivateChat> privateChatList = [];
    readonly HashSet<int> unreachable = [];
    (string Username, int UserId) chosenPartner = ("", 0), openPartner = ("", 0);
    Sequence? OnSubmitCoroutine;

    // What the public log ends with while the world has not handed the player's lines back.
    string waiting = "";

    public static event Action? OnCloseChat;

    public required SceneObject chatUI { get; init; }
    public required Button sendButton { get; init; }
    public required Button closeButton { get; init; }
    public required InputField userMessage { get; init; }
    public required StringWidget receivedMessages { get; init; }
    public required StringWidget receivedMessagesPrivate { get; init; }
    public required ChatResponsiveInputUtilities chatResponsive { get; init; }
    public required SceneObject welcomeMessage { get; init; }
    public required SceneObject messagesBack { get; init; }
    public required SceneObject guestObject { get; init; }
    public required ChatAnimationPlayer chatAnimationPlayer { get; init; }
    public required Label ChatHeader { get; init; }

    public IObservable<Unit> OnSend => sendButton.Clicks;
    public bool IsVisible => chatUI.IsActive;
    public bool OnPrivateChat { get; set; }
    public string Username { get; set; } = "";
    public string UsernameColor { get; } = new RandomColorUtilities(ChatServices.GetChatColorsList()).RandomColorAsString();

    IObservable<Unit> IChatView.OnEnabled => onEnabled;
    IObservable<Unit> IChatView.OnDisabled => onDisabled;
    IObservable<Unit> IChatView.OnDisposed => onDisposed;

    public void SetPrivateChatUser(string username, int userId) => chosenPartner = (username, userId);

    public int GetPrivateChatUserId() => openPartner.UserId;

    public string GetPrivateChatUsername() => openPartner.Username;

    /// <summary>
    /// The world passes nothing of the player's on to this user, for a block that the player is not told of: their
    /// conversation closes, and no other opens this visit. Gives their name, where the chat or the room knows it.
    /// </summary>
    public string? Unreachable(int userId)
    {
        unreachable.Add(userId);
        var name = new[] { openPartner, chosenPartner }.FirstOrDefault(partner => partner.UserId == userId).Username
            ?? CurrentRoom.Instance?.Roster?.GetAvatarByUserId($"{userId}")?.AvatarData.Username;
        if (IsVisible && OnPrivateChat && openPartner.UserId == userId)
            CloseChat();
        return name;
    }

    public bool Reaches(int userId) => !unreachable.Contains(userId);

    public bool IsChatOpen(string firebaseUserId) =>
        privateChatList.Exists(chat => chat.IsChatOpen && chat.FirebaseUserId == firebaseUserId);

    public void ShowChat()
    {
        if (Injection.Require<IGameData>().IsGuest())
            GuestBehaviour();
        Open(isPrivate: false, "Chat");
    }

    public void ShowPrivateChat()
    {
        openPartner = chosenPartner;
        privateChatList.ForEach(chat => chat.IsChatOpen = chat.Username == openPartner.Username);
        receivedMessagesPrivate.Value = privateChatList.Find(chat => chat.IsChatOpen)?.Chat ?? "";
        Open(isPrivate: true, RichText.Escape(openPartner.Username));
    }

    public void CloseChat()
    {
        privateChatList.ForEach(chat => chat.IsChatOpen = false);
        SetVisible(false);
        Guarded.Raise(OnCloseChat);
    }

    public void GuestBehaviour()
    {
        messagesBack.SetActive(false);
        userMessage.Interactable = sendButton.Interactable = false;
        guestObject.SetActive(true);
    }

    public void SetMessages(ChatData data)
    {
        if (string.IsNullOrEmpty(data.message))
            return;

        if (data.username == Username)
        {
            AddToLog(ChatLines.Own(userMessagesColor.ToHex(), data.username, data.message));
            return;
        }

        if (chatAnimationPlayer.CurrentAnimationState != ChatAnimationStates.chat_bubble_idle)
            chatAnimationPlayer.PlaysNewMessageSequence();
        AddToLog(ChatLines.Other(data.usernameColor.ToHex(), data.username, data.message));
    }

    public void ShowWaiting(IReadOnlyList<string> lines)
    {
        var log = Logged();
        var label = Injection.Require<ILanguage>().GetTextByKey(LangKeys.CHAT_SENDING);
        waiting = string.Concat(lines.Select(line => ChatLines.Unsent(label, line)));
        receivedMessages.Value = log + waiting;
    }

    public void SetMessagePrivateChat(ChatData data)
    {
        var senderName = CurrentRoom.Instance?.Roster?.GetAvatarById(data.firebaseUid)?.AvatarData.Username ?? "";
        var conversation = GetPrivateChat(data, senderName);
        if (string.IsNullOrEmpty(data.message))
            return;

        conversation.Chat += senderName == Username
            ? ChatLines.Own(PrivateNameColor, senderName, data.message)
            : ChatLines.Other(PrivateNameColor, senderName, data.message);
        if (conversation.Username == openPartner.Username)
            receivedMessagesPrivate.Value = conversation.Chat;
    }

    public string GetTextToSend()
    {
        var text = userMessage.Text;
        ClearInputField();
        return text;
    }

    /// <summary>
    /// Restores the saved log. Coming back from the avatar editor loads the room twice, so the second time forgets it.
    /// </summary>
    public void SetMessageField()
    {
        if (string.IsNullOrEmpty(ChatServices.ChatHistory))
            return;

        receivedMessages.Value = ChatServices.ChatHistory;
        welcomeMessage.SetActive(false);
        if (ChatServices.ClearHistory)
            ChatServices.ChatHistory = "";
        ChatServices.ClearHistory = !ChatServices.ClearHistory;
    }

    protected override void OnCreated() => Injection.CreatePresenter<ChatViewPresenter, IChatView>(this);

    protected override void OnEnabled()
    {
        userMessage.CharacterLimit = ChatServices.maxMessageLenght;
        userMessage.Submitted += OnSubmitted;
        userMessage.EditEnded += OnEditEnded;
        userMessage.Selected += OnSelected;
        closeButton.AddListener(CloseChat);
        onEnabled.OnNext(Unit.Default);
        FriendsWidget.OnCustomization += SaveChatHistory;
        ShowUnsent();
    }

    /// <summary>What a lost connection took before the world handed it back, shown once, in the public log.</summary>
    void ShowUnsent()
    {
        if (ChatServices.Unsent.Count == 0)
            return;

        var language = Injection.Require<ILanguage>();
        foreach (var line in ChatServices.Unsent)
            AddToLog(ChatLines.Unsent(language.GetTextByKey(line.LabelKey), line.Text));
        ChatServices.Unsent.Clear();
        welcomeMessage.SetActive(false);
    }

    protected override void OnDisabled()
    {
        // When a house's event ends the window goes, and the room must take its strip of the screen back.
        if (!Owner.IsActive && IsVisible)
            CloseChat();
        userMessage.Submitted -= OnSubmitted;
        userMessage.EditEnded -= OnEditEnded;
        userMessage.Selected -= OnSelected;
        closeButton.RemoveAllListeners();
        onDisabled.OnNext(Unit.Default);
        FriendsWidget.OnCustomization -= SaveChatHistory;
    }

    protected override void OnDestroyed() => onDisposed.OnNext(Unit.Default);

    void Open(bool isPrivate, string title)
    {
        OnPrivateChat = isPrivate;
        receivedMessages.SetActive(!isPrivate);
        receivedMessagesPrivate.SetActive(isPrivate);
        ChatHeader.Text = title + HeaderIcon;
        SetVisible(true);
    }

    void SetVisible(bool isVisible)
    {
        if (isVisible)
            RoomCameraRig.Singleton?.SetCameraChatMode();
        else
            RoomCameraRig.Singleton?.SetCameraNormalMode();
        chatAnimationPlayer.ChangeAnimationState(ChatAnimationStates.chat_bubble_static);
        chatUI.SetActive(isVisible);
    }

    /// <summary>A private message names its recipient, so one that names anybody else is the player's own coming back.</summary>
    PrivateChat GetPrivateChat(ChatData data, string senderName)
    {
        var isIncoming = data.username == Username;
        var partner = isIncoming ? senderName : data.username;
        var conversation = privateChatList.Find(chat => isIncoming && chat.FirebaseUserId == data.firebaseUid)
            ?? privateChatList.Find(chat => chat.Username == partner);
        if (conversation is null)
        {
            conversation = new PrivateChat
            {
                Username = partner,
                IsChatOpen = IsVisible && OnPrivateChat && partner == openPartner.Username,
            };
            privateChatList.Add(conversation);
        }

        if (isIncoming)
            conversation.FirebaseUserId = data.firebaseUid;
        return conversation;
    }

    void ClearInputField()
    {
        if (!string.IsNullOrWhiteSpace(userMessage.Text))
            welcomeMessage.SetActive(false);
        userMessage.Text = "";
    }

    void SaveChatHistory() => ChatServices.ChatHistory = Logged();

    void AddToLog(string entry) => receivedMessages.Value = Logged() + entry + waiting;

    string Logged() => receivedMessages.Value is { } log && log.EndsWith(waiting, StringComparison.Ordinal)
        ? log[..^waiting.Length]
        : receivedMessages.Value ?? "";

    void OnSubmitted(string text) => OnSubmitCoroutine = Run(Submit());

    void OnSelected() => chatResponsive.RelocateInputField(true);

    void OnEditEnded(string text)
    {
        if (OnSubmitCoroutine is not { IsRunning: true })
            chatResponsive.RelocateInputField(false);
    }

    // The line goes in the frame of its Enter and the field keeps the focus, so that the keys typed right after it begin
    // the next line. The sequence outlives the edit's end, which then leaves the field where it is.
    IEnumerator<Wait> Submit()
    {
        sendButton.Click();
        userMessage.Focus();
        yield return Wait.NextFrame;
    }
}
