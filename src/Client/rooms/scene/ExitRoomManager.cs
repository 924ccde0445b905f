namespace Glimmerock.Rooms.Scene;

/// <summary>Leaves a room's channel and, once the server has closed it, goes wherever was asked for last.</summary>
public sealed class ExitRoomManager
{
    public delegate void ExitRoom();

    readonly CurrentRoom currentRoom;
    readonly RoomInformation currentRoomInformation;
    readonly SimpleSocketManager socket = SimpleSocketManager.Instance;
    RoomInformation? roomInformationToGo;

    /// <summary>A leave has been asked for. A close without one means that the world has put the player out.</summary>
    bool isLeaving;

    TYPE_EXIT_ROOM typeExitRoom = TYPE_EXIT_ROOM.GOTO_AVATAR_CUSTOMIZATION;

    public ExitRoomManager(CurrentRoom currentRoom, RoomInformation roomInformation)
    {
        (this.currentRoom, currentRoomInformation) = (currentRoom, roomInformation);
        socket.Suscribe(SocketEventTypes.LEAVE_ROOM, OnLeft);
    }

    /// <summary>The room is to be torn down.</summary>
    public event ExitRoom? OnExitRoom;

    public enum TYPE_EXIT_ROOM
    {
        GOTO_AVATAR_CUSTOMIZATION,
        GOTO_PRIVATE_ROOM,
        GOTO_PUBLIC_ROOM,
        GOTO_MINIGAMES,
        LINK_GUEST_USER,
    }

    public void Destroy() => socket.Unsuscribe(SocketEventTypes.LEAVE_ROOM, OnLeft);

    public void GoToLinkProviderScene() => Leave(TYPE_EXIT_ROOM.LINK_GUEST_USER);

    public void GoToAvatarCustomization() => Leave(TYPE_EXIT_ROOM.GOTO_AVATAR_CUSTOMIZATION);

    public void GoToMinigames() => Leave(TYPE_EXIT_ROOM.GOTO_MINIGAMES);

    public void GoToOtheRoom(RoomInformation target)
    {
        roomInformationToGo = target;
        Leave(TYPE_EXIT_ROOM.GOTO_PRIVATE_ROOM);
    }

    public void ExitBannedScene() => ExitTo(GameScenes.BannedScene);

    public void ExitError() => ExitTo(GameScenes.AvatarCustomization);

    void Leave(TYPE_EXIT_ROOM destination)
    {
        (typeExitRoom, isLeaving) = (destination, true);
        socket.LeaveChatRoom(currentRoomInformation.RoomName, currentRoomInformation.RoomIdInstance);
    }

    void OnLeft(AbstractIncomingSocketEvent record)
    {
        Destroy();
        if (record is not IncomingEventLeaveRoom { State: SocketEventResult.OPERATION_SUCCEED } left)
            return;

        Injection.Get<ILoading>()?.Load(true);
        var isEventOver = left.Reason == IncomingEventLeaveRoom.EventOver;
        var isPutOut = left.Reason != IncomingEventLeaveRoom.Replaced && !currentRoom.IsPublicRoom() && !currentRoom.IsMyRoom();
        if (!isLeaving && (isEventOver || isPutOut))
            GoToPublicRoom(isEventOver);
        else
            ExitTo(PrepareDestination());
    }

    /// <summary>
    /// The world has put the player out of a house: its event is over, or its owner no longer lets them in, which they are not
    /// told of. They go where everyone may meet, as after signing in, and hear of an event's end once there. Should no public
    /// room be had, the own house takes them. Any other close that nobody asked for, such as the one that another game of the
    /// same player brings, which says so, still leads to the avatar editor, so that two of the player's games do not take turns
    /// at putting each other out of a public room.
    /// </summary>
    void GoToPublicRoom(bool isEventOver)
    {
        Guarded.Raise(OnExitRoom, static h => h());
        if (isEventOver)
            RoomJoinManager.TellOnArrivalThatTheEventIsOver();

        var gameData = Injection.Require<IGameData>();
        Injection.Require<IRoomListEndpoints>().GetFreePublicRoomByType(EnvironmentData.GetPublicIdRoomToJumpAfterLogin())
            .Subscribe(room => GoTo(room), failure =>
            {
                Log.Warning($"No public room could be had: {failure.Message}");
                GoTo(gameData.GetMyHouseInformation());
            })
            .DisposeWith(currentRoom);

        void GoTo(RoomInformation? room)
        {
            gameData.SetRoomInformation(room);
            currentRoom.SwitchTo(GameScenes.GoToRoomScene);
        }
    }

    string PrepareDestination()
    {
        switch (typeExitRoom)
        {
            case TYPE_EXIT_ROOM.GOTO_PRIVATE_ROOM or TYPE_EXIT_ROOM.GOTO_PUBLIC_ROOM:
                Injection.Require<IGameData>().SetRoomInformation(roomInformationToGo);
                return GameScenes.GoToRoomScene;
            case TYPE_EXIT_ROOM.LINK_GUEST_USER:
                NauthFlowManager.SetStateAuthFlow(NauthFlowManager.STATE_AUTH_FLOW.LINK_PROVIDER);
                return GameScenes.NewAuthFlow;
            case TYPE_EXIT_ROOM.GOTO_MINIGAMES:
                return GameScenes.Minigames;
            default:
                return GameScenes.AvatarCustomization;
        }
    }

    void ExitTo(string scene)
    {
        Guarded.Raise(OnExitRoom, static h => h());
        currentRoom.SwitchTo(scene);
    }
}
