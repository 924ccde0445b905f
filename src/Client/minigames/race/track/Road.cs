/*
 * Hands itself to the karts when created: it finds the gameplay manager among its parents and
 * calls SetPaths on each kart below it, or on none without a manager.
 */
namespace Glimmerock.Minigames.Race.Track;

/// <summary>The three lanes, for whatever drives or stands on them.</summary>
public sealed class Road : Component
{
    public const float LaneWidth = 3.2f;

    public required GeneratePathExample pathCreatorLeft { get; init; }
    public required GeneratePathExample pathCreatorMid { get; init; }
    public required GeneratePathExample pathCreatorRight { get; init; }

    /// <summary>
    /// Unlike WaypointRacingGame.GetWaypoint, an unlisted value gives the middle lane, not null.
    /// </summary>
    public GeneratePathExample Lane(RacingPath lane) => lane switch
    {
        RacingPath.Left => pathCreatorLeft,
        RacingPath.Right => pathCreatorRight,
        _ => pathCreatorMid,
    };

    protected override void OnCreated()
    {
        foreach (var kart in this.GetInParents<RacingMinigameGameplayManager>()?.AllInChildren<CarController>() ?? [])
            kart.SetPaths(this);
    }
}
