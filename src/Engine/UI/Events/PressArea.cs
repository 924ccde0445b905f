namespace Glimmerock.Engine;

/// <summary>Reports presses and releases on its box, for something that is held rather than clicked.</summary>
public sealed class PressArea : Component, IPressHandler
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    void IPressHandler.OnPress(PointerEvent pointer) => Guarded.Raise(Pressed, pointer);

    void IPressHandler.OnRelease(PointerEvent pointer) => Guarded.Raise(Released, pointer);
}
