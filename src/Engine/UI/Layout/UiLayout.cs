namespace Glimmerock.Engine;

/// <summary>
/// Lays out what has changed, once a step before drawing. A change climbs through the layouts that hold it; the topmost
/// one is measured (widths first, then heights for those widths) and arranged from the top down.
/// </summary>
public static class UiLayout
{
    // Far beyond any real screen: it only stops two layouts that keep resizing each other from freezing the game.
    const int MostRebuildsPerStep = 20_000;

    static readonly Queue<UiBox> stale = new();
    static UiBox? beingPlaced;

    /// <summary>For code that needs final sizes before the frame ends. It works on inactive objects too.</summary>
    public static void RebuildNow(ISceneNode node) => Rebuild(TopOf(node.Owner.Box));

    /// <summary>The object's size or place may have changed.</summary>
    public static void Invalidate(SceneObject? changed)
    {
        if (changed is not { IsActiveInHierarchy: true, BoxIfAny: { } box } || box == beingPlaced)
            return;

        var top = TopOf(box);
        if (!top.AwaitsLayout && (Hugs(top) || LayoutOf(top.Owner) is not null))
        {
            top.AwaitsLayout = true;
            stale.Enqueue(top);
        }
    }

    /// <summary>What the object holds has changed. Nothing is laid out unless a size or a layout depends on it.</summary>
    public static void InvalidateContent(SceneObject changed)
    {
        if (changed.BoxIfAny is { } box
            && (box.WidthSizing != Sizing.Fixed || box.HeightSizing != Sizing.Fixed || LayoutOf(changed) is not null))
            Invalidate(changed);
    }

    internal static void RebuildStale()
    {
        for (var budget = MostRebuildsPerStep; budget > 0 && stale.TryDequeue(out var box); budget--)
        {
            box.AwaitsLayout = false;
            if (box.Owner.IsActiveInHierarchy)
                Guarded.Call(TopOf(box), Rebuild);
        }
    }

    internal static float WantedWidth(UiBox box) => box.WidthSizing == Sizing.Fixed
        ? box.Width
        : LimitWidth(box, box.Owner.Get<IContentSize>()?.PreferredWidth ?? 0);

    internal static float WantedHeight(UiBox box, float width) => box.HeightSizing == Sizing.Fixed
        ? box.Height
        : LimitHeight(box, box.Owner.Get<IContentSize>()?.PreferredHeight(width) ?? 0);

    internal static float LimitWidth(UiBox box, float width) => MathF.Max(box.MinSize.X, MathF.Min(width, box.MaxSize.X));

    internal static float LimitHeight(UiBox box, float height) => MathF.Max(box.MinSize.Y, MathF.Min(height, box.MaxSize.Y));

    /// <summary>How a layout puts a child in its place, then lets it arrange its own children.</summary>
    internal static void Place(UiBox child, Rect inParent)
    {
        beingPlaced = child;
        child.PlaceAt(inParent);
        beingPlaced = null;
        LayoutOf(child.Owner)?.Arrange();
    }

    static void Rebuild(UiBox top)
    {
        beingPlaced = top;
        if (top.WidthSizing == Sizing.Hug)
            top.Width = WantedWidth(top);
        if (top.HeightSizing == Sizing.Hug)
            top.Height = WantedHeight(top, top.Width);
        beingPlaced = null;
        LayoutOf(top.Owner)?.Arrange();
    }

    static UiBox TopOf(UiBox box)
    {
        while (!box.IgnoreLayout && box.Owner is { IsActive: true, Parent: { } parent } && LayoutOf(parent) is not null)
            box = parent.Box;
        return box;
    }

    static bool Hugs(UiBox box) => box.WidthSizing == Sizing.Hug || box.HeightSizing == Sizing.Hug;

    static ChildLayout? LayoutOf(SceneObject target) => target.Get<ChildLayout>() is { Enabled: true } layout ? layout : null;
}
