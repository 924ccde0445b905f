/*
 * Waits for the race to start, then moves its item to the nearest point of a lane and turns it to
 * lie along it. SetPaths, called from outside or by OnStarted, runs PlaceOn, which supplies the
 * path that OnUpdate follows.
 */
namespace Glimmerock.Minigames.Race.Track;

/// <summary>Sets a speed item onto its lane when the race starts, and then removes itself.</summary>
public sealed class BasicPathFollower : Component
{
    GeneratePathExample? pathCreator;
    float distanceTravelled = PathFollower.StartingDistance;

    public RacingPath currentPathSelected { get; set; }

    public PathEnd endOfPathInstruction { get; init; }

    public bool StartonStart { get; init; }

    public void SetPaths(RacingPath lane) => Run(PlaceOn(lane));

    protected override void OnStarted()
    {
        if (StartonStart)
            SetPaths(currentPathSelected);
    }

    protected override void OnUpdate()
    {
        // Leaves the item where it stands until PlaceOn has found the lane.
        if (pathCreator?.pathCreator is { } path)
            (Owner.Position, Owner.Rotation) = (path.PointAt(distanceTravelled, endOfPathInstruction),
                path.RotationAt(distanceTravelled, endOfPathInstruction));
    }

    IEnumerator<Wait> PlaceOn(RacingPath lane)
    {
        var RMGM = this.GetInParents<RacingMinigameGameplayManager>();
        yield return Wait.Until(() => RMGM is { raceStarted: true });

        currentPathSelected = lane;
        pathCreator = this.GetInParents<Road>()!.Lane(lane);
        distanceTravelled = pathCreator.pathCreator.ClosestDistance(Owner.Position);
        OnUpdate();
        yield return Wait.Seconds(0.05f);

        // OnUpdate would overwrite this rotation on its next run, so the component removes itself
        // in the same step.
        Owner.LocalEuler = new Vector3(0, Owner.LocalEuler.Y, -90);
        Remove();
    }
}
