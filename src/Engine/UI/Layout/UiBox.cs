namespace Glimmerock.Engine;

/// <summary>How a box gets its width or its height.</summary>
public enum Sizing
{
    /// <summary>From its anchors and <see cref="UiBox.SizeOffset"/>.</summary>
    Fixed,

    /// <summary>From its content: a label's text, a layout's children.</summary>
    Hug,

    /// <summary>From the room that the parent's layout has left.</summary>
    Fill,
}

/// <summary>
/// The rectangle of an interface object. The anchors are fractions of the parent's rectangle; the box spans them, grown by
/// <see cref="SizeOffset"/>, and its pivot (the object's position) lies <see cref="AnchoredPosition"/> away from them.
/// </summary>
public sealed class UiBox
{
    Vector2 anchoredPosition;

    internal UiBox(SceneObject owner)
    {
        Owner = owner;
        FollowOwner();
    }

    public event Action? Resized;

    /// <summary>A child was added, removed, reordered, activated or deactivated.</summary>
    public event Action? ChildrenChanged;

    public event Action? ParentChanged;

    public SceneObject Owner { get; }

    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Anchors.Center;

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Anchors.Center;

    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Anchors.Center;

    /// <summary>The size beyond the span of the anchors; with both anchors on one point, simply the size.</summary>
    public Vector2 SizeOffset { get; set => Reshape(ref field, value); }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Reshape(ref anchoredPosition, value);
    }

    /// <summary>Around the pivot, in the object's own space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>On a screen canvas, in screen pixels.</summary>
    public Rect WorldRect => Rect.Transformed(Owner.WorldMatrix.Flatten());

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeOffset = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => SizeOffset = SizeOffset with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeOffset = SizeOffset with { Y = value - AnchorSpan.Y };
    }

    public Sizing WidthSizing { get; set => Relayout(ref field, value); }

    public Sizing HeightSizing { get; set => Relayout(ref field, value); }

    /// <summary>Limits for a side that hugs or fills.</summary>
    public Vector2 MinSize { get; set => Relayout(ref field, value); }

    public Vector2 MaxSize { get; set => Relayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The parent's layout leaves this box to its own anchors.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            Relayout(ref field, value);
            UiLayout.Invalidate(Owner.Parent);
        }
    }

    internal bool AwaitsLayout { get; set; }

    Rect ParentRect => Owner.Parent?.BoxIfAny?.Rect ?? default;

    Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint => ParentRect.PointAt(AnchorMin + ((AnchorMax - AnchorMin) * Pivot));

    public bool Contains(Vector2 worldPoint) => Rect.Contains(Owner.ToLocal(worldPoint.WithZ(0)).XY());

    /// <summary>Gives the box this rectangle within its parent's space, whatever its anchors are.</summary>
    public void PlaceAt(Rect inParent)
    {
        Size = inParent.Size;
        AnchoredPosition = inParent.PointAt(Pivot) - AnchorPoint;
    }

    internal void FollowOwner() => anchoredPosition = Owner.LocalPosition.XY() - AnchorPoint;

    internal void NotifyParentChanged()
    {
        Resolve();
        Guarded.Call(ParentChanged);
    }

    internal void NotifyChildrenChanged()
    {
        UiLayout.InvalidateContent(Owner);
        Guarded.Call(ChildrenChanged);
    }

    void Reshape(ref Vector2 slot, Vector2 value)
    {
        if (slot == value)
            return;

        slot = value;
        Resolve();
    }

    void Relayout<T>(ref T slot, T value)
    {
        slot = value;
        UiLayout.Invalidate(Owner);
    }

    void Resolve()
    {
        Owner.MoveTo((AnchorPoint + anchoredPosition).WithZ(Owner.LocalPosition.Z));
        var size = AnchorSpan + SizeOffset;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].BoxIfAny?.Resolve();
        UiLayout.Invalidate(Owner);
        Guarded.Call(Resized);
    }
}
