namespace Glimmerock.Rooms.Scene;

/// <summary>Starts a visit: loads the room's template, joins its channel, and builds the room from the reply.</summary>
public sealed class RoomJoinManager : Component
{
    const float FadeSeconds = 1;

    /// <summary>Where everyone comes into every room, so each room's floor must reach it.</summary>
    internal static readonly Vector2 Entrance = new(3, -1);
    static bool ownHouseHasRefused;

    readonly IGameData gameData = Injection.Require<IGameData>();
    readonly RoomInformation? roomInformation = Injection.Require<IGameData>().GetRoomInformation();

    public required CurrentRoom Room { get; init; }

    /// <summary>Covers the room while it is being built.</summary>
    public required UiGroup loaderPanel { get; init; }

    static SimpleSocketManager Socket => SimpleSocketManager.Instance;

    protected override void OnStarted() => Run(Join());

    /// <summary>After a connection lost in mid-join, this handler must not take the next visit's reply.</summary>
    protected override void OnDestroyed() => Scenes.Find<SimpleSocketManager>()?.Unsuscribe(SocketEventTypes.JOIN_ROOM, OnReply);

    static void GiveUp()
    {
        ownHouseHasRefused = false;
        Socket.Disconnect();
        TavixUtils.ConnectionError();
    }

    IEnumerator<Wait> Join()
    {
        Room.SetReady(false);
        Socket.Suscribe(SocketEventTypes.JOIN_ROOM, OnReply);
        if (roomInformation is null)
        {
            GoHome();
            yield break;
        }

        Injection.Require<IAnalyticsSender>().SendAnalytics(AnalyticsEvent.JoinRoom, roomInformation.NamePrefab);
        var loader = Injection.Require<ILoader>();
        var key = RoomTemplates.KeyOf(roomInformation.NamePrefab);
        loader.LoadItem(new LoaderItemModel(key));
        yield return Wait.While(() => loader.GetItem(key)?.State == LoaderItemState.LOADING);
        if (loader.GetItem(key)?.State != LoaderItemState.SUCCEED)
        {
            Log.Error($"The room \"{key}\" could not be loaded.");
            GiveUp();
            yield break;
        }

        // A send during the handshake counts as a lost connection, and local assets load faster than it ends.
        yield return Wait.While(() => Socket.IsConnecting);
        Socket.JoinChatRoom(roomInformation.RoomName, roomInformation.RoomIdInstance, Entrance.X, Entrance.Y);
    }

    void OnReply(AbstractIncomingSocketEvent record)
    {
        Socket.Unsuscribe(SocketEventTypes.JOIN_ROOM, OnReply);
        if (record is not IncomingEventJoinRoom { State: SocketEventResult.OPERATION_SUCCEED } reply || roomInformation is null)
        {
            // The cover fades as after any reply; the switch away usually ends this scene, and the fade with it, first.
            GoHome();
            Run(FadeIn());
            return;
        }

        ownHouseHasRefused = false;
        Socket.JoinPrivateChat(gameData.GetUserInformation().UserId);
        Room.InitRoom(reply.ownerUserId, roomInformation, reply.eventType);
        foreach (var member in reply.ListAvatarData)
            Room.AvatarsManager.AddAvatar(member);
        foreach (var piece in reply.ListFurnitureData)
            Room.FurnituresRoomManager.AddFurniture(piece);
        Room.SetCameras();
        Run(StepAside(roomInformation));
        Run(FadeIn());
    }

    /// <summary>
    /// Everyone enters at one spot; whoever arrives where somebody stands walks to a free one, as a player would, and then
    /// stands there idle, as a late visitor would find them.
    /// </summary>
    IEnumerator<Wait> StepAside(RoomInformation room)
    {
        var avatars = Room.AvatarsManager;
        if (avatars.GetMyAvatar() is not { } mine)
            yield break;

        var others = avatars.Avatars.Where(avatar => avatar != mine).Select(avatar => avatar.Owner.Position.XY()).ToList();
        if (ArrivalSpot.StepAside(mine.Owner.Position.XY(), others, WalkGrid.Active) is not { } free)
            yield break;

        mine.SetWalkToDestination(free.X, free.Y);
        Socket.SendAvatarMove(room.RoomName, room.RoomIdInstance, free.X, free.Y);
        yield return Wait.Until(() => !mine.IsAlive() || mine.Follower.HasStopped);

        // A click on the way has sent the player elsewhere.
        var isStillTheStep = mine.IsAlive() && mine.GetState() == AvatarState.Moving
            && mine.Follower.Target is { } target && Vector2.Distance(target.Position.XY(), free) < 0.01f;
        if (isStillTheStep)
            mine.SetState(AvatarState.Idling);
    }

    /// <summary>The own house gets a second try. After that there is nowhere left to go.</summary>
    void GoHome()
    {
        if (ownHouseHasRefused || gameData.GetMyHouseInformation() is not { } house)
        {
            GiveUp();
            return;
        }

        ownHouseHasRefused = house.RoomIdInstance == roomInformation?.RoomIdInstance;
        gameData.SetRoomInformation(house);
        Room.SwitchTo(GameScenes.GoToRoomScene);
    }

    IEnumerator<Wait> FadeIn()
    {
        yield return Wait.EndOfFrame;
        loaderPanel.TweenAlpha(0, FadeSeconds, Ease.InSine);
        yield return Wait.Seconds(FadeSeconds);
        Injection.Get<ILoading>()?.Unload();
        Room.SetReady(true);
    }
}
