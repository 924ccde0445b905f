namespace Glimmerock.UI.ScrollView;

/// <summary>
/// Trails a list's content behind the pointer, throws it on release and springs it back inside the viewport, which is this
/// component's object. At rest the content's top left corner lies on the viewport's; later elements raise y or lower x.
/// </summary>
public class UIDragManager : Component, IPressHandler, IWheelHandler
{
    const float CloseEnough = 6;

    Vector2 initialContainerPosition, clickPosition, finalPosition, lastPosition;
    bool isDragging, controlElasticity;
    bool reachFinalPosition = true;
    DIRECTION_DRAG_BAG direction;

    public SceneObject viewPort => Owner;

    public required SceneObject content { get; init; }
    public TYPE_DRAG typeDrag { get; init; }

    /// <summary>The share of the remaining distance that is covered in a frame.</summary>
    public float elasticity { get; set; } = 0.05f;

    /// <summary>A throw goes this many times as far as the pointer's last move.</summary>
    public float forceFactor { get; set; } = 7;

    /// <summary>How far one notch of the mouse wheel scrolls.</summary>
    public float unitsPerNotch { get; set; } = 96;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => this.GetInParents<Canvas>()?.Scale ?? 1;

    /// <summary>The way the content moves to show later elements.</summary>
    internal Vector2 Onwards => typeDrag == TYPE_DRAG.VERTICAL ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>How far the content has moved onwards from its rest.</summary>
    internal float Offset
    {
        get => Vector2.Dot(content.Box.AnchoredPosition, Onwards);
        set => content.Box.AnchoredPosition += (value - Offset) * Onwards;
    }

    /// <summary>The offset at which the content's far edge meets the viewport's; negative for short content.</summary>
    internal float Range => Vector2.Dot(content.Box.Size - Box.Size, Vector2.Abs(Onwards));

    float Target
    {
        get => Vector2.Dot(finalPosition, Onwards);
        set => finalPosition = value * Onwards;
    }

    public float GetDeltaX() => isDragging ? Pointer.Position.X - clickPosition.X : 0;

    public float GetDeltaY() => isDragging ? Pointer.Position.Y - clickPosition.Y : 0;

    public DIRECTION_DRAG_BAG GetDirection() => direction;

    public TYPE_DRAG GetTypeDrag() => typeDrag;

    public bool IsDragging() => isDragging;

    public bool IsControlElasticity() => controlElasticity;

    public bool HasReachFinalPosition() => reachFinalPosition;

    public void MouseDown()
    {
        (isDragging, reachFinalPosition) = (true, false);
        clickPosition = lastPosition = Pointer.Position;
        initialContainerPosition = content.Box.AnchoredPosition;
    }

    public void MouseUp()
    {
        (isDragging, controlElasticity, reachFinalPosition) = (false, true, false);
        finalPosition = content.Box.AnchoredPosition + ((Pointer.Position - lastPosition) / ScaleFactor * forceFactor);
        UpdateDirection(Pointer.Position - lastPosition);
    }

    /// <summary>The content was moved by this much along the axis; the drag and the throw go on from there.</summary>
    public void ForceUpdate(float offset)
    {
        initialContainerPosition += offset * Vector2.Abs(Onwards);
        finalPosition += offset * Vector2.Abs(Onwards);
    }

    public virtual void ResetPosition()
    {
        isDragging = false;
        content.Box.AnchoredPosition = clickPosition = finalPosition = Vector2.Zero;
    }

    /// <summary>One frame of easing towards the throw's end, or back from beyond the content's.</summary>
    public void ControlElasticity()
    {
        // Until the content is past an end the target may lie beyond it, since swaps are still to bring more cards.
        var end = MathF.Max(0, Range);
        if (Offset < 0 || Offset > end)
            Target = Math.Clamp(Target, 0, end);

        Offset += (Target - Offset) * elasticity;
        if (MathF.Abs(Offset - Target) >= CloseEnough)
            return;

        // A vertical list lets go here, so that a wheel of values can take over and snap.
        reachFinalPosition = true;
        controlElasticity &= typeDrag == TYPE_DRAG.HORIZONTAL;
    }

    // These are the presses between the cards; the list passes on those on a card.
    void IPressHandler.OnPress(PointerEvent pointer) => MouseDown();

    void IPressHandler.OnRelease(PointerEvent pointer) => MouseUp();

    void IWheelHandler.OnWheel(Vector2 notches)
    {
        if (!isDragging)
            GlideBy((notches.X - notches.Y) * unitsPerNotch);
    }

    /// <summary>Eases the content this much further onwards, as a turn of the mouse wheel does.</summary>
    public void GlideBy(float onwards)
    {
        Target = (reachFinalPosition ? Offset : Target) + onwards;
        (controlElasticity, reachFinalPosition) = (true, false);
        UpdateDirection(onwards * Onwards);
    }

    protected override void OnUpdate()
    {
        if (isDragging)
            FollowPointer();
        else if (controlElasticity)
            ControlElasticity();
    }

    void FollowPointer()
    {
        finalPosition = initialContainerPosition + ((Pointer.Position - clickPosition) / ScaleFactor);
        Offset += (Target - Offset) * elasticity;
        UpdateDirection(Pointer.Position - lastPosition);
        lastPosition = Pointer.Position;
    }

    void UpdateDirection(Vector2 move) => direction = (typeDrag, move.X, move.Y) switch
    {
        (TYPE_DRAG.VERTICAL, _, > 0) => DIRECTION_DRAG_BAG.UP,
        (TYPE_DRAG.VERTICAL, _, < 0) => DIRECTION_DRAG_BAG.DOWN,
        (TYPE_DRAG.HORIZONTAL, > 0, _) => DIRECTION_DRAG_BAG.RIGHT,
        (TYPE_DRAG.HORIZONTAL, < 0, _) => DIRECTION_DRAG_BAG.LEFT,
        _ => direction,
    };
}
