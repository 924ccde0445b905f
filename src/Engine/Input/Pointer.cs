namespace Glimmerock.Engine;

public enum TouchPhase { None, Began, Moved, Stationary, Ended }

/// <summary>The raw pointer during this step. It sees presses on the interface too.</summary>
public static class Pointer
{
    static bool tapIsEnding, overUiAtPress, overUiAtRelease;

    /// <summary>Whether the pointer is a finger rather than a mouse. It is for the host to say.</summary>
    public static bool IsTouchScreen { get; set; }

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

    /// <summary>In the step of a click on the interface this stays true, even if the click closed what was under it.</summary>
    public static bool IsOverUi => (WasPressed && overUiAtPress) || ((WasReleased || tapIsEnding) && overUiAtRelease)
        || UiHitTest.At(Position) is not null;

    internal static bool CanPress => !WasPressed && !WasReleased && !tapIsEnding;

    internal static void BeginStep()
    {
        tapIsEnding = WasPressed && WasReleased;
        WasPressed = WasReleased = false;
        Delta = Wheel = Vector2.Zero;
    }

    internal static void Move(Vector2 position)
    {
        var moved = position - Position;
        (Position, Delta) = (position, Delta + moved);
        if (IsDown && moved != Vector2.Zero)
            PointerRouter.Move(moved);
    }

    internal static void Press(Vector2 position)
    {
        Move(position);
        IsDown = WasPressed = true;
        overUiAtPress = UiHitTest.At(position) is not null;
        PointerRouter.Press();
    }

    internal static void Release(Vector2 position)
    {
        Move(position);
        if (!IsDown)
            return;

        IsDown = false;
        WasReleased = true;
        overUiAtRelease = UiHitTest.At(position) is not null;
        PointerRouter.Release();
    }

    internal static void TurnWheel(Vector2 notches)
    {
        Wheel += notches;
        PointerRouter.TurnWheel(notches);
    }

    internal static void Reset()
    {
        IsDown = WasPressed = WasReleased = tapIsEnding = false;
        Position = Delta = Wheel = Vector2.Zero;
        PointerRouter.Reset();
    }
}
