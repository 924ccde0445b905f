/*
 * Pins down the order in which the engine's loop calls components, posted work, waits, tweens and
 * destruction, and how scenes are swapped. Watched objects write their callbacks into one shared
 * list, to which the tests also add marks of their own. A test sets up objects or asks for a
 * change, drives the loop by hand with Step, and compares the joined list with an exact line of
 * text. Two tests without the list check transforms and random ranges.
 */
namespace Glimmerock.Tests;

public class LifecycleTests : EngineTest
{
    readonly List<string> record = [];

    Witness Watch(string name, params ISceneNode[] children) => new Witness(name, record).OnObject(name, children);

    /// <summary>
    /// Clears the list once it matches, so the next check covers just what was recorded since this
    /// one.
    /// </summary>
    void AssertRecord(string expected)
    {
        Assert.Equal(expected, string.Join(", ", record));
        record.Clear();
    }

    [Fact]
    public void A_step_keeps_its_order()
    {
        var doomed = Spawn(new SceneObject("Doomed").Add(new AudioSource()));
        doomed.DisposeOnDestroy(Disposable.Create(() => record.Add("destruction")));
        var a = Spawn(Watch("a"));
        // These waits are registered in another order than they are recorded in, so the expected
        // line shows the phases of a step and not the order of registration.
        a.After(Wait.EndOfFrame, () => record.Add("end of frame"));
        a.After(Wait.NextFrame, () => record.Add("sequence"));
        a.After(Wait.PhysicsStep, () => record.Add("physics wait"));
        Tween.Between(a, 0, 1, Clock.StepLength, _ => { }).Then(() => record.Add("tween"));
        MainThread.Post(() =>
        {
            record.Add("posted");
            MainThread.Post(() => record.Add("posted meanwhile"));
        });
        // Asked for before the step, yet recorded after the late update: Destroy waits for the end
        // of the step, unlike DestroyNow.
        doomed.Owner.Destroy();

        Step();
        AssertRecord("a created, a enabled, posted, a started, a physics, physics wait, a update, sequence, tween, a late, "
            + "destruction, end of frame");
        Step();
        // What is posted while the queue runs waits for the next step, where it comes before the
        // callbacks.
        Assert.Equal("posted meanwhile", record[0]);
    }

    [Fact]
    public void A_notification_continues_at_once_only_when_it_is_raised_on_the_main_thread_and_nothing_is_queued_before_it()
    {
        var here = new Subject<string>();
        here.ContinueOnMainThread().Subscribe(record.Add);
        // The second subscriber's exception must end in the log and not in OnNext's caller, or
        // "went on" would be missing.
        here.ContinueOnMainThread().Subscribe(_ => throw new InvalidOperationException("in a subscriber"));
        MainThread.Post(() =>
        {
            here.OnNext("here");
            record.Add("went on");
        });
        Step();
        AssertRecord("here, went on");
        Assert.Contains(TakeErrors(), error => error.Contains("in a subscriber"));

        var away = new Subject<string>();
        away.ContinueOnMainThread().Subscribe(record.Add, () => record.Add("completed"));
        var elsewhere = new Thread(() => away.OnNext("away"));
        elsewhere.Start();
        elsewhere.Join();
        // Although this is raised on the main thread, it may not overtake "away", which Join
        // guarantees is already queued. Hence the empty record until the next step.
        GameLoop.Run(away.OnCompleted);
        AssertRecord("");
        Step();
        AssertRecord("away, completed");
    }

    [Fact]
    public void An_inactive_object_gets_nothing_until_its_first_activation()
    {
        // "off" is disabled on an active object, so it is created and later destroyed but not
        // enabled. "hidden" stays inactive itself, so it gets neither creation nor destruction.
        var parent = Spawn(Watch("parent", Watch("child"), Watch("off").Disabled(), Watch("hidden").Inactive()).Inactive());
        Step();
        AssertRecord("");

        parent.SetActive(true);
        AssertRecord("parent created, parent enabled, child created, child enabled, off created");
        parent.Owner.DestroyNow();
        AssertRecord("parent disabled, child disabled, parent destroyed, child destroyed, off destroyed");
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Activation_may_change_from_inside_a_callback()
    {
        var parent = Watch("parent", Watch("child"));
        // The parent turns itself off before its child's turn, so the child is not even created.
        parent.On["enabled"] = self => self.SetActive(false);
        Spawn(parent);
        Step();
        AssertRecord("parent created, parent enabled, parent disabled");
    }

    [Fact]
    public void A_callback_that_throws_ends_nothing_else()
    {
        Spawn(Watch("a").Set(a => a.On["update"] = _ => throw new InvalidOperationException("in an update")));
        Spawn(Watch("b"));
        GameLoop.Run(() => Task.Run(() => throw new InvalidOperationException("in a task")).Forget());
        MainThread.Post(() => Observable.Throw<int>(new InvalidOperationException("in a stream")).Subscribe(_ => { }));

        Step();
        // The task fails on a pool thread at no fixed moment, so the test steps until its line is
        // logged.
        StepUntil(() => LogLines.Any(line => line.Contains("in a task")));
        Assert.Contains("b update", record);
        var errors = TakeErrors();
        Assert.All(["in an update", "in a stream"], expected => Assert.Contains(errors, error => error.Contains(expected)));
    }

    [Fact]
    public void A_swap_of_scenes_leaves_no_empty_frame_and_no_overlap_and_spares_what_is_kept()
    {
        // Marked while it is being created, "kept" outlives the unloading of First.
        Scenes.Register("First",
            () => Watch("first", Watch("kept").Set(kept => kept.On["created"] = self => self.Owner.KeepAcrossScenes())));
        Scenes.Register("Second", () => new SceneObject("Second", Watch("x"), Watch("y")));
        Scenes.Load("First");
        Step();
        record.Clear();

        MainThread.Post(() =>
        {
            // Asked for at the start of a step, both take effect after that step's update: "first"
            // still updates, then goes, and x and y are created in the same step to start in the
            // next.
            Scenes.LoadAdditively("Second");
            Scenes.Unload("First");
        });
        Step(2);
        record.RemoveAll(line => line.EndsWith("physics") || line.EndsWith("late") || line.StartsWith("kept"));
        AssertRecord("first update, first disabled, first destroyed, x created, x enabled, y created, y enabled, "
            + "x started, y started, x update, y update");

        // A plain load replaces the loaded scenes, so one remains, but the kept object is still
        // found.
        Scenes.Load("Second");
        Step();
        Assert.NotNull(Scenes.Find("kept"));
        Assert.Single(Scenes.Loaded);
    }

    [Fact]
    public void A_load_in_place_of_the_others_can_act_once_they_are_gone_and_before_it_is_built()
    {
        Scenes.Register("Old", () => Watch("old"));
        Scenes.Register("New", () =>
        {
            record.Add("new built");
            return Watch("new");
        });
        Scenes.Load("Old");
        Step();
        record.Clear();

        // The callback runs between the old scene's destruction and the call of the new one's
        // factory, hence the count of 0.
        Scenes.Load("New", () => record.Add($"between with {Scenes.Loaded.Count} loaded"));
        Step();
        record.RemoveAll(line => line.EndsWith("physics") || line.EndsWith("late") || line.EndsWith("update"));
        AssertRecord("old disabled, old destroyed, between with 0 loaded, new built, new created, new enabled, new started");
    }

    [Fact]
    public void Mirrors_and_flat_scales_convert_and_reparenting_can_keep_the_place()
    {
        var child = new SceneObject("Child").At(1, 1);
        var mirrored = Spawn(new SceneObject("Mirrored", child).At(10, 0).Scaled(-2, 2, 0));
        // 10 + 1 * -2 = 8 and 0 + 1 * 2 = 2.
        Assert.Equal(new Vector3(8, 2, 0), child.Position);

        child.Position = new Vector3(14, 4, 0);
        // Back again, (14 - 10) / -2 = -2 and 4 / 2 = 2. The flat z axis must give 0 and not the
        // NaN of 0 / 0.
        Assert.Equal(new Vector3(-2, 2, 0), child.LocalPosition);

        // The new parent is not scaled, so the child must carry the mirroring itself: its own x
        // scale becomes -2.
        child.SetParent(Spawn(new SceneObject("Other").At(5, 5)), keepWorldPosition: true);
        mirrored.DestroyNow();
        Assert.Equal((new Vector3(14, 4, 0), -2f), (child.Position, child.LocalScale.X));
    }

    [Theory]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(5, 2, new[] { 2, 3, 4 })]
    [InlineData(7, 7, new[] { 7 })]
    public void Integer_ranges_exclude_the_top(int low, int high, int[] possible)
    {
        // With at most three possible values, 200 draws from a fixed seed show them all. Bounds
        // given in reverse are swapped, and equal bounds give that value.
        Rng.Seed(1);
        Assert.Equal(possible, Enumerable.Range(0, 200).Select(_ => Rng.Range(low, high)).Distinct().Order());
    }
}
