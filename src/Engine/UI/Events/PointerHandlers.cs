namespace Glimmerock.Engine;

/// <param name="Position">Where the pointer is, in screen pixels.</param>
/// <param name="Delta">How far it moved since the last event.</param>
/// <param name="PressPosition">Where it was pressed.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// A component that takes pointer events. Its object's box can be pressed even with nothing drawn in it. An event goes to
/// the nearest object, from the one under the pointer upwards, that has a running handler of that kind.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>Goes to whatever was pressed, wherever the pointer is by then and even if it has been deactivated.</summary>
    void OnRelease(PointerEvent pointer);
}

public interface IClickHandler : IPointerHandler
{
    /// <summary>Pressed and released on this object, with no drag of another object in between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool isOver);
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>y is positive when the wheel turns away from the player, which scrolls towards the top.</summary>
    void OnWheel(Vector2 notches);
}
