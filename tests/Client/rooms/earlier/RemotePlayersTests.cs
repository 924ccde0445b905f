/*
 * Feeds room events through the fake socket to the pool of other players' avatars, and checks what
 * the own avatar reports in return. The constructor connects, stores the current room as park,
 * instance 1, and places the spawn point before the pool starts. Each test then sends events
 * through Report, whose instance argument decides whether an event belongs to the player's own
 * room.
 */
using Glimmerock.PlayerMovement;

namespace Glimmerock.Tests;

public sealed class RemotePlayersTests : SignedInTest
{
    readonly RemotePlayersPool pool;

    public RemotePlayersTests()
    {
        new MemoryStorageModule().Init();
        new SocketModule().Init();
        Spawn(new Loader().OnObject("Loader")).Init();
        Injection.Require<ISocketManager>().Connect();
        Socket.Accept();
        new ChatRoom("park", "1").StoreIn(Injection.Require<IMemoryStorage>());
        // The spawn point lies at (3, -1). Report sends -1 as the y of each destination, so x: 3
        // hits the point exactly.
        Spawn(new SpawnPointManager().OnObject("Spawn").At(3, -1)).Set(manager => manager.SetSpawnPoint(manager.Owner));
        pool = Spawn(new RemotePlayersPool { template = WalkerLayout.Remote }.OnObject("Pool"));
        Step(5);
    }

    [Fact]
    public void A_player_appears_at_the_destination_then_walks_but_jumps_to_the_spawn_point()
    {
        Report("member_join", 1, x: 8);
        var walker = pool.GetOnUsedPlayer("uid1")!.Walker.Owner;
        Assert.Equal(8, walker.Position.X);

        Report("destinations_update", 1, x: 14);
        Pass(1);
        // One second takes the walker from 8 to somewhere between 10 and 12, short of its target
        // at 14. A jump would have put it there already.
        Assert.InRange(walker.Position.X, 10, 12);

        Report("destinations_update", 1, x: 3);
        Assert.Equal(3, walker.Position.X);
    }

    [Fact]
    public void Reports_from_another_instance_remove_their_player_and_the_own_removes_everyone()
    {
        // Id 7 is the signed-in player. Its own reports get no avatar, which is why U2 alone
        // remains once player 1 has moved to instance 2.
        foreach (var id in new[] { 1, 2, 7 })
            Report("positions_update", id);
        Report("positions_update", 1, instance: "2");
        Assert.Equal(["U2"], pool.InUse.Select(player => player.username));

        Report("positions_update", 7, instance: "2");
        Assert.Empty(pool.InUse);
    }

    [Fact]
    public void The_pool_grows_by_ten_and_keeps_twenty_idle()
    {
        // Twenty-one joins need a third batch of ten, hence 30 children. When all have left, 20
        // stay idle and the other 10 are destroyed, which shows in the children after a step.
        var ids = Enumerable.Range(10, 21).ToList();
        ids.ForEach(id => Report("member_join", id));
        Assert.Equal(30, pool.Owner.Children.Count);

        ids.ForEach(id => Report("member_left", id));
        // Player 10 is already gone, so this second leave must merely log and not put an avatar
        // back into the pool twice.
        Report("member_left", 10);
        Step();
        Assert.Equal(20, pool.Owner.Children.Count(avatar => !avatar.IsActive));
        Assert.Equal(20, pool.Owner.Children.Count);
        Assert.Contains("leave room event for unknown player id: uid10", LogLines);
    }

    [Fact]
    public void A_new_look_keeps_nothing_of_the_one_before()
    {
        Report("member_join", 1);
        var player = pool.GetOnUsedPlayer("uid1")!;
        Step(10);
        // The new look has hair but no dress, which logs an error that TakeErrors clears. The
        // dress worn before must be gone from the data too.
        GameLoop.Run(() => player.UpdateInfo(new RemotePlayer.Info("uid2", "U2", default, default, "{'hair':{'id_in_game':0}}")));
        TakeErrors();

        Assert.Null(player.customization.AvatarCustomizationData.GetDataUnit(ItemType.DRESSES)!.AvatarObjCat);
    }

    [Fact]
    public void The_own_avatar_reports_after_a_whole_unit_a_new_target_or_five_seconds()
    {
        var (avatar, target) = (new SceneObject("Avatar"), new SceneObject("Target"));
        Spawn(new LocalPlayerSocketManager { position = avatar, destination = target }.OnObject("Reports"));
        // Clears the sent frames first, so that each count covers just its own change and the time
        // after it.
        int Reports(float after, Action change)
        {
            Socket.Sent.Clear();
            change();
            Pass(after);
            return Socket.Sent.Count(frame => frame.Contains("change_position"));
        }

        Assert.Equal(1, Reports(1, () => { }));
        // Distance is measured from the last reported position: 0.9 is too little, and the move to
        // 1 then completes the unit. A target counts as new even when it shifts by 0.001.
        Assert.Equal(0, Reports(1, () => avatar.At(0.9f, 0)));
        Assert.Equal(1, Reports(1, () => avatar.At(1, 0)));
        Assert.Equal(1, Reports(1, () => target.At(0.001f, 0)));
        Assert.Equal(1, Reports(5, () => { }));
    }

    /// <summary>The player wears a dress, since drawing a look without one logs an error.</summary>
    void Report(string eventName, int id, int x = 0, string instance = "1") =>
        Socket.Receive($"chat_room:park:{instance}", eventName,
        $"{{'affected_member':{{'user_firebase_uid':'uid{id}','username':'U{id}','destination_x':{x},'destination_y':-1,"
        + "'user_avatar':{'dress':{'id_in_game':0}}}}");
}
