/*
 * Checks collision and movement on a floor of 10 by 5: box overlaps, a follower that finds its way
 * on a WalkGrid, triggers, and a camera held within limits. Obstacles go on the Wall layer, which
 * WalkGrid reads only when Scan is called. So obstacles are spawned before Walker, which makes and
 * scans the grid, or are followed by another Scan.
 */
namespace Glimmerock.Tests;

public class WalkingTests : EngineTest
{
    static readonly Rect Floor = new(0, 0, 10, 5);

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(9.8f, 1, true)]
    [InlineData(20, 20, true)]
    [InlineData(3.8f, 1, true)]
    public void A_box_overlaps_obstacles_and_whatever_is_outside_a_floor(float x, float y, bool overlaps)
    {
        Obstacle(new Collider { Points = Collider.CornersOf(Floor), IsInverted = true });
        // Mirrored, this wall covers x from 4 to 5. The box is 0.5 wide: at 3.8 it reaches 4.3 and
        // hits the wall, at 9.8 it reaches 10.3 and leaves the floor.
        Obstacle(Collider.Of(new Rect(-5, -1, 1, 5))).Scaled(-1, 1);
        var box = Spawn(Collider.Of(new Rect(0, 0, 0.5f, 0.5f)).OnObject("Box").At(x, y));

        Assert.Equal(overlaps, Colliders.Overlapping(box, Layer.Wall).Count > 0);
    }

    /// <summary>
    /// A wall of 4 leaves a gap of 1 at the top, one of 5 closes the floor. Goals that can't be
    /// reached end at the middle of the nearest free cell, such as 3.95 beside the wall at 4.
    /// </summary>
    [Theory]
    [InlineData(4, 8, 1, 8, 1)]
    [InlineData(4, 8, 9, 8.05f, 4.95f)]
    [InlineData(5, 8, 1.05f, 3.95f, 1.05f)]
    public void A_follower_goes_round_walls_to_its_goal_or_as_near_as_it_can(float wallHeight,
        float x, float y, float endX, float endY)
    {
        var wall = Obstacle(Collider.Of(new Rect(4, 0, 1, wallHeight)));
        // Cells are 0.1 wide, so 8 is a border between two of them; the extra 0.001 settles which
        // one holds the goal.
        var follower = Walker(new Vector2(x + 0.001f, y));

        for (var frame = 0; frame < 600 && !follower.HasStopped; frame++)
        {
            Step();
            Assert.False(wall.Bounds.Grow(-0.05f).Contains(follower.Owner.Position.XY()));
        }

        Assert.True(Vector2.Distance(new Vector2(endX, endY),
            follower.Owner.Position.XY()) < 0.01f, $"{follower.Owner.Position}");
    }

    [Fact]
    public void A_trigger_reports_each_entry_once_and_a_rescan_moves_a_walker_out_of_a_new_obstacle()
    {
        var entries = 0;
        Spawn(TriggerArea.Over(new Rect(2, 0, 1, 5)).OnObject("Line")).Entered += other =>
            entries += other.Owner.Name == "Walker" ? 1 : 0;
        var follower = Walker(new Vector2(6, 1));
        Pass(3);
        Assert.Equal((1, Vector2.Zero), (entries, follower.DesiredVelocity));

        // The crate covers the goal at (6, 1), where the walker stands by now.
        var crate = Obstacle(Collider.Of(new Rect(5, 0, 2, 2)));
        WalkGrid.Active!.Scan(Layer.Wall);
        Pass(2);

        Assert.False(crate.Contains(follower.Owner.Position.XY()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-0.3f)]
    public void A_follow_camera_shows_its_confiners_edge_at_the_screens_edge(float viewportX)
    {
        var camera = Spawn(new Camera { Viewport = new Rect(viewportX, 0, 1, 1) }.OnObject("Camera")
            .At(0, 0, -10).With(new CameraDirector()));
        var limits = Collider.Of(new Rect(-12, -5, 28, 10)).Disabled().OnObject("Limits");
        // The player stands near the lower left corner of the limits, so the view has to stop
        // there, at (-12, -5).
        Spawn(new FollowCamera { Follow = Spawn(new SceneObject("Player").At(-11, -3)) }.OnObject("View")
            .With(new Confiner { BoundingShape = limits }));

        Step();

        Assert.True(Vector2.Distance(new Vector2(-12, -5), camera.ScreenToWorld(Vector2.Zero)) < 0.01f);
    }

    static Collider Obstacle(Collider collider) => Spawn(collider.OnObject("Obstacle").OnLayer(Layer.Wall));

    static GridFollower Walker(Vector2 goal)
    {
        WalkGrid.Active = new WalkGrid(Floor, 0.1f);
        WalkGrid.Active.Scan(Layer.Wall);
        return Spawn(new GridFollower { Target = Spawn(new SceneObject("Goal").At(goal.X, goal.Y)) }
            .OnObject("Walker").At(1, 1).With(Collider.Of(new Rect(-0.1f, 0, 0.2f, 0.1f))));
    }
}
