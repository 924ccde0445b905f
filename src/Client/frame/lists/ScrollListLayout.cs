namespace Glimmerock.Frame.Lists;

/// <summary>
/// Gives a recycling list its clipped viewport and its content, and just as many cards as it takes to keep the viewport full.
/// Every card is laid out at the size of the cell.
/// </summary>
public static class ScrollListLayout
{
    // A mouse is quicker than a thumb, and a list that trails far behind it feels stuck.
    const float Elasticity = 0.2f;
    const float ThrowFactor = 12;

    /// <summary>Rows that scroll up and down. It is as wide as its columns and their gaps, with a gap on each side.</summary>
    public static T InRows<T>(this T list, string name, int columns, Vector2 cell, float height, float gap = 8)
        where T : UIAbstractUIElementWithScroll
    {
        var content = Content(new GridLayout { Columns = columns }, cell, gap);
        list.useGrid = true;
        list.maxCards = columns * LinesToCover(height, cell.Y + gap);
        return list.InViewport(name, content, TYPE_DRAG.VERTICAL).Size((columns * (cell.X + gap)) + gap, height);
    }

    /// <summary>One line that scrolls sideways. It is as high as its cell, with a gap above and below.</summary>
    public static T InLine<T>(
        this T list, string name, Vector2 cell, float width, float gap = 8) where T : UIAbstractUIElementWithScroll
    {
        var content = Content(new GridLayout { Rows = 1 }, cell, gap);
        list.maxCards = LinesToCover(width, cell.X + gap);
        return list.InViewport(name, content, TYPE_DRAG.HORIZONTAL).Size(width, cell.Y + (2 * gap));
    }

    /// <summary>One more at each end, since a line is swapped once it is wholly out of sight.</summary>
    static int LinesToCover(float length, float pitch) => (int)MathF.Ceiling(length / pitch) + 2;

    static SceneObject Content(GridLayout grid, Vector2 cell, float gap)
    {
        (grid.CellSize, grid.Spacing) = (cell, new Vector2(gap));
        return new SceneObject("Content").With(grid).Padding(gap).Anchor(Anchors.TopLeft).Hug();
    }

    static T InViewport<T>(this T list, string name, SceneObject content, TYPE_DRAG axis) where T : UIAbstractUIElementWithScroll
    {
        list.limitAmountCardSpaceToSwap = 1;
        var dragging =
            new UIDragManager { content = content, typeDrag = axis, elasticity = Elasticity, forceFactor = ThrowFactor };
        return dragging.OnObject(name, content).Clipped().Owner.Add(list);
    }
}
