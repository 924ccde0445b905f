/*
 * Checks the service that takes pictures of scene objects, and the portrait, sprite maker and
 * friends' heads that order pictures from it. A request pairs a source with a callback: the
 * service asks whether the source is available, has it load if not, then fetches its object and
 * calls back with an outcome and the request's id. Ids count up from 1 in each test, because each
 * test spawns its own service. Pictures of looks need temporary avatars in the scene, and several
 * tests check that none stay behind.
 */
namespace Glimmerock.Tests;

public sealed class SnapshotTests : WardrobeTest
{
    readonly SnapshotManager service = SnapshotLayout.Service();

    public SnapshotTests() => GameLoop.Run(Spawn(service).Init);

    /// <summary>
    /// Counts the avatars standing in the scene for a picture; anything above 0 once the work is
    /// over is a leak.
    /// </summary>
    static int TemporaryAvatars => Scenes.FindAll<AvatarCustomizationController>().Count;

    [Fact]
    public void Requests_are_served_in_order_one_a_frame_and_a_slow_source_holds_nobody_up()
    {
        // The slow source never becomes available. It is asked for first and so gets id 1, which
        // leaves ids 2 and 3 to be served.
        var (slow, served) = (new Source(isAvailable: false), new List<(int Id, long Step)>());
        foreach (var source in new[] { slow, new Source(isAvailable: true), new Source(isAvailable: true) })
        {
            service.CreateSnapshot(source, Vector3.UnitZ, Quaternion.Identity, Vector3.One, 1, 8, 8, (_, id, _) =>
            {
                served.Add((id, Clock.StepCount));
                // The request is removed from inside its own callback, so the service must bear a
                // change to its requests while it is serving them.
                service.RemoveSnapshot(id);
            });
        }

        Step(10);
        // The two pictures come in the order asked for and exactly one step apart.
        Assert.Equal([(2, served[0].Step), (3, served[0].Step + 1)], served);
        Assert.Equal(1, slow.Loads);
        Assert.Null(service.GetSnapshotImage(2));
    }

    /// <summary>
    /// The second request comes in the same frame as the first, or one or three frames later, to
    /// meet the first at different stages of its work.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_second_picture_takes_the_place_of_one_that_has_not_arrived(int framesBetween)
    {
        var portrait = Spawn(SnapshotLayout.Portrait(SnapshotAvatar.TYPE_SNAPSHOT.FACE, 64));
        var delivered = new List<string>();
        portrait.CreateSnaphot((_, _, _) => delivered.Add("first"), new AvatarCustomizationData());
        Step(framesBetween);
        // The first picture may rightly have arrived by now, so only deliveries after the second
        // request count.
        delivered.Clear();
        portrait.CreateSnaphot((_, _, _) => delivered.Add("second"), new AvatarCustomizationData());
        StepUntil(() => delivered.Count > 0);
        Step(5);

        Assert.Equal(["second"], delivered);
        // The portrait was built with 64, and its sprite measures four times that on each side.
        Assert.Equal(new Vector2(256), portrait.Require<Image>().Sprite!.Size);
        Assert.False(portrait.LoadingAnimation!.IsActive);
        Assert.Equal(0, TemporaryAvatars);
    }

    [Fact]
    public void A_destroyed_source_takes_its_request_and_its_avatar_with_it()
    {
        var maker = Spawn(SnapshotLayout.SpriteMaker());
        maker.CreateSnapshot();
        // Waits until the avatar exists, so that the maker is destroyed in the middle of its
        // request.
        StepUntil(() => TemporaryAvatars == 1);
        maker.Owner.Destroy();
        Step(2);

        Assert.Equal(0, TemporaryAvatars);
        // False means that request 1 was already gone, withdrawn when its source was destroyed.
        Assert.False(service.RemoveSnapshot(1));
    }

    [Fact]
    public void Each_friend_still_in_the_list_gets_an_own_head_even_when_a_part_is_missing()
    {
        // The catalogues hold a single nose, so the other parts of each friend's look cannot be
        // found.
        State.InitializeCatalogs([Item(ItemType.NOSE, 0)]);
        var friends = Enumerable.Range(0, 3)
            .Select(id => new FriendData(id, $"uid{id}", "", "", null, 0, 0, 0, 0, null, null, new AvatarCustomizationData()))
            .ToList();
        var (heads, removed) = (Spawn(SnapshotLayout.FriendHeads()), friends[1]);
        var work = heads.Run(heads.CreateSnaphotFriendList(friends));
        // The running work was given this same list, so it must cope with the list shrinking under
        // it and skip the friend who left.
        friends.Remove(removed);
        StepUntil(() => !work.IsRunning);

        Assert.Equal(2, friends.Select(friend => friend.playerHeadSprite).OfType<Sprite>().Distinct().Count());
        Assert.Null(removed.playerHeadSprite);
    }

    /// <summary>
    /// "load" makes the source unavailable, so that LoadObject throws; "picture" makes it
    /// available, so that GetObject throws. Either way the waiting caller hears false once, one
    /// error is logged and the next request is still served.
    /// </summary>
    [Theory]
    [InlineData("load")]
    [InlineData("picture")]
    public void A_source_that_throws_ends_its_wait_with_a_failure_once_and_holds_nobody_up(string failing)
    {
        var (answers, after) = (new List<bool>(), new List<bool>());
        var broken = new Broken(throwsOnLoad: failing == "load");
        service.CreateSnapshot(broken, Vector3.UnitZ, Quaternion.Identity, Vector3.One, 1, 8, 8, (ok, _, _) => answers.Add(ok));
        service.CreateSnapshot(new Source(isAvailable: true), Vector3.UnitZ, Quaternion.Identity, Vector3.One, 1, 8, 8,
            (ok, _, _) => after.Add(ok));

        Step(10);
        Assert.Equal([false], answers);
        Assert.Equal([true], after);
        Assert.Single(TakeErrors());
    }

    sealed class Broken(bool throwsOnLoad) : IGetSnapshotObject
    {
        public bool IsObjectAvailable() => !throwsOnLoad;

        public void LoadObject() => throw new InvalidOperationException("A look that cannot be put on.");

        public SceneObject GetObject() => throw new InvalidOperationException("A subject that cannot be shown.");
    }

    /// <summary>
    /// Its availability never changes, not even after LoadObject, so Loads shows how often the
    /// service asks a source that stays unavailable.
    /// </summary>
    sealed class Source(bool isAvailable) : IGetSnapshotObject
    {
        public int Loads { get; private set; }

        public bool IsObjectAvailable() => isAvailable;

        public void LoadObject() => Loads++;

        public SceneObject GetObject() => Scenes.Add(new SceneObject("Subject"));
    }
}
