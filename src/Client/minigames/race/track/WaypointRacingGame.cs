/*
 * Holds the points by which the track manager joins segments: the lane nodes become waypoints of
 * the three paths, and finalPivot anchors the next segment.
 */
namespace Glimmerock.Minigames.Race.Track;

/// <summary>One segment of the track: a node on each lane, the point where the next segment begins, and its scenery.</summary>
public sealed class WaypointRacingGame : Component
{
    public enum WaypointType { Forward, Right, Left }

    public WaypointType waypointType { get; init; }
    public required SceneObject leftPathNode { get; init; }
    public required SceneObject midPathNode { get; init; }
    public required SceneObject rightPathNode { get; init; }
    public required SceneObject finalPivot { get; init; }
    public required IReadOnlyList<Sprite?> grassSprites { get; init; }
    public required IReadOnlyList<SpriteRenderer> grassSpriteRenderers { get; init; }

    /// <summary>
    /// The manager can draw four lane values. One that is none of these three gives null, and
    /// PlaceItem then uses the right node.
    /// </summary>
    public SceneObject? GetWaypoint(RacingPath lane) => lane switch
    {
        RacingPath.Left => leftPathNode,
        RacingPath.Mid => midPathNode,
        RacingPath.Right => rightPathNode,
        _ => null,
    };

    protected override void OnCreated()
    {
        // A null drawn from grassSprites leaves the tuft its present sprite.
        foreach (var tuft in grassSpriteRenderers)
            tuft.Sprite = Rng.Pick(grassSprites) ?? tuft.Sprite;
    }
}
