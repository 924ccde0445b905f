namespace Glimmerock.Frame.Dormant.Input;

/// <summary>The pointer as a mouse. Only the left button, 0, reaches the game.</summary>
public static class InputFunctions
{
    public static Vector3 mousePosition => Pointer.Position.WithZ(0);

    public static bool GetMouseButtonDown(int button) => button == 0 && Pointer.WasPressed;

    public static bool GetMouseButtonUp(int button) => button == 0 && Pointer.WasReleased;

    public static bool GetMouseButton(int button) => button == 0 && Pointer.IsDown;
}
