/*
 * Checks the engine's geometry: points and directions along a path, the normals of built meshes,
 * and box volumes that notice each other and are hit by rays. Expected values follow from simple
 * shapes placed by hand.
 */
namespace Glimmerock.Tests;

public class SolidsTests : EngineTest
{
    [Fact]
    public void A_path_runs_through_its_points_and_an_empty_one_is_harmless()
    {
        var path = new BezierPath([new(0, 0, 0), new(0, 0, 40), new(40, 0, 80)]);
        var corner = path.ClosestDistance(new Vector3(0, 0, 40));
        Assert.InRange(Vector3.Distance(new Vector3(0, 0, 40), path.PointAt(corner)), 0, 0.01f);
        // A distance past the end gives the last point.
        Assert.Equal(new Vector3(40, 0, 80), path.PointAt(1000));
        // The range surrounds 26.6 degrees, the heading from the first point to the last, atan(40
        // / 80).
        Assert.InRange(path.RotationAt(corner).ToEuler().Y, 20, 32);

        var empty = new BezierPath([]);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, 0f),
            (empty.PointAt(5, PathEnd.Loop), empty.RotationAt(5), empty.ClosestDistance(Vector3.One)));
    }

    [Fact]
    public void A_ball_is_shaded_as_a_curve_and_a_box_keeps_its_edges()
    {
        var box = new MeshBuilder().Box(Color.White, Vector3.Zero, Vector3.One).Build();
        // Bends holds three normals per face: corner / 3 is the face and corner % 3 picks A, B or
        // C.
        Assert.All(Enumerable.Range(0, box.Faces.Length * 3), corner =>
            Assert.Equal(box.Faces[corner / 3].Normal, box.Bends[corner]));

        var ball = new MeshBuilder().Ball(Color.White, Vector3.Zero, Vector3.One, 16).Build();
        Assert.All(Enumerable.Range(0, ball.Faces.Length * 3), corner =>
        {
            var face = ball.Faces[corner / 3];
            var at = (ReadOnlySpan<Vector3>)[face.A, face.B, face.C];
            // The ball is centred on the origin, so a corner's normal should point the way its
            // position does, here to within about 8 degrees.
            Assert.InRange(Vector3.Dot(ball.Bends[corner], Vector3.Normalize(at[corner % 3])), 0.99f, 1.001f);
        });
    }

    [Fact]
    public void A_volume_hears_once_of_a_turned_box_that_comes_and_goes()
    {
        var record = new List<string>();
        var sensor = Spawn(new BoxVolume(Vector3.One).OnObject("Sensor"));
        var plank = Spawn(new BoxVolume(new Vector3(0.2f, 1, 6)).OnObject("Plank").At(2, 0));
        sensor.Entered += _ => record.Add("entered");
        sensor.Exited += _ => record.Add("exited");

        foreach (var turn in new[] { 0, 90, 85, 10 })
        {
            // At 0 degrees the plank stands clear at x = 2. At 90 its length of 6 reaches back to
            // x = -1, at 85 it still overlaps and must not enter again, and at 10 it is clear.
            plank.Owner.LocalEuler = new Vector3(0, turn, 0);
            Step(2);
        }

        Assert.Equal(["entered", "exited"], record);
    }

    [Fact]
    public void A_ray_finds_the_nearest_box()
    {
        Spawn(new BoxVolume(Vector3.One).OnObject("Far").At(0, 0, 9));
        Spawn(new BoxVolume(Vector3.One).OnObject("Near").At(0.3f, 0, 4));
        // Nearer than "Near", but against the ray's direction, so it must not count.
        Spawn(new BoxVolume(Vector3.One).OnObject("Behind").At(0, 0, -2));
        Assert.Equal("Near", BoxVolume.FirstHit(new Ray(Vector3.Zero, Vector3.UnitZ))?.Owner.Name);
        Assert.Null(BoxVolume.FirstHit(new Ray(Vector3.UnitY, Vector3.UnitZ)));
    }
}
