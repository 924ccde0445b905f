namespace Glimmerock.Engine;

/// <summary>A block's lines at one font size inside one rectangle: where each line and each mark lies.</summary>
readonly ref struct PlacedText
{
    readonly Rect area;
    readonly Vector2 alignment;
    readonly float top;

    public PlacedText(TextBlock block, ReadOnlySpan<TextLine> lines, Rect area, Vector2 alignment, float size, float lineHeight)
    {
        Marks = block.Marks;
        Lines = lines;
        (this.area, this.alignment, Size, LineHeight) = (area, alignment, size, lineHeight);
        top = area.Top - ((area.Height - (lines.Length * lineHeight)) * (1 - alignment.Y));
    }

    public ReadOnlySpan<TextMark> Marks { get; }

    public ReadOnlySpan<TextLine> Lines { get; }

    public float Size { get; }

    public float LineHeight { get; }

    public Rect LineRect(int index)
    {
        var line = Lines[index];
        var align = line.End > line.Start ? Marks[line.End - 1].Align ?? alignment.X : alignment.X;
        var width = line.Width * Size;
        return new Rect(area.Left + (MathF.Max(0, area.Width - width) * align),
            top - ((index + 1) * LineHeight), width, LineHeight);
    }

    /// <summary>The full width of the area, from the first line's top to the last line's bottom.</summary>
    public Rect Band(int first, int last) => new(area.Left, top - ((last + 1) * LineHeight),
        MathF.Max(area.Width, Lines[first].Width * Size), (last - first + 1) * LineHeight);

    public Rect MarkRect(Rect lineRect, int mark) =>
        lineRect with { X = lineRect.X + (Marks[mark].X * Size), Width = Marks[mark].Advance * Size };

    public int LineAt(float y) => Math.Clamp((int)MathF.Floor((top - y) / LineHeight), 0, Lines.Length - 1);

    /// <summary>The first line that the painter would show, found by halving so that a long log costs little.</summary>
    public int FirstVisibleLine(Painter painter)
    {
        var (low, high) = (0, Lines.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = painter.IsVisible(Band(0, middle)) ? (low, middle) : (middle + 1, high);
        }

        return low;
    }
}
