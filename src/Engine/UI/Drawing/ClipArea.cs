namespace Glimmerock.Engine;

/// <summary>Children are drawn, and can be pressed, only inside this object's box.</summary>
public sealed class ClipArea : Component
{
    /// <summary>When set, they are drawn only where this sprite, stretched over the box, is opaque.</summary>
    public Sprite? Mask { get; init; }

    internal void Begin(Painter painter)
    {
        if (Mask is null)
            painter.PushClip(Box.Rect);
        else
            painter.PushMask(Mask, Box.Rect);
    }

    internal void End(Painter painter)
    {
        if (Mask is null)
            painter.PopClip();
        else
            painter.PopMask();
    }
}
