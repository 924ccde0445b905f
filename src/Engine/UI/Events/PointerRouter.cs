/*
 * Press looks up the objects that will take the press, the click and the drag, which may be three
 * different ones, and keeps them in static fields. Move and Release then work from those fields,
 * not from what lies under the pointer later, until Release clears them. Hover is tracked apart
 * from this, by UpdateHover. Send delivers each event to the handlers on one object.
 */
namespace Glimmerock.Engine;

/// <summary>Turns the raw pointer into presses, clicks, drags and hovers on interface objects.</summary>
static class PointerRouter
{
    const float DragThreshold = 8;

    static SceneObject? pressed, clicked, dragged, hovered;
    static Vector2 pressPosition;
    static bool isDragging;

    public static void Press()
    {
        var hit = UiHitTest.At(Pointer.Position);
        (pressed, clicked, dragged) = (Nearest<IPressHandler>(hit), Nearest<IClickHandler>(hit), Nearest<IDragHandler>(hit));
        (pressPosition, isDragging) = (Pointer.Position, false);
        // A press where no focus handler is found gives null here, which clears the selection.
        UiFocus.Selected = Nearest<IFocusHandler>(hit);
        Send<IPressHandler, PointerEvent>(pressed, Now(), static (handler, e) => handler.OnPress(e));
    }

    public static void Move(Vector2 delta)
    {
        if (dragged is not { IsActiveInHierarchy: true })
            return;

        if (!isDragging)
        {
            if (Vector2.Distance(Pointer.Position, pressPosition) < DragThreshold)
                return;

            isDragging = true;
            // Dragging a list by a button inside it cancels the button's click; an object that
            // takes both keeps its click.
            clicked = clicked == dragged ? clicked : null;
            // The first delta covers the whole way from the press, so the threshold swallows no
            // movement: pressed at x 100, then moved to 105 and 110, it is 10, not 5.
            delta = Pointer.Position - pressPosition;
            Send<IDragHandler, PointerEvent>(dragged, Now(), static (handler, e) => handler.OnDragStart(e));
        }

        Send<IDragHandler, PointerEvent>(dragged, Now(delta), static (handler, e) => handler.OnDrag(e));
    }

    public static void Release()
    {
        // Decided before OnRelease is sent, since that handler may move or hide what is under the
        // pointer.
        var isClick = clicked is not null && Nearest<IClickHandler>(UiHitTest.At(Pointer.Position)) == clicked;
        Send<IPressHandler, PointerEvent>(pressed, Now(), static (handler, e) => handler.OnRelease(e));
        if (isClick)
            Send<IClickHandler, PointerEvent>(clicked, Now(), static (handler, e) => handler.OnClick(e));
        if (isDragging)
            Send<IDragHandler, PointerEvent>(dragged, Now(), static (handler, e) => handler.OnDragEnd(e));
        pressed = clicked = dragged = null;
    }

    public static void TurnWheel(Vector2 notches) =>
        Send<IWheelHandler, Vector2>(Nearest<IWheelHandler>(UiHitTest.At(Pointer.Position)),
            notches, static (handler, n) => handler.OnWheel(n));

    /// <summary>Once a step, since things also move under a pointer that stands still.</summary>
    public static void UpdateHover()
    {
        var over = Nearest<IHoverHandler>(UiHitTest.At(Pointer.Position));
        if (over == hovered)
            return;

        Send<IHoverHandler, bool>(hovered, false, static (handler, state) => handler.OnHover(state));
        hovered = over;
        Send<IHoverHandler, bool>(over, true, static (handler, state) => handler.OnHover(state));
    }

    /// <summary>
    /// Assigns from right to left, so the fields are already null when the focus handlers run. No
    /// release, drag end or hover end is sent.
    /// </summary>
    public static void Reset() => UiFocus.Selected = pressed = clicked = dragged = hovered = null;

    public static void Send<THandler, TArgument>(SceneObject? target, TArgument argument, Action<THandler, TArgument> call)
    {
        // Destruction and the component count are checked again each round, because a handler may
        // change both. Testing Enabled lets a release reach a deactivated object.
        for (var i = 0; target is { IsDestroyed: false } && i < target.Components.Length; i++)
        {
            if (target.Components[i] is { Enabled: true } and THandler handler)
                Guarded.Call((handler, argument, call), static sent => sent.call(sent.handler, sent.argument));
        }
    }

    static PointerEvent Now(Vector2 delta = default) => new(Pointer.Position, delta, pressPosition);

    static SceneObject? Nearest<THandler>(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is { IsRunning: true } and THandler)
                    return node;
            }
        }

        return null;
    }
}
