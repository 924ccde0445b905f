namespace Glimmerock.Engine;

/// <summary>A window on content that is larger than it. The player drags, throws or wheels it along one axis.</summary>
public sealed class ScrollArea : Component, IDragHandler, IWheelHandler
{
    const float PixelsPerNotch = 64;
    const float Friction = 0.92f;

    float velocity, lastOffset, lastRange;
    bool isDragging;

    /// <summary>A child whose top left corner rests on this box's when nothing is scrolled.</summary>
    public required UiBox Content { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>While it is at the end it stays there as the content grows, as a chat log does.</summary>
    public bool SticksToEnd { get; set; }

    /// <summary>How far it can scroll.</summary>
    public float Range => MathF.Max(0, IsHorizontal ? Content.Width - Box.Width : Content.Height - Box.Height);

    /// <summary>The distance from the start (the top, or the left).</summary>
    public float Offset
    {
        get => IsHorizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set
        {
            value = Math.Clamp(value, 0, Range);
            Content.AnchoredPosition = IsHorizontal
                ? Content.AnchoredPosition with { X = -value }
                : Content.AnchoredPosition with { Y = value };
        }
    }

    public void ScrollToStart() => (Offset, velocity) = (0, 0);

    void IDragHandler.OnDragStart(PointerEvent pointer) => (isDragging, velocity) = (true, 0);

    void IDragHandler.OnDrag(PointerEvent pointer) =>
        Offset += (IsHorizontal ? -pointer.Delta.X : pointer.Delta.Y) / Owner.WorldScale.Y;

    void IDragHandler.OnDragEnd(PointerEvent pointer) => isDragging = false;

    void IWheelHandler.OnWheel(Vector2 notches) => (Offset, velocity) = (Offset + ((notches.X - notches.Y) * PixelsPerNotch), 0);

    protected internal override void OnCreated()
    {
        Content.Resized += KeepInRange;
        Box.Resized += KeepInRange;
        KeepInRange();
    }

    protected internal override void OnLateUpdate()
    {
        if (isDragging)
        {
            velocity = float.Lerp(velocity, Offset - lastOffset, 0.5f);
        }
        else if (MathF.Abs(velocity) > 0.1f)
        {
            Offset += velocity;
            velocity *= Friction;
        }

        lastOffset = Offset;
    }

    void KeepInRange()
    {
        Offset = SticksToEnd && Offset >= lastRange - 1 ? Range : Offset;
        lastRange = Range;
    }
}
