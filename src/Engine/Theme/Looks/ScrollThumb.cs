namespace Glimmerock.Engine;

/// <summary>A slim bar along the edge of a scroll area that shows how much there is and where the view stands.</summary>
sealed class ScrollThumb(ScrollArea area) : Graphic
{
    const float Thickness = 5;
    const float Shortest = 32;

    protected internal override void Paint(Painter painter, Rect rect, float opacity)
    {
        if (area.Range < 1)
            return;

        var view = area.IsHorizontal ? rect.Width : rect.Height;
        var length = MathF.Max(Shortest, view * view / (view + area.Range));
        var start = (view - length) * area.Offset / area.Range;
        var thumb = area.IsHorizontal
            ? new Rect(rect.Left + start, rect.Bottom, length, Thickness)
            : new Rect(rect.Right - Thickness, rect.Top - start - length, Thickness, length);
        painter.RoundedBox(thumb, Thickness / 2, Palette.Brand.WithAlpha(0.4f * opacity));
    }
}
