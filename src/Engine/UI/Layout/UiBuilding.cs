namespace Glimmerock.Engine;

/// <summary>
/// The words that layouts chain to size and place interface objects. Lengths are pixels at 1280 by 720; y is up.
/// </summary>
public static class UiBuilding
{
    public static T Size<T>(this T node, float width, float height) where T : ISceneNode => node.Width(width).Height(height);

    public static T Size<T>(this T node, float side) where T : ISceneNode => node.Size(side, side);

    public static T Width<T>(this T node, float width) where T : ISceneNode =>
        node.SetBox(box => (box.WidthSizing, box.Width) = (Sizing.Fixed, width));

    public static T Height<T>(this T node, float height) where T : ISceneNode =>
        node.SetBox(box => (box.HeightSizing, box.Height) = (Sizing.Fixed, height));

    public static T FillWidth<T>(this T node) where T : ISceneNode => node.SetBox(static box => box.WidthSizing = Sizing.Fill);

    public static T FillHeight<T>(this T node) where T : ISceneNode => node.SetBox(static box => box.HeightSizing = Sizing.Fill);

    public static T Fill<T>(this T node) where T : ISceneNode => node.FillWidth().FillHeight();

    public static T HugWidth<T>(this T node, float min = 0, float max = float.PositiveInfinity) where T : ISceneNode =>
        node.SetBox(box =>
        (box.WidthSizing, box.MinSize, box.MaxSize) = (Sizing.Hug, box.MinSize with { X = min }, box.MaxSize with { X = max }));

    public static T HugHeight<T>(this T node, float min = 0, float max = float.PositiveInfinity) where T : ISceneNode =>
        node.SetBox(box =>
        (box.HeightSizing, box.MinSize, box.MaxSize) = (Sizing.Hug, box.MinSize with { Y = min }, box.MaxSize with { Y = max }));

    public static T Hug<T>(this T node) where T : ISceneNode => node.HugWidth().HugHeight();

    /// <summary>
    /// Pins the object's own point of that name to the parent's, moved by (x, y). It leaves the parent's layout.
    /// </summary>
    public static T Anchor<T>(this T node, Vector2 point, float x = 0, float y = 0) where T : ISceneNode => node.SetBox(box =>
    {
        var size = box.Size;
        box.AnchorMin = box.AnchorMax = box.Pivot = point;
        (box.Size, box.AnchoredPosition, box.IgnoreLayout) = (size, new Vector2(x, y), true);
    });

    /// <summary>Moves the point that the object is placed by, and scales and turns about. Call it after <c>Anchor</c>.</summary>
    public static T Pivot<T>(this T node, Vector2 point) where T : ISceneNode => node.SetBox(box => box.Pivot = point);

    /// <summary>Covers the parent, less the margins. It leaves the parent's layout.</summary>
    public static T Stretch<T>(this T node, Edges margins = default) where T : ISceneNode =>
        node.Span(Anchors.BottomLeft, Anchors.TopRight, margins);

    /// <summary>Covers the part of the parent between two fractions of it, less the margins.</summary>
    public static T Span<T>(this T node, Vector2 from, Vector2 to, Edges margins = default) where T : ISceneNode =>
        node.SetBox(box =>
    {
        (box.AnchorMin, box.AnchorMax, box.SizeOffset) = (from, to, -margins.Size);
        box.AnchoredPosition = new Vector2(margins.Left, margins.Bottom) - (margins.Size * box.Pivot);
        (box.WidthSizing, box.HeightSizing, box.IgnoreLayout) = (Sizing.Fixed, Sizing.Fixed, true);
    });

    /// <summary>Spans the parent's width and keeps its own height; <paramref name="edge"/> is top, centre or bottom.</summary>
    public static T Across<T>(this T node, Vector2 edge, float y = 0, float sideMargin = 0) where T : ISceneNode =>
        node.Anchor(new Vector2(0.5f, edge.Y), 0, y).SetBox(box =>
        {
            (box.AnchorMin, box.AnchorMax) = (new Vector2(0, edge.Y), new Vector2(1, edge.Y));
            (box.WidthSizing, box.SizeOffset) = (Sizing.Fixed, box.SizeOffset with { X = -2 * sideMargin });
        });

    public static T Padding<T>(this T node, Edges padding) where T : ISceneNode =>
        node.Set(n => n.Require<ChildLayout>().Padding = padding);

    public static T Padding<T>(this T node, float horizontal, float vertical) where T : ISceneNode =>
        node.Padding(new Edges(horizontal, vertical));

    public static T Spacing<T>(this T node, float spacing) where T : ISceneNode =>
        node.Set(n => n.Require<LinearLayout>().Spacing = spacing);

    /// <summary>
    /// Where a row's or a column's children, or a label's text, sit in spare room: one of <see cref="Anchors"/>.
    /// </summary>
    public static T Align<T>(this T node, Vector2 alignment) where T : ISceneNode => node.Set(n =>
    {
        if (n.Get<Label>() is { } label)
            label.Alignment = alignment;
        else
            n.Require<LinearLayout>().Alignment = alignment;
    });

    /// <summary>Colours the object's picture, shape or text.</summary>
    public static T Tint<T>(this T node, Color color) where T : ISceneNode => node.Set(n => n.Require<Graphic>().Color = color);

    /// <summary>Lets presses pass through the object and all that it holds.</summary>
    public static T ClickThrough<T>(this T node) where T : ISceneNode =>
        node.Set(static n => n.GetOrAdd<UiGroup>().BlocksPointer = false);

    /// <summary>Hides whatever the object's children draw outside its box.</summary>
    public static T Clipped<T>(this T node) where T : ISceneNode => node.With(new ClipArea());

    static T SetBox<T>(this T node, Action<UiBox> configure) where T : ISceneNode
    {
        configure(node.Owner.Box);
        return node;
    }
}
