namespace Glimmerock.Rooms.Scene;

/// <summary>The room that the player is in, and the one door out of it. It lives and dies with "RoomScene".</summary>
public sealed class CurrentRoom : Component
{
    readonly IGameData gameData = Injection.Require<IGameData>();
    readonly SimpleSocketManager socket = SimpleSocketManager.Instance;
    ExitRoomManager? exitRoomManager;
    Sequence? rescan;

    /// <summary>The one way to the room: nothing outside the room scene.</summary>
    public static CurrentRoom? Instance { get => field.IfAlive(); private set; }

    public required SceneObject roomContainer { get; init; }
    public required SceneObject avatarContainer { get; init; }
    public required SceneObject furnitureContainer { get; init; }
    public required SceneObject destinationPointsContainer { get; init; }
    public required SceneObject petContainer { get; init; }
    public required RoomUIReferences roomUIReferences { get; init; }
    public required Template<AvatarRoomController> avatarTemplate { get; init; }
    public required Template<FurnitureRoomController> furnitureTemplate { get; init; }
    public required InRoomGemsController inRoomGemsController { get; init; }

    /// <summary>
    /// True from the join's reply until the room is torn down. The rosters and the record exist from the reply on.
    /// </summary>
    public bool IsBuilt => exitRoomManager is not null;

    /// <summary>The room has faded in.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The owner's; 0 in a public place.</summary>
    public int UserId { get; private set; }

    /// <summary>The event being hosted here, or -1.</summary>
    public int EventType { get; private set; } = -1;

    /// <summary>While the owner edits furniture or the theme, presses on the room do nothing.</summary>
    public bool IsInEditionMode { get; private set; }

    public RoomInformation RoomInformation { get => field ?? throw NotBuilt(); private set; }
    public AvatarsManager AvatarsManager { get => field ?? throw NotBuilt(); private set; }
    public FurnituresRoomManager FurnituresRoomManager { get => field ?? throw NotBuilt(); private set; }
    public RoomManager CurrentRoomManager { get => field ?? throw NotBuilt(); private set; }

    /// <summary>Who is here, once the room is built and until it is torn down. Chat and friend news also arrive before
    /// and after.</summary>
    public AvatarsManager? Roster => IsBuilt ? AvatarsManager : null;

    UserAccountStatus Status => gameData.GetUserInformation().UserStatus;

    public bool IsMyRoom() => UserId == gameData.GetUserInformation().UserId;

    public bool IsPublicRoom() => RoomInformation.RoomType == RoomType.PUBLIC;

    public bool IsPrivateRoom() => RoomInformation.RoomType == RoomType.PRIVATE;

    public RoomUIReferences GetRoomUIReferences() => roomUIReferences;

    public SceneObject GetDestinationTransform() => destinationPointsContainer;

    public SceneObject GetPetContainer() => petContainer;

    /// <summary>The seat whose sit point is nearest.</summary>
    public Chair? GetChair(Vector2 destination) => Chair.Nearest(Chair.Present, chair => chair.GetSitpoint(), destination);

    /// <param name="userId">The owner's.</param>
    public void InitRoom(int userId, RoomInformation roomInformation, int eventType)
    {
        (UserId, RoomInformation, EventType, IsInEditionMode) = (userId, roomInformation, eventType, false);
        socket.OnCloseConnection += DestroyRoom;
        socket.OnUserBanned += OnUserBanned;
        socket.OnUserSuspended += ApplySuspension;

        AvatarsManager = new AvatarsManager(avatarTemplate, avatarContainer, destinationPointsContainer);
        AvatarsManager.OnUserKicked += ExitError;
        FurnituresRoomManager = new FurnituresRoomManager(furnitureTemplate, furnitureContainer);
        FurnituresRoomManager.OnUpdatePathfinding += OnFurnitureChanged;
        exitRoomManager = new ExitRoomManager(this, roomInformation);
        exitRoomManager.OnExitRoom += DestroyRoom;

        var template = Injection.Require<ILoader>().GetModel(RoomTemplates.KeyOf(roomInformation.NamePrefab))
            ?? throw new InvalidOperationException($"The template of {roomInformation.NamePrefab} has not been loaded.");
        template.SetParent(roomContainer, keepWorldPosition: true);
        CurrentRoomManager = template.Require<RoomManager>();
        CurrentRoomManager.SetPathfinding();

        roomUIReferences.Initialize(IsPublicRoom(), IsMyRoom(), eventType);
        inRoomGemsController.Init();
    }

    public void SetReady(bool flag)
    {
        IsReady = flag;
        if (flag && Status.IsSuspended())
            ApplySuspension();
    }

    public void SetCameras()
    {
        if (AvatarsManager.GetMyAvatar() is { } mine)
            CurrentRoomManager.SetCameras(mine.Owner);
    }

    public void UpdateEventType(int eventType)
    {
        EventType = eventType;
        roomUIReferences.UpdateEventType(eventType);
    }

    /// <summary>The HUD and the owner's avatar make way for editing.</summary>
    public void SetEditing(bool isEditing)
    {
        IsInEditionMode = isEditing;
        var mine = AvatarsManager.GetMyAvatar().IfAlive();
        if (isEditing)
        {
            mine?.Hide();
            roomUIReferences.HideAll();
        }
        else
        {
            mine?.Show();
            roomUIReferences.ShowAll();
        }
    }

    /// <summary>Scans once, at the end of the frame, however many changes the frame brings.</summary>
    public void RescanPathfinding()
    {
        rescan?.Stop();
        CurrentRoomManager.ActivateColliders();
        rescan = After(Wait.EndOfFrame, CurrentRoomManager.Rescan);
    }

    // An exit that is asked for before the room is built, or after it is torn down, is ignored.
    public void GoToNewRoom(RoomInformation target) => exitRoomManager?.GoToOtheRoom(target);

    public void GoToMyHouse()
    {
        if (gameData.GetMyHouseInformation() is { } house)
            GoToNewRoom(house);
    }

    public void ReloadSameRoom() => exitRoomManager?.GoToOtheRoom(RoomInformation);

    public void GoToAvatarCustomization() => exitRoomManager?.GoToAvatarCustomization();

    public void GoToMinigames() => exitRoomManager?.GoToMinigames();

    /// <summary>Takes a guest to registration.</summary>
    public void LinkProvider() => exitRoomManager?.GoToLinkProviderScene();

    public void GoToBannedScene() => exitRoomManager?.ExitBannedScene();

    public void ExitError() => exitRoomManager?.ExitError();

    /// <summary>Tears the room down without leaving its channel or its scene.</summary>
    public void DestroyRoom()
    {
        if (exitRoomManager is null)
            return;

        socket.OnCloseConnection -= DestroyRoom;
        socket.OnUserBanned -= OnUserBanned;
        socket.OnUserSuspended -= ApplySuspension;
        AvatarsManager.OnUserKicked -= ExitError;
        exitRoomManager.OnExitRoom -= DestroyRoom;
        AvatarsManager.Destroy();
        FurnituresRoomManager.Destroy();
        FurnituresRoomManager.OnUpdatePathfinding -= OnFurnitureChanged;
        exitRoomManager.Destroy();
        exitRoomManager = null;
    }

    /// <summary>
    /// For trying the furniture events by hand: 0 places the first table owned, 1 moves the first piece, 2 removes it.
    /// </summary>
    public void TempFurniture(int action)
    {
        var (name, id) = (RoomInformation.RoomName, RoomInformation.RoomIdInstance);
        var first = FurnituresRoomManager.GetFurnitureByIndex(0)?.FurnitureRoomData;
        if (action == 0 && gameData.GetBagByItemType(ItemType.TABLE)?.GetItemByIndex(0) is { } table)
            socket.SendFurnitureAdd(name, id, table.IdInstance, table.ObjCat.IdItemWebClient, 0, -1.5f, 1);
        else if (action == 1 && first is not null)
            socket.SendFurnitureMove(name, id, first.IdInstance, first.Position.X + 1, -1.5f, 1);
        else if (action == 2 && first is not null)
            socket.SendFurnitureRemove(name, id, first.IdInstance);
    }

    /// <summary>Loads the scene beside this one, which goes at the end of the frame.</summary>
    internal void SwitchTo(string scene)
    {
        Scenes.LoadAdditively(scene);
        Scenes.Unload(GameScenes.RoomScene);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => DestroyRoom();

    static InvalidOperationException NotBuilt() => new("The room has not been built yet.");

    void OnFurnitureChanged(FurnitureRoomController piece, FurnituresRoomManager.PATHFINDING_REASON reason) =>
        RescanPathfinding();

    void OnUserBanned()
    {
        DestroyRoom();
        Scenes.Unload(GameScenes.RoomScene);
    }

    void ApplySuspension()
    {
        if (IsMyRoom())
            roomUIReferences.ShowSuspension();
        else
            GoToMyHouse();
    }
}
