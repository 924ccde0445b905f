namespace Glimmerock.Engine;

public enum TouchPhase { None, Began, Moved, Stationary, Ended }

/// <summary>The raw pointer during this step. It sees presses on the interface too.</summary>
public static class Pointer
{
    static bool tapIsEnding;

    /// <summary>Screen pixels from the bottom left.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>How far it moved in this step.</summary>
    public static Vector2 Delta { get; private set; }

    public static Vector2 Wheel { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>A quick tap sets this and <see cref="WasReleased"/> in the same step.</summary>
    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>The left button seen as one finger. A tap within one step begins in it and ends in the next.</summary>
    public static TouchPhase Touch =>
        WasPressed ? TouchPhase.Began
        : WasReleased || tapIsEnding ? TouchPhase.Ended
        : !IsDown ? TouchPhase.None
        : Delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;

    internal static bool CanPress => !WasPressed && !WasReleased && !tapIsEnding;

    internal static void BeginStep()
    {
        tapIsEnding = WasPressed && WasReleased;
        WasPressed = WasReleased = false;
        Delta = Wheel = Vector2.Zero;
    }

    internal static void Move(Vector2 position)
    {
        Delta += position - Position;
        Position = position;
    }

    internal static void Press(Vector2 position)
    {
        Move(position);
        IsDown = WasPressed = true;
    }

    internal static void Release(Vector2 position)
    {
        Move(position);
        if (!IsDown)
            return;

        IsDown = false;
        WasReleased = true;
    }

    internal static void TurnWheel(Vector2 notches)
    {
        Wheel += notches;
    }

    internal static void Reset()
    {
        IsDown = WasPressed = WasReleased = tapIsEnding = false;
        Position = Delta = Wheel = Vector2.Zero;
    }
}
