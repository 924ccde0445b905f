namespace Glimmerock.Engine;

/// <summary>
/// The theme: the parts that every screen is composed of. This class has those that only arrange others; the visible ones
/// are added to it, kind by kind, in Parts/. Spacing comes in steps of 8.
/// </summary>
public static class Ui
{
    /// <summary>The root of a scene's interface.</summary>
    public static SceneObject Screen(string name, params IEnumerable<ISceneNode> children) =>
        Screen(name, CanvasOrder.Scene, children);

    public static SceneObject Screen(string name, int order, params IEnumerable<ISceneNode> children) =>
        Full(name, children).With(new Canvas { Order = order });

    /// <summary>An invisible object that covers its parent. Children without an anchor sit in its middle.</summary>
    public static SceneObject Full(string name, params IEnumerable<ISceneNode> children) =>
        new SceneObject(name, children).Stretch();

    /// <summary>An invisible object of a fixed size.</summary>
    public static SceneObject Area(string name, float width, float height, params IEnumerable<ISceneNode> children) =>
        new SceneObject(name, children).Size(width, height);

    /// <summary>As large as its children, which are centred and 16 apart.</summary>
    public static SceneObject Row(params IEnumerable<ISceneNode> children) =>
        new SceneObject("Row", children).With(new LinearLayout { Spacing = 16 }).Hug();

    /// <summary>As large as its children, which are centred and 16 apart.</summary>
    public static SceneObject Column(params IEnumerable<ISceneNode> children) =>
        new SceneObject("Column", children).With(new LinearLayout { IsVertical = true, Spacing = 16 }).Hug();

    public static SceneObject Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<ISceneNode> children) =>
        new SceneObject("Grid", children)
            .With(new GridLayout { Columns = columns, CellSize = new Vector2(cellWidth, cellHeight), Spacing = new Vector2(16) })
            .Hug();

    /// <summary>Takes up whatever room a row or a column has left.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Fill();

    /// <summary>
    /// A window on a row, a column, a grid or a label that may be longer than it. It fills its parent's layout.
    /// </summary>
    public static ScrollArea Scroll(string name, ISceneNode content, bool horizontal = false)
    {
        if (horizontal)
            content.Anchor(Anchors.Left).HugWidth();
        else
            content.Across(Anchors.Top).HugHeight();

        var area = new ScrollArea { Content = content.Owner.Box, IsHorizontal = horizontal };
        return area.OnObject(name, content, new ScrollThumb(area).OnObject("Thumb").Stretch()).Clipped().Fill();
    }
}
