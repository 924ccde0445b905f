/*
 * Writes its fixed direction to the shared input manager on a press and zeroes both axes on
 * release.
 */
namespace Glimmerock.Minigames.Shell;

/// <summary>One arrow of the d-pad.</summary>
public sealed class MinigameDpadButton : Component, IPressHandler
{
    public float HorizontalValue { get; init; }
    public float VerticalValue { get; init; }

    /// <summary>
    /// Looked up at each use, because the layout builds the arrows before the manager, which must
    /// exist by the first press.
    /// </summary>
    static MinigameInputManager inputManager => MinigameInputManager.Singleton!;

    public void MouseDown()
    {
        Log.Info($"{VerticalValue}");
        (inputManager.HorizontalAxis, inputManager.VerticalAxis) = (HorizontalValue, VerticalValue);
    }

    public void MouseUp() => (inputManager.HorizontalAxis, inputManager.VerticalAxis) = (0, 0);

    void IPressHandler.OnPress(PointerEvent pointer) => MouseDown();

    void IPressHandler.OnRelease(PointerEvent pointer) => MouseUp();
}
