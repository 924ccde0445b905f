using System.Globalization;

namespace Glimmerock.Rooms.Hud;

/// <summary>
/// The buttons, counters and panels over the room. Whose room it is, and whether an event is on, decide which show.
/// </summary>
public sealed class RoomUIReferences : Component
{
    const string PrivateMessageRef = "message_";

    bool isPublicRoom, isMyRoom;
    int eventType = -1;

    /// <summary>Each is also the name of its object.</summary>
    public enum UI_TYPES
    {
        BtnAvatar,
        BtnChat,
        BtnBurger,
        BtnRooms,
        BrtnFurnitures,
        BtnHome,
        GemsHolder,
        GoldHolder,
    }

    public required Button AvatarButton { get; init; }
    public required Button BtnChat { get; init; }
    public required ChatWindow Chat { get; init; }
    public required Button BtnBurger { get; init; }
    public required Button BtnRooms { get; init; }
    public required Button BtnFurnitures { get; init; }
    public required Button BtnHome { get; init; }
    public required Button BtnAddGems { get; init; }
    public required Button BtnGoMinigames { get; init; }

    /// <summary>On the gold counter, since that is where gold is earned.</summary>
    public required Button BtnGoMinigames2 { get; init; }
    public required Button BtnGoMinigamesModal { get; init; }

    public required Button BtnPets { get; init; }
    public required UICatalogPetsManager PetsScreen { get; init; }
    public required SceneObject GemsHolder { get; init; }
    public required SceneObject GoldHolder { get; init; }
    public required BurguerView BurguerMenu { get; init; }
    public required Camera Camera { get; init; }
    public required UIStoreManager UIStoreManager { get; init; }
    public required UIMsgPanelBanned MsgPanelBanned { get; init; }
    public required UIStoreFurnituresManager uIStoreFurnitures { get; init; }
    public required UIRoomListManager UIRoomListPanel { get; init; }
    public required UIHostEventPanel HostEventPanel { get; init; }
    public required UICancelEventPanel CancelEventPanel { get; init; }

    static UserAccountStatus Status => Injection.Require<IGameData>().GetUserInformation().UserStatus;

    public void Initialize(bool isPublicRoom, bool isMyRoom, int eventType)
    {
        (this.isPublicRoom, this.isMyRoom, this.eventType) = (isPublicRoom, isMyRoom, eventType);
        UIStoreFurnituresManager.OnOpenEvent += HideAll;
        UIStoreFurnituresManager.OnCloseEvent += ShowAll;
        BtnFurnitures.AddListener(OpenStoreFurnituresPanel);
        BtnRooms.AddListener(OpenRoomListPanel);
        BtnAddGems.AddListener(OpenStorePanel);
        BtnGoMinigames.AddListener(GoMinigames);
        BtnGoMinigames2.AddListener(GoMinigames);
        BtnGoMinigamesModal.AddListener(GoMinigames);
        BtnChat.AddListener(OpenChat);
        BtnBurger.AddListener(() => BurguerMenu.SetActive(true));
        BtnHome.AddListener(() => CurrentRoom.Instance?.GoToMyHouse());

        SimpleSocketManager.Instance.Suscribe(SocketEventTypes.ROOM_REFUSAL, OnRefused);

        ShowAll();
        OpenChatOnPublicRooms();
    }

    public void ShowAll()
    {
        SetShown(true);
        BtnFurnitures.SetActive(isMyRoom);
        BtnHome.SetActive(!isMyRoom);
        UpdateEventType(eventType);
    }

    /// <summary>The chat window stays as it is.</summary>
    public void HideAll() => SetShown(false);

    public void ShowUiElement(UI_TYPES type) => Element(type)?.SetActive(true);

    public void HideUiElement(UI_TYPES type) => Element(type)?.SetActive(false);

    /// <summary>Furniture cannot be edited while the owner hosts an event.</summary>
    public void UpdateEventType(int eventType)
    {
        this.eventType = eventType;
        RefreshChatIconState();
        if (isMyRoom)
            SetFurnitureUsable(eventType < 0);
    }

    /// <summary>A house has a chat only during an event.</summary>
    public void RefreshChatIconState()
    {
        var hasChat = isPublicRoom || eventType >= 0;
        BtnChat.SetActive(hasChat);
        Chat.SetActive(hasChat);
    }

    public void EnableBtnFurnitures() => SetFurnitureUsable(true);

    public void DisableBtnFurnitures() => SetFurnitureUsable(false);

    public void OpenStorePanel() => UIStoreManager.Open();

    public void CloseStorePanel() => UIStoreManager.Close();

    public void OpenStoreFurnituresPanel()
    {
        Track(AnalyticsEvent.OpenEditHouse);
        uIStoreFurnitures.Open();
    }

    public void CloseStoreFurnituresPanel() => uIStoreFurnitures.Close();

    public void OpenRoomListPanel()
    {
        if (Status.IsSuspended())
            ShowSuspension();
        else
            UIRoomListPanel.Open();
    }

    public void OpenRoomListPanelOnEvents()
    {
        UIRoomListPanel.Open();
        UIRoomListPanel.SetStateEvents();
    }

    public void CloseRoomListPanel() => UIRoomListPanel.Close();

    public void OpenHostEventPanel(RoomInformation row) => HostEventPanel.Open(row);

    public void OpenCancelEventPanel(RoomInformation row) => CancelEventPanel.Open(row);

    public void GoMinigames() => CurrentRoom.Instance?.GoToMinigames();

    /// <summary>Tells a suspended player how long it still lasts.</summary>
    public void ShowSuspension()
    {
        CloseRoomListPanel();
        MsgPanelBanned.OpenWithSuspendedDescription(Status.GetTimeSuspensionLeft());
    }

    /// <summary>Tells the player that what they just did did not go through, and whether it may be tried again.</summary>
    public void ShowUnexpectedError(bool mayTryAgain = true) => MsgPanelBanned.OpenWithUnexpectedError(mayTryAgain);

    protected override void OnDestroyed()
    {
        UIStoreFurnituresManager.OnOpenEvent -= HideAll;
        UIStoreFurnituresManager.OnCloseEvent -= ShowAll;
        Scenes.Find<SimpleSocketManager>()?.Unsuscribe(SocketEventTypes.ROOM_REFUSAL, OnRefused);
    }

    /// <summary>
    /// Whatever the world would not do in the room, a message, a walk or a pet, the player hears of, unless what waited on
    /// the answer has told them already. That waits until every listener of the frame has heard the refusal.
    /// </summary>
    void OnRefused(AbstractIncomingSocketEvent refusal)
    {
        if (refusal is not IncomingEventRoomRefusal refused)
            return;

        Log.Warning($"The room refused: {refused.Reason}");
        After(Wait.EndOfFrame, () =>
        {
            // One who has blocked the player will not be reached by trying again, nor by the chat that was refused.
            if (refused.IsAnswered)
                return;
            if (refused.Reason == "blocked" && PartnerOf(refused) is { } partner)
                MsgPanelBanned.OpenWithUnavailable(Chat.Unreachable(partner));
            else
                ShowUnexpectedError(mayTryAgain: refused.Reason != "blocked");
        });
    }

    /// <summary>A private message's ref names whom it was for; only a private message is refused for a block.</summary>
    static int? PartnerOf(IncomingEventRoomRefusal refused) =>
        refused.Reference is { } reference && reference.StartsWith(PrivateMessageRef, StringComparison.Ordinal)
        && int.TryParse(reference.AsSpan(PrivateMessageRef.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

    static void Track(AnalyticsEvent what) => Injection.Require<IAnalyticsSender>().SendAnalytics(what);

    void OpenChatOnPublicRooms()
    {
        if (isPublicRoom)
            OpenChat();
    }

    // Closing the chat does not bring the counters back.
    void OpenChat()
    {
        HideUiElement(UI_TYPES.GemsHolder);
        HideUiElement(UI_TYPES.GoldHolder);
        Track(AnalyticsEvent.OpensChatIcon);
        Chat.ShowChat();
    }

    SceneObject? Element(UI_TYPES type) => this.Tree(includeInactive: true).FirstOrDefault(node => node.Name == type.ToString());

    void SetShown(bool isShown)
    {
        foreach (var type in Enum.GetValues<UI_TYPES>())
            Element(type)?.SetActive(isShown);
        BtnGoMinigames.SetActive(isShown);
        BtnPets.SetActive(isShown);
    }

    void SetFurnitureUsable(bool isUsable)
    {
        BtnFurnitures.Interactable = isUsable;
        BtnFurnitures.GetOrAdd<UiGroup>().Alpha = isUsable ? 1 : 0.5f;
    }
}
