namespace Glimmerock.Frame.Dormant.Input;

public enum InputStateType { Undefined, Tap, Drag }

/// <summary>One touch, from its start to now. Positions are screen pixels; the time is seconds since start-up.</summary>
public readonly record struct InputInfo(
    long dragId, int fingerId, Vector2 initialTouch, Vector2 currentTouch, float startTime, InputStateType type);
