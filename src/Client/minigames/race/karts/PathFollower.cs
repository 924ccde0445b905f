namespace Glimmerock.Minigames.Race.Karts;

/// <summary>Carries a kart's position along its lane. The body that the player sees trails behind it.</summary>
public sealed class PathFollower : Component
{
    public const float StartingDistance = 5;

    // The lanes differ in length by less than this, and a road that crosses itself comes back only much later.
    const float SearchReach = 60;

    public GeneratePathExample? pathCreator { get; set; }

    /// <summary>Points beside the kart, by which it finds its place on a neighbouring lane.</summary>
    public required SceneObject RightTransform { get; init; }
    public required SceneObject LeftTransform { get; init; }

    public PathEnd endOfPathInstruction { get; init; }
    public float speed { get; set; }
    public float distanceTravelled { get; set; } = StartingDistance;
    public RacingPath lastPath { get; set; }

    CarController? carController => field ??= this.GetInParents<CarController>();

    public void OnPathChanged()
    {
        var lane = carController!.currentPathSelected;
        var side = lane == RacingPath.Right || (lane == RacingPath.Mid && lastPath == RacingPath.Left)
            ? RightTransform
            : LeftTransform;
        if (Enum.IsDefined(lane) && carController.LaneOf(lane).pathCreator is { Length: > 0 } path)
            distanceTravelled = path.ClosestDistance(side.Position, distanceTravelled - SearchReach,
                distanceTravelled + SearchReach);
        lastPath = lane;
    }

    protected override void OnCreated() => Place();

    protected override void OnPhysicsStep()
    {
        if (carController?.PlayerFinishedRace() == true)
            return;

        distanceTravelled += speed * Clock.DeltaTime;
        Place();
    }

    void Place()
    {
        if (pathCreator?.pathCreator is { } path)
            (Owner.Position, Owner.Rotation) = (path.PointAt(distanceTravelled, endOfPathInstruction),
                path.RotationAt(distanceTravelled, endOfPathInstruction));
    }
}
