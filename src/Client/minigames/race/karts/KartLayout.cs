/*
 * Assembles a kart's scene objects and wires them to its CarController. The rail and the body
 * become children of the kart's object, which lets the follower and the sensors find their
 * controller among their parents. Build also subscribes the controller to the body's volume and
 * attaches the animator that Movements makes.
 */
namespace Glimmerock.Minigames.Race.Karts;

/// <summary>A kart on the track: the point that runs on the lane, and the body with its sensors that trails it.</summary>
static class KartLayout
{
    /// <param name="startCamera">Only the player's own kart has one.</param>
    public static CarController Build(RacingPath lane, Graphic marker, Image face, Label coins, StartCamera? startCamera)
    {
        // PathFollower measures from these points when changing lane, so they sit one lane's width
        // to either side of the rail.
        var (left, right) = (new SceneObject("Left").At(-Road.LaneWidth, 0, 0.3f),
            new SceneObject("Right").At(Road.LaneWidth, 0, 0.3f));
        var follower =
            new PathFollower { LeftTransform = left, RightTransform = right, lastPath = lane }.OnObject("Rail", left, right);

        var model = KartModel.Build(out var paint, out var driver);
        // The spin tween turns this wrapper while the clips write the model's own pose, so neither
        // overwrites the other.
        var spinner = new SceneObject("Spinner", model);
        var volume = new BoxVolume(new Vector3(1.7f, 2, 2.6f));
        // The Player tag is what another kart's sensors look for. The sensor with neither flag set
        // is the left one.
        var body = volume.OnObject("Body",
            spinner,
            Sensor(new RacingCollider { ImFront = true }, 0, 1.5f, new Vector3(1, 2, 0.3f)),
            Sensor(new RacingCollider { ImRight = true }, 2.2f, 0, new Vector3(1.4f, 2, 3.6f)),
            Sensor(new RacingCollider(), -2.2f, 0, new Vector3(1.4f, 2, 3.6f))).Tagged(Tags.Player);

        var kart = new CarController
        {
            myPathFollower = follower, currentPathSelected = lane, IsOpponent = startCamera is null,
            StartupAnimationCamera = startCamera,
            CarGraphicsTransform = body.Owner, Kart = spinner, CarSkinnedMesh = paint,
            DriverSkinnedMesh = driver, _Animator = model.Add(Movements(model)),
            PlacementSkinParent = marker, PlacementSkin = face, coinsText = coins,
        };
        volume.Entered += kart.Touch;
        return kart.OnObject(kart.IsOpponent ? "OpponentKart" : "OwnKart", follower, body);
    }

    static SceneObject Sensor(RacingCollider sensor, float x, float z, Vector3 size) =>
        new SceneObject("Sensor").At(x, 0, z).With(new BoxVolume(size), sensor);

    static Animator Movements(SceneObject model)
    {
        AnimationClip Clip(string name, float seconds, float hop, Vector3 lean = default, bool loops = false) =>
            new(name, seconds, time =>
        {
            // The arc is 0 at both ends and 1 halfway, so clips join without a jump: TurnLeft
            // peaks at 0.2 seconds, 0.1 up and 18 degrees round.
            var arc = float.SinPi(time / seconds);
            (model.LocalPosition, model.LocalEuler) = (Vector3.UnitY * hop * arc, lean * arc);
        }, loops);

        // DoCarAnimation passes enum names as text, so flags and triggers here must match
        // CarAnimations exactly.
        var animator = new Animator(Clip("Idle", 0.12f, 0.02f, loops: true),
            Clip("Ride", 0.16f, 0.045f, loops: true), Clip("Win", 0.4f, 0.7f, loops: true));
        animator.Base.OnFlag("Win", true, "Win").OnFlag("Ride", true, "Ride", from: "Idle").OnFlag("Idle", true, "Idle");
        AnimationClip[] moves =
        [
            Clip("TurnLeft", 0.4f, 0.1f, new Vector3(0, -18, -7)), Clip("TurnRight", 0.4f, 0.1f, new Vector3(0, 18, 7)),
            Clip("Spin", 0.6f, 0.5f), Clip("Hit", 0.3f, 0.3f, new Vector3(14, 0, 0)),
        ];
        // One-off moves fall back to Ride when done, and a repeated trigger starts the move
        // afresh.
        foreach (var move in moves)
            animator.Base.AddState(move, then: "Ride").OnTrigger(move.Name, move.Name, restarts: true);
        return animator;
    }
}
