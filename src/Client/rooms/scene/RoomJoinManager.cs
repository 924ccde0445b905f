namespace Glimmerock.Rooms.Scene;

/// <summary>Starts a visit: loads the room's template, joins its channel, and builds the room from the reply.</summary>
public sealed class RoomJoinManager : Component
{
    const float FadeSeconds = 1;

    /// <summary>Where everyone comes into every room, so each room's floor must reach it.</summary>
    internal static readonly Vector2 Entrance = new(3, -1);
    static bool ownHouseHasRefused;

    /// <summary>The room that was asked for did not let the player in, which the player hears of once at home.</summary>
    static bool wasTurnedAway;

    /// <summary>An event that the player was at is over, which they hear of in the next room.</summary>
    static bool eventWasOver;

    /// <summary>
    /// The house of another whose event the player came in at last, while they are away from it in the wardrobe or at the
    /// games: should it turn them away on their return, its event is over.
    /// </summary>
    static string? eventHouse;

    readonly IGameData gameData = Injection.Require<IGameData>();
    readonly RoomInformation? roomInformation = Injection.Require<IGameData>().GetRoomInformation();

    public required CurrentRoom Room { get; init; }

    /// <summary>Covers the room while it is being built.</summary>
    public required UiGroup loaderPanel { get; init; }

    static SimpleSocketManager Socket => SimpleSocketManager.Instance;

    protected override void OnStarted() => Run(Join());

    /// <summary>After a connection lost in mid-join, this handler must not take the next visit's reply.</summary>
    protected override void OnDestroyed() => Scenes.Find<SimpleSocketManager>()?.Unsuscribe(SocketEventTypes.JOIN_ROOM, OnReply);

    internal static void TellOnArrivalThatTheEventIsOver() => eventWasOver = true;

    static void GiveUp()
    {
        (ownHouseHasRefused, wasTurnedAway, eventWasOver, eventHouse) = (false, false, false, null);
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
            if (roomInformation is not null && roomInformation.RoomIdInstance == eventHouse)
                AskWhetherTheEventIsOver(roomInformation.RoomIdInstance);
            else
                TurnAway();
            return;
        }

        ownHouseHasRefused = false;
        eventHouse = reply.eventType >= 0 && reply.ownerUserId != gameData.GetUserInformation().UserId
            ? roomInformation.RoomIdInstance : null;
        Socket.JoinPrivateChat(gameData.GetUserInformation().UserId);
        Room.InitRoom(reply.ownerUserId, roomInformation, reply.eventType);
        foreach (var member in reply.ListAvatarData)
            Room.AvatarsManager.AddAvatar(member);
        foreach (var piece in reply.ListFurnitureData)
            Room.FurnituresRoomManager.AddFurniture(piece);
        Room.SetCameras();
        StepAside(roomInformation);
        Run(FadeIn());
    }

    /// <summary>
    /// Everyone enters at one spot. Each arrival walks to a free one, as a player would, stepping aside from those who came
    /// before it in the order that the room lists them: so two who come in together choose two spots, even while the later
    /// one still sees the earlier where the room let it in.
    /// </summary>
    void StepAside(RoomInformation room)
    {
        var avatars = Room.AvatarsManager;
        if (avatars.GetMyAvatar() is not { } mine)
            return;

        var arrivals = avatars.Avatars.TakeWhile(avatar => avatar != mine).Append(mine)
            .Select(avatar => avatar.Owner.Position.XY()).ToList();

        // The pets of those who are here come out after this, beside them.
        var pets = avatars.Avatars.Where(avatar => avatar != mine)
            .Select(avatar => avatar.avatarPetManager.PetSpot(isOnItsWay: HasPet(avatar.AvatarData)))
            .OfType<Vector2>().ToList();
        if (ArrivalSpot.InTurn(arrivals, WalkGrid.Active, pets) is not { } free)
            return;

        mine.SetWalkToDestination(free.X, free.Y);
        Socket.SendAvatarMove(room.RoomName, room.RoomIdInstance, free.X, free.Y);
    }

    static bool HasPet(AvatarRoomData member) => member is { PetPrefabName.Length: > 0 } && member.CurrentPetId != 0;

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

    // The cover fades as after any reply; the switch away usually ends this scene, and the fade with it, first.
    void TurnAway()
    {
        wasTurnedAway = true;
        GoHome();
        Run(FadeIn());
    }

    /// <summary>
    /// The house whose event the player came in at may turn them away on their return for another cause than the event's
    /// end, as when it is full or its host has blocked them: the event is over only once the list no longer shows it.
    /// The cover stays while the list is asked for.
    /// </summary>
    void AskWhetherTheEventIsOver(string house)
    {
        eventHouse = null;
        Injection.Require<IRoomListEndpoints>().GetEventList(addMyEventRow: false)
            .Subscribe(events =>
            {
                if (events.Exists(hosted => hosted.RoomIdInstance == house))
                    TurnAway();
                else
                    GoWhereTheEventsGuestsGo();
            }, failure =>
            {
                Log.Warning($"The events could not be listed: {failure.Message}");
                TurnAway();
            })
            .DisposeWith(Room);
    }

    /// <summary>
    /// A guest who went back to a house after its event ended goes where its other guests went when it ended, a public room,
    /// and hears of the end there, as they did.
    /// </summary>
    void GoWhereTheEventsGuestsGo()
    {
        eventWasOver = true;
        Injection.Require<IRoomListEndpoints>().GetFreePublicRoomByType(EnvironmentData.GetPublicIdRoomToJumpAfterLogin())
            .Subscribe(room =>
            {
                gameData.SetRoomInformation(room);
                Room.SwitchTo(GameScenes.GoToRoomScene);
            }, failure =>
            {
                Log.Warning($"No public room could be had: {failure.Message}");
                GoHome();
            })
            .DisposeWith(Room);
    }

    IEnumerator<Wait> FadeIn()
    {
        yield return Wait.EndOfFrame;
        loaderPanel.TweenAlpha(0, FadeSeconds, Ease.InSine);
        yield return Wait.Seconds(FadeSeconds);
        Injection.Get<ILoading>()?.Unload();
        Room.SetReady(true);

        // A suspended player is told why by the suspension itself. Being turned away says more than the event's end, whose
        // words are for the public place that the guest was taken to.
        if (wasTurnedAway && Room.IsBuilt && !gameData.GetUserInformation().UserStatus.IsSuspended())
            Room.GetRoomUIReferences().ShowUnexpectedError();
        else if (eventWasOver && Room.IsBuilt && Room.IsPublicRoom())
            Room.GetRoomUIReferences().MsgPanelBanned.OpenWithEventOver();
        wasTurnedAway &= !Room.IsBuilt;
        eventWasOver &= !Room.IsBuilt;
    }
}
