namespace Glimmerock.MainMenu;

public sealed record MenuButtonInfo(string name, Action onClick, bool isActive = true);

/// <summary>
/// The hub that every sign-in and the tutorial return to. The moment it is shown it decides where the player goes,
/// connects the socket and checks for a ban; it hides itself as soon as that scene is loading.
/// </summary>
public sealed class MainMenuView : ViewNode
{
    public IReadOnlyList<MenuButtonInfo> buttons { get; init; } = [];

    public required Label PlayText { get; init; }
    public required Label QuickPlayText { get; init; }
    public required Label SettingsText { get; init; }
    public required Label LogoutText { get; init; }
    public required Label CustomizeCharacterText { get; init; }
    public required Label QuitText { get; init; }

    /// <summary>Shown while a room is being found.</summary>
    public required SceneObject Waiting { get; init; }

    /// <summary>Shown when no room could be had: the player may try again or go home.</summary>
    public required SceneObject NoRoom { get; init; }

    static IGameData gameData => Injection.Require<IGameData>();

    static UserAccountStatus Status => gameData.GetUserInformation().UserStatus;

    public void GoToOnboarding() => LeaveTo(GameScenes.Onboarding);

    public void GoToAvatarCustomization() => LeaveTo(GameScenes.AvatarCustomization);

    public void GoToMyHouse() => GoToPublicRoom(gameData.GetMyHouseInformation());

    public void GoToPublicRoom(RoomInformation? roomInformation)
    {
        gameData.SetRoomInformation(roomInformation);
        LeaveTo(GameScenes.RoomScene);
    }

    public void Event_GetOut(string outPort) => Injection.Require<IViewManager>().GetOut(outPort);

    public void Event_QuitGame() => TavixUtils.QuitGame();

    public void Event_LogOut() => TavixUtils.Logout();

    public void SetLanguage()
    {
        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(QuickPlayText, LangKeys.QUICKPLAY_PLAY);
        language.SetTextByKey(CustomizeCharacterText, LangKeys.QUICKPLAY_CUSTOMIZE_CHARACTER);
        language.SetTextByKey(LogoutText, LangKeys.QUICKPLAY_LOGOUT);
        language.SetTextByKey(QuitText, LangKeys.QUICKPLAY_QUIT);
    }

    /// <summary>Builds the earlier rooms' socket client, which stays unconnected.</summary>
    protected override void OnInit() => Injection.Get<ISocketManager>();

    protected override void OnShow()
    {
        var memoryStorage = Injection.Require<IMemoryStorage>();
        memoryStorage.Set(MemoryKeys.CurrentRoomName, "");
        memoryStorage.Set(MemoryKeys.CurrentRoomId, "");
        ShowMenuItems();

        var socket = SimpleSocketManager.Instance;
        socket.OnUserBanned += OnUserBanned;
        socket.Connect();
        socket.CheckBanStatus(Status);
    }

    protected override void OnHide() => SimpleSocketManager.Instance.OnUserBanned -= OnUserBanned;

    /// <summary>The socket client outlives this screen.</summary>
    protected override void OnDispose() => Scenes.Find<SimpleSocketManager>()?.OnUserBanned -= OnUserBanned;

    void ShowMenuItems()
    {
        ShowFailure(false);
        if (gameData.GetWasGuest())
        {
            GoToOnboarding();
        }
        else if (Status.IsSuspended())
        {
            GoToMyHouse();
        }
        else
        {
            // Hiding does not cancel the request, so the room that arrives for a banned player has to be dropped.
            Injection.Require<IRoomListEndpoints>().GetFreePublicRoomByType(EnvironmentData.GetPublicIdRoomToJumpAfterLogin())
                .Where(_ => !Status.IsBanned())
                .Subscribe(GoToPublicRoom, failure =>
                {
                    Log.Warning($"No public room could be had: {failure.Message}");

                    // Sign-in leaves the overlay up for the room to take down.
                    Injection.Get<ILoading>()?.Unload();
                    ShowFailure(true);
                })
                .DisposeWith(this);
        }
    }

    void ShowFailure(bool noRoom)
    {
        Waiting.SetActive(!noRoom);
        NoRoom.SetActive(noRoom);
    }

    void OnUserBanned() => HideView();

    void LeaveTo(string scene)
    {
        Scenes.LoadAdditively(scene);
        HideView();
    }
}
