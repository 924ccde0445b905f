/*
 * Turns socket reports into avatars. Listen waits for the own uid and a joined room, then
 * subscribes OnReport and OnLeave. OnReport compares the report's room with the one in memory, and
 * updates, adds or removes the avatar in onUsage. OnLeave hands avatars back to the pool queue,
 * from which Take draws.
 */
using UserInfoDTO = Glimmerock.PlayerMovement.Socket.UserInfoDTO;
using Glimmerock.PlayerRoom.View;

namespace Glimmerock.PlayerMovement;

/// <summary>Shows everyone else who reports from the joined chat room, reusing the avatars of those who have left.</summary>
public sealed class RemotePlayersPool : RoomViewComponent
{
    const int Batch = 10;
    const int MaxIdle = 20;

    /// <summary>
    /// Holds inactive avatars waiting for a user. An avatar is either here or in onUsage, not in
    /// both.
    /// </summary>
    readonly Queue<RemotePlayer> pool = new();
    readonly Dictionary<string, RemotePlayer> onUsage = [];
    readonly SocketListener socketListener = new();
    string playerId = "";

    /// <summary>The room that the shown avatars are in. Nothing until one has been joined.</summary>
    ChatRoom? lastRoom;

    public static RemotePlayersPool? Current => field = field.IfAlive() ?? Scenes.Find<RemotePlayersPool>();

    public required Template<RemotePlayer> template { get; init; }

    public IReadOnlyCollection<RemotePlayer> InUse => onUsage.Values;

    IMemoryStorage memoryStorage => field ??= Injection.Require<IMemoryStorage>();

    public RemotePlayer? GetOnUsedPlayer(string uid) => onUsage.GetValueOrDefault(uid);

    /// <summary>
    /// Destroys the shown avatars instead of returning them to the queue; the idle ones stay there.
    /// </summary>
    public void ClearRemotesPool()
    {
        foreach (var player in onUsage.Values)
            player.Owner.SmartDestroy();
        onUsage.Clear();
    }

    protected override void DidLoadRoom() => ClearRemotesPool();

    protected override void OnEnabled() => ClearRemotesPool();

    protected override void OnDisabled() => ClearRemotesPool();

    protected override void OnStarted() => Run(Listen());

    protected override void OnUpdate()
    {
        // Compares name and id, so going home, which leaves no id, clears the avatars just as a
        // move to another room does.
        if (lastRoom is null || lastRoom == ChatRoom.In(memoryStorage))
            return;

        ClearRemotesPool();
        lastRoom = ChatRoom.In(memoryStorage);
    }

    IEnumerator<Wait> Listen()
    {
        // The uid has to be known before any report is handled, or the own player would be shown
        // as a remote one.
        yield return Wait.For(Injection.Require<GetFirebaseUid>().Execute().Do(uid => playerId = uid));
        yield return Wait.Until(() => ChatRoom.In(memoryStorage).IsJoined);
        lastRoom = ChatRoom.In(memoryStorage);
        socketListener.OnUserJoinsRoom.Subscribe(OnReport, Log.Exception).DisposeWith(this);
        socketListener.OnUserLeavesRoom.Subscribe(OnLeave, Log.Exception).DisposeWith(this);
        socketListener.OnInfoChanges.Subscribe(OnReport, Log.Exception).DisposeWith(this);
    }

    void OnReport(UserInfoDTO report)
    {
        var uid = report.user_firebase_uid;
        // A report from elsewhere means that its member has moved on. If that is the own player,
        // nobody shown here is relevant any more.
        if (new ChatRoom(report.roomName, report.roomId) != ChatRoom.In(memoryStorage))
        {
            if (uid == playerId)
                ClearRemotesPool();
            if (onUsage.Remove(uid, out var gone))
                gone.Owner.Destroy();
        }
        else if (uid != playerId)
        {
            // An avatar that was not shown yet is forced, which puts it straight at its
            // destination instead of letting it walk there from wherever it stood.
            var known = GetOnUsedPlayer(uid);
            var (position, destination) =
                (new Vector2(report.position_x, report.position_y), new Vector2(report.destination_x, report.destination_y));
            (known ?? Take(uid)).UpdateInfo(
                new RemotePlayer.Info(uid, report.username, position, destination,
                    report.customizationInfo), force: known is null);
        }
    }

    RemotePlayer Take(string uid)
    {
        if (pool.Count == 0)
        {
            // An empty queue is refilled with ten, of which one is taken at once and nine stay
            // idle.
            for (var i = 0; i < Batch; i++)
                pool.Enqueue(Scenes.Add(template.Build().Inactive(), Owner));
        }

        var player = pool.Dequeue();
        player.SetActive(true);
        return onUsage[uid] = player;
    }

    void OnLeave(string uid)
    {
        if (!onUsage.Remove(uid, out var player))
        {
            Log.Warning("leave room event for unknown player id: " + uid);
        }
        else if (pool.Count >= MaxIdle)
        {
            player.Owner.Destroy();
        }
        else
        {
            pool.Enqueue(player);
            // Deactivating runs RemotePlayer.OnDisabled, which wipes the uid, name and look before
            // the next user gets the avatar.
            player.SetActive(false);
        }
    }
}
