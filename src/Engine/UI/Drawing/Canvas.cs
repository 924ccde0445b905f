namespace Glimmerock.Engine;

/// <summary>
/// The root of an interface that covers the screen. Its children are drawn in sibling order, and their world positions are
/// screen pixels. A canvas inside another keeps its own box and only takes a place of its own in the order.
/// </summary>
public sealed class Canvas : Component, IScreenLayer
{
    static readonly List<Canvas> shown = [];

    /// <summary>Higher is in front. Cameras share this axis.</summary>
    public int Order { get; init; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>From the back to the front.</summary>
    internal static List<Canvas> Shown => shown;

    public void Paint(Painter painter) =>
        UiPainting.Paint(Owner, painter, Owner.Parent?.GetInParents<UiGroup>()?.InheritedAlpha ?? 1);

    protected internal override void OnEnabled()
    {
        if (Owner.Parent?.GetInParents<Canvas>() is null)
        {
            Box.AnchorMin = Box.AnchorMax = Box.Pivot = Anchors.Center;
            Box.Size = Screen.Size / Scale;
            Owner.LocalScale = new Vector3(Scale, Scale, 1);
            Owner.Position = (Screen.Size / 2).WithZ(0);
        }

        shown.Insert(shown.FindLastIndex(other => other.Order <= Order) + 1, this);
        Screen.Add(this);
    }

    protected internal override void OnDisabled()
    {
        shown.Remove(this);
        Screen.Remove(this);
    }
}
