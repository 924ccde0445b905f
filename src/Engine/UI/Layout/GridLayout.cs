namespace Glimmerock.Engine;

/// <summary>Equal cells, filled row by row from the top left; or column by column when <see cref="Rows"/> is set.</summary>
public sealed class GridLayout : ChildLayout
{
    public Vector2 CellSize { get; set => Change(ref field, value); }

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    public int Rows { get; set => Change(ref field, value); }

    /// <summary>Where the block of cells sits in spare room: one of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchors.TopLeft;

    public override float PreferredWidth => Extent(Shape(Inner.Width)).X + Padding.Horizontal;

    Vector2 Pitch => CellSize + Spacing;

    public override float PreferredHeight(float width) => Extent(Shape(width - Padding.Horizontal)).Y + Padding.Vertical;

    /// <summary>How many cells make a row when the grid is this wide, padding included.</summary>
    public int ColumnsAcross(float width) => ColumnsWithin(width - Padding.Horizontal);

    internal override void Arrange()
    {
        var inner = Inner;
        var shape = Shape(inner.Width);
        var spare = Vector2.Max(inner.Size - Extent(shape), Vector2.Zero);
        var first = new Vector2(inner.Left + (spare.X * Alignment.X), inner.Top - (spare.Y * (1 - Alignment.Y)) - CellSize.Y);

        using var members = Members();
        for (var i = 0; i < members.Items.Count; i++)
        {
            var (column, row) = Rows > 0 ? (i / Rows, i % Rows) : (i % shape.Columns, i / shape.Columns);
            UiLayout.Place(members.Items[i], new Rect(first + (new Vector2(column, -row) * Pitch), CellSize));
        }
    }

    (int Columns, int Rows) Shape(float width)
    {
        using var members = Members();
        var count = members.Items.Count;
        if (Rows > 0)
            return ((count + Rows - 1) / Rows, Rows);

        var columns = ColumnsWithin(width);
        return (columns, (count + columns - 1) / columns);
    }

    int ColumnsWithin(float width) => Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing.X + 0.01f) / Pitch.X));

    Vector2 Extent((int Columns, int Rows) shape) =>
        Vector2.Max((new Vector2(shape.Columns, shape.Rows) * Pitch) - Spacing, Vector2.Zero);
}
