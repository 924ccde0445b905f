namespace Glimmerock.Minigames.Race;

/// <summary>What a racer can do.</summary>
public enum RacingActions
{
    None,
    TurnRight,
    TurnLeft,
    Accelerate,
    Stop,
    RaceEnd,
}
