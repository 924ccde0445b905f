/*
 * Loads areas into a scene that already holds them all, by switching parts on and off and
 * replacing the path graph and the player's figure. On start it lets the components write and then
 * read their shared state, and loads the joined room or the default one. LoadRoom starts the
 * LoadArea sequence and returns an observable that ends with it. ConnectNewRoomAsync and GoHome
 * change the chat room on the server first, store it in memory, and then go through LoadRoom as
 * well.
 */
using Glimmerock.PlayerMovement;
using Glimmerock.PlayerRoom.Core.Domain;
using Glimmerock.PlayerRoom.Core.Services;
using Glimmerock.PlayerRoom.View;

namespace Glimmerock.Rooms.Earlier.View;

/// <summary>Drives the earlier rooms: one scene that holds every area, and shows one of them at a time.</summary>
public sealed class RoomViewManager : Component, IRoomLoader
{
    const string TransitionPort = "roomtransition";

    /// <summary>
    /// Static, so it outlasts an instance of this component: one LoadRoom sets it when it calls for
    /// the transition screen, and the next one consumes it. The static constructor clears it when
    /// the game loop resets, or an old value would carry over.
    /// </summary>
    static bool comingFromTransition;

    static RoomViewManager() => GameLoop.Resetting += static () => comingFromTransition = false;

    public required Button showListButton { get; init; }
    public required Button showChatButton { get; init; }
    public required Button goHomeButton { get; init; }
    public required Button furnitureStoreButton { get; init; }
    public required SceneObject topBar { get; init; }
    public required RoomsData data { get; init; }

    /// <summary>They are worked from the last to the first.</summary>
    public required IReadOnlyList<RoomViewComponent> components { get; init; }

    public required RoomListPopup roomListPopup { get; init; }
    public required ChatWindow chatView { get; init; }
    public required SceneObject playerParent { get; init; }
    public required Template<AvatarCustomizationController> avatarTemplate { get; init; }
    public required Template<PathGraph> pathFindingTemplate { get; init; }
    public required SceneObject pathfindingParent { get; init; }

    /// <summary>The own figure, once an area has loaded.</summary>
    public AvatarCustomizationController? avatarController { get => field.IfAlive(); private set; }

    /// <summary>
    /// Built at the first read and kept, so later changes to the catalogue would not show here.
    /// </summary>
    public IReadOnlyList<RoomInfo> Rooms =>
        field ??= [.. data.List.Where(area => area.publicArea)
            .Select(area => new RoomInfo(area.roomId) { RoomName = area.roomName })];

    IMemoryStorage memoryStorage => field ??= Injection.Require<IMemoryStorage>();
    ISocketManager socketManager => field ??= Injection.Require<ISocketManager>();

    /// <summary>
    /// With a stored room name, calls alternate: the first finds the flag false, goes to the
    /// transition and sets it; the second clears it and stays on its screen. Both go on to load the
    /// area.
    /// </summary>
    public IObservable<Unit> LoadRoom(string id)
    {
        chatView.SetMessageField();
        if (comingFromTransition)
        {
            comingFromTransition = false;
        }
        else if (ChatRoom.In(memoryStorage).Name != "")
        {
            Injection.Require<IViewManager>().GetOut(TransitionPort);
            Log.Info("TRANSITION");
            comingFromTransition = true;
        }

        // Inactive parts are searched too, because the area being entered may still be hidden. If
        // no part belongs to the id, the earlier spawn point stays.
        if (this.AllInChildren<RoomFixedData>(includeInactive: true).Find(part => part.BelongsTo(id)) is { } area)
            SpawnPointManager.Singleton?.SetSpawnPoint(area.spawnPoint);
        return RunObserved(LoadArea(id));
    }

    /// <summary>
    /// The new room is stored after the join has succeeded, so a failed leave or join ends the task
    /// with nothing stored here and no area loaded. The task completes when the area has loaded.
    /// </summary>
    public async Task ConnectNewRoomAsync(string room, string instanceId)
    {
        Log.Info($"Connect to chat room --> {room} :: {instanceId}");
        if (ChatRoom.In(memoryStorage) is { IsJoined: true } joined)
            await socketManager.LeaveChatRoom(joined.Name, joined.Id);

        var position = Injection.Require<IPlayerWorldData>().Position;
        await socketManager.JoinChatRoom(room, instanceId, position.X, position.Y);
        new ChatRoom(room, instanceId).StoreIn(memoryStorage);
        await LoadRoom(room);
    }

    protected override void OnCreated() => Injection.Register<IRoomLoader>(this).DisposeWith(this);

    protected override void OnStarted()
    {
        // Every Write comes before the first Read, so a component can read what any other has
        // written, whatever their order.
        ForEachComponent(component => component.Write());
        ForEachComponent(component => component.Read());
        LoadRoom(ChatRoom.In(memoryStorage) is { IsJoined: true } joined ? joined.Name : data.defaultRoom);

        chatView.SetActive(true);
        showListButton.AddListener(() => roomListPopup.SetActive(!roomListPopup.Owner.IsActive));
        showChatButton.AddListener(chatView.ShowChat);
        goHomeButton.AddListener(() => GoHome().Forget());
    }

    /// <summary>
    /// Set anew each frame from the list and the chat, so a change made to the bar elsewhere does
    /// not last.
    /// </summary>
    protected override void OnUpdate() => topBar.SetActive(!roomListPopup.Owner.IsActive && !chatView.IsVisible);

    void ForEachComponent(Action<RoomViewComponent> work)
    {
        foreach (var component in components.Reverse())
            work(component);
    }

    async Task GoHome()
    {
        RemotePlayersPool.Current?.ClearRemotesPool();
        await socketManager.LeaveCurrentChatRoom();
        new ChatRoom(data.defaultRoom, "").StoreIn(memoryStorage);
        // Cleared a second time because frames pass while the leave is awaited, and remote figures
        // can still come in during them.
        RemotePlayersPool.Current?.ClearRemotesPool();
        await LoadRoom(data.defaultRoom);
    }

    /// <summary>
    /// The current room id is set before the components load, so they can already read it. The
    /// figure is created after the path graph is in place, and the buttons change last.
    /// </summary>
    IEnumerator<Wait> LoadArea(string id)
    {
        Log.Info("start loading loaded room id " + id);
        Injection.Require<IPlayerRoomStateManager>().CurrentRoomId = id;
        ForEachComponent(component => component.LoadRoom(id));
        Log.Info("loadded ?");
        yield return Wait.NextFrame;

        avatarController?.Owner.Destroy();
        RoomParts.ShowOnly(id, Owner);
        yield return Wait.For(LoadPathGraph(id));

        var look = Injection.Require<IGameData>().GetUserInformation().GetAvatarCustomizationData().GetSerializeData();
        // Empties the parent before the new figure goes in, so that two figures never stand on the
        // player at once.
        playerParent.DestroyChildren();
        avatarController = avatarTemplate.Create(playerParent).Scaled(AvatarLayout.RoomScale);
        avatarController.SetAvatarCustomizationData(look);

        var isHome = id == data.defaultRoom;
        showChatButton.SetActive(!isHome);
        goHomeButton.SetActive(!isHome);
        furnitureStoreButton.SetActive(isHome);
        Log.Info("loaded room id " + id);
    }

    /// <summary>The player is put away meanwhile, so that it plans no way over a floor that is going.</summary>
    IEnumerator<Wait> LoadPathGraph(string id)
    {
        // Read before anything is changed: if this throws, the player has not been put away and
        // the old graph is still there.
        var baked = RoomsData.ReadGraph(id);
        var player = playerParent.GetInParents<GridFollower>();
        player?.SetActive(false);
        yield return Wait.Frames(2);
        // The frames waited on either side let the player's switching off and the old graph's
        // removal take effect before a new graph is added.
        pathfindingParent.DestroyChildren();
        yield return Wait.Frames(2);
        // The baked data is set before the graph joins the scene, so it is there when the graph
        // starts.
        Scenes.Add(pathFindingTemplate.Build().Set(graph => graph.CachedStartup = baked), pathfindingParent);
        Log.Info($"Load data {id} ->> ");
        yield return Wait.Frames(3);
        player?.SetActive(true);
        yield return Wait.Frames(2);
    }

    /// <summary>Steps that fail, which is logged, or that die with the scene end the observable as cancelled.</summary>
    IObservable<Unit> RunObserved(IEnumerator<Wait> steps)
    {
        // An AsyncSubject keeps its result for late subscribers, so a caller may subscribe after
        // the load has ended, or not at all as OnStarted does.
        var ended = new AsyncSubject<Unit>();
        Run(Observed());
        return ended.ObserveOnMainThread();

        IEnumerator<Wait> Observed()
        {
            try
            {
                yield return Wait.For(steps);
                ended.OnNext(Unit.Default);
                ended.OnCompleted();
            }
            finally
            {
                // The finally block also runs when the sequence is stopped or fails. After a
                // normal end the subject is already completed, so no error follows.
                if (!ended.IsCompleted)
                    ended.OnError(new OperationCanceledException("The area did not finish loading."));
            }
        }
    }
}
