using System.Text;
using System.Text.RegularExpressions;
using static Glimmerock.Minigames.Race.Track.RacingPowerUp;

namespace Glimmerock.Minigames.Race.Track;

/// <summary>
/// Lays a track of segments with an item on each, at random or from a seed. The seed has a group for each segment: its
/// heading, its item's lane plus one, its item, and "|".
/// </summary>
public sealed partial class RacingMinigameTrackManager : Component
{
    const int MostSegments = 100;

    SceneObject? anchor;

    public IReadOnlyList<PathTurnType> PathsThatCreateRoad { get; init; } = [];
    public required IReadOnlyList<PowerUpRace> RacePowerupList { get; init; }
    public required IReadOnlyList<PathWaypoint> WaypointsPrefabs { get; init; }
    public required SceneObject FirstWaypoint { get; init; }
    public required GeneratePathExample LeftPath { get; init; }
    public required GeneratePathExample MidPath { get; init; }
    public required GeneratePathExample RightPath { get; init; }
    public required SceneObject Goal { get; init; }

    /// <summary>Gives the road its surface along the middle lane.</summary>
    public required Action<BezierPath> RoadCreator { get; init; }

    /// <summary>A segment may have a speed item only when a number drawn from this range is exactly 0.</summary>
    public Vector2 PowerUpChance1In { get; init; }

    public int trackLength { get; init; } = 15;

    /// <summary>The same heading, or an eighth of a turn to either side.</summary>
    public static PathTurnType GetRandomPath(PathTurnType heading)
    {
        var draw = Rng.Range(0, 3);
        Log.Info($"{draw}");
        var secondTurnsLeft = heading is PathTurnType.Forward or PathTurnType.Right or PathTurnType.Left;
        var turn = draw == 0 ? 0 : draw == 1 == secondTurnsLeft ? -1 : 1;
        return Enum.IsDefined(heading) ? (PathTurnType)(((int)heading + turn + 8) % 8) : PathTurnType.Forward;
    }

    public static RacingPath GetRandomRacingPath() => (RacingPath)Rng.Range(-1, 3);

    public SceneObject GetGoal() => Goal;

    public BezierPath GetMidPath() => MidPath.pathCreator;

    /// <returns>The seed, or the empty text when the track could not be built.</returns>
    public string CreateRandomizedPath()
    {
        try
        {
            var (seed, heading) = (new StringBuilder(), PathTurnType.Forward);
            for (var k = 0; k < trackLength; k++, heading = GetRandomPath(heading))
            {
                var segment = PlaceSegment(heading);
                var (lane, item) = Rng.Range(PowerUpChance1In.X, PowerUpChance1In.Y) != 0 || k == 0
                    ? (GetRandomRacingPath(), PowerUpType.Coin)
                    : DrawSpeedSegment(segment);

                item = k == trackLength - 1 ? PowerUpType.Coin : item;
                PlaceItem(segment, item, lane);
                seed.Append($"{(int)heading}{(int)lane + 1}{(int)item}|");
            }

            Log.Info(seed.ToString());
            Finish();
            return seed.ToString();
        }
        catch (Exception failure)
        {
            // Whatever breaks on the way, the race is told by an empty seed rather than by a crash.
            Log.Warning(failure.Message);
            return "";
        }
    }

    /// <returns>False, with nothing built, for a text that is no seed; it comes from the other player.</returns>
    public bool CreatePathFromSeed(string seed)
    {
        var groups = seed.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (groups.Length is < 2 or > MostSegments || !groups.All(SeedGroup().IsMatch))
            return false;

        Log.Info(seed);
        foreach (var group in groups)
        {
            var (segment, lane, item) = (PlaceSegment((PathTurnType)(group[0] - '0')),
                (RacingPath)(group[1] - '1'), (PowerUpType)(group[2] - '0'));
            if (item != PowerUpType.None)
                PlaceItem(segment, item, lane);
            if (item is PowerUpType.SpeedUp or PowerUpType.SpeedDown)
                PlaceCoinOpposite(segment, lane);
        }

        Finish();
        return true;
    }

    /// <summary>Only the segments and lanes of <see cref="PathsThatCreateRoad"/>.</summary>
    public void CreatePath()
    {
        foreach (var heading in PathsThatCreateRoad)
            PlaceSegment(heading);
        GenerateLanes();
    }

    [GeneratedRegex(@"^[0-7][0-3][0-3]\z")]
    private static partial Regex SeedGroup();

    /// <summary>A coin comes up only when it is drawn twice, and then lies in the middle.</summary>
    (RacingPath Lane, PowerUpType Item) DrawSpeedSegment(WaypointRacingGame segment)
    {
        var (item, lane) = ((PowerUpType)Rng.Range(1, 4), GetRandomRacingPath());
        if (item == PowerUpType.Coin && (item = (PowerUpType)Rng.Range(1, 4)) == PowerUpType.Coin)
            return (RacingPath.Mid, item);

        PlaceCoinOpposite(segment, lane);
        return (lane, item);
    }

    WaypointRacingGame PlaceSegment(PathTurnType heading)
    {
        var entry = WaypointsPrefabs.First(candidate => candidate.pathType == heading);
        var segment = entry.WaypointPrefab.Create(Owner);
        (segment.Owner.Position, segment.Owner.LocalEuler) = ((anchor ?? FirstWaypoint).Position, new Vector3(0, entry.Angle, 0));
        anchor = segment.finalPivot;
        LeftPath.waypoints.Add(segment.leftPathNode);
        MidPath.waypoints.Add(segment.midPathNode);
        RightPath.waypoints.Add(segment.rightPathNode);
        return segment;
    }

    void PlaceCoinOpposite(WaypointRacingGame segment, RacingPath lane)
    {
        if (lane is RacingPath.Left or RacingPath.Right)
            PlaceItem(segment, PowerUpType.Coin, lane == RacingPath.Left ? RacingPath.Right : RacingPath.Left);
    }

    void PlaceItem(WaypointRacingGame segment, PowerUpType type, RacingPath lane)
    {
        var node = segment.GetWaypoint(lane) ?? segment.rightPathNode;
        var item = RacePowerupList.First(entry => entry.Type == type).PowerupPrefab.Create(Owner);
        (item.Position, item.Rotation) = (node.Position, node.Rotation);
        item.Get<BasicPathFollower>()?.SetPaths(lane);
    }

    void Finish()
    {
        var last = MidPath.waypoints.Last();
        (Goal.Position, Goal.Rotation) = (last.Position, last.Rotation);
        GenerateLanes();
        RoadCreator(GetMidPath());
    }

    void GenerateLanes()
    {
        LeftPath.GeneratePath();
        MidPath.GeneratePath();
        RightPath.GeneratePath();
    }
}
