namespace Glimmerock.Minigames.Race.Track;

/// <summary>A segment's heading, clockwise in eighths of a turn.</summary>
public enum PathTurnType { Forward, Right, HorizontalRight, BackRight, GoBack, BackLeft, HorizontalLeft, Left }

/// <summary>
/// A lane. The generator also draws the number 1, which is no lane: its items stand on the right and move to the middle.
/// </summary>
public enum RacingPath { Left = -1, Mid = 0, Right = 2 }

public sealed record PathWaypoint(Template<WaypointRacingGame> WaypointPrefab, PathTurnType pathType, float Angle);

public sealed record PowerUpRace(Template PowerupPrefab, RacingPowerUp.PowerUpType Type);
