namespace Glimmerock.Engine;

/// <summary>
/// Text in a box, in <see cref="RichText"/> markup. It wraps, and shrinks as far as <see cref="MinFontSize"/> to fit; a
/// single line that still does not fit ends in an ellipsis. Put outside text through <see cref="RichText.Escape"/>.
/// </summary>
public sealed class Label : Graphic, IContentSize
{
    // Capitals are about 0.73 em high, so this puts them in the middle of the line.
    const float BaselineBelowMiddle = 0.36f;
    const int Ellipsis = '…';

    readonly TextBlock block = new();
    (Vector2 Room, float Size)? fitted;
    float scroll;

    /// <summary>The markup, as it was set.</summary>
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>False shows every character as it is.</summary>
    public bool IsRich { get; set => Change(ref field, value); } = true;

    public float FontSize { get; set => Change(ref field, value); } = 20;

    public float MinFontSize { get; set => Change(ref field, value); } = float.PositiveInfinity;

    public FontWeight Weight { get; set => Change(ref field, value); } = FontWeight.Regular;

    /// <summary>The distance between baselines, in ems.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1.3f;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>One of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchors.Center;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; }

    /// <summary>
    /// Colours that the markup names are darkened to this brightness, so that any of them reads on a pale ground.
    /// </summary>
    public float MaxMarkupBrightness { get; set; } = 1;

    /// <summary>What the sprite tags stand for.</summary>
    public IReadOnlyList<Sprite> InlineSprites { get; set; } = [];

    /// <summary>What the player reads: the text without its tags, or the joiners and selectors that take no room.</summary>
    public string PlainText => string.Concat(Block.Letters.ToArray()
        .Where(letter => letter.SpriteIndex < 0 && !Font.IsInvisible(letter.CodePoint))
        .Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    /// <summary>It does not fit its box even at the smallest size.</summary>
    public bool Overflows => !Fits(FittedSize(), Box.Size);

    public float PreferredWidth => MathF.Ceiling(Block.NaturalWidth * FontSize);

    /// <summary>Set by a field that slides its text instead of cutting it short.</summary>
    internal bool Scrolls { get; private set; }

    TextBlock Block
    {
        get
        {
            block.Set(Text, IsRich, Weight);
            return block;
        }
    }

    public float PreferredHeight(float width) => LinesAt(FontSize, width).Length * FontSize * LineSpacing;

    /// <summary>The id of the link under a screen point, or null.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = Owner.ToLocal(screenPoint.WithZ(0)).XY();
        var text = Place();
        var line = text.LineAt(point.Y);
        for (var i = text.Lines[line].Start; i < text.Lines[line].End; i++)
        {
            if (text.MarkRect(text.LineRect(line), i).Contains(point))
                return text.Marks[i].Link;
        }

        return null;
    }

    /// <summary>The place in <see cref="Text"/> that is nearest to a screen point.</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        var point = Owner.ToLocal(screenPoint.WithZ(0)).XY();
        var text = Place();
        var (line, nearest, distance) = (text.LineAt(point.Y), -1, float.PositiveInfinity);
        for (var i = text.Lines[line].Start; i < text.Lines[line].End; i++)
        {
            var cell = text.MarkRect(text.LineRect(line), i);
            var away = MathF.Abs(point.X - Math.Clamp(point.X, cell.X, cell.Right));
            (nearest, distance) = away < distance ? (i, away) : (nearest, distance);
        }

        // The half of the nearest mark that is read first is before it; the other half is after it.
        var mark = text.Lines[line].Start;
        if (nearest >= 0)
        {
            var isLeft = point.X < text.MarkRect(text.LineRect(line), nearest).Center.X;
            mark = isLeft != text.Marks[nearest].IsReversed ? nearest : nearest + 1;
        }

        return mark < text.Marks.Length ? text.Marks[mark].SourceIndex : Text.Length;
    }

    /// <summary>Whether a caret may stand at this place in <see cref="Text"/>: not between the letters of one cluster.</summary>
    internal bool IsCaretStop(int index) => !Block.IsInsideCluster(index);

    /// <summary>A rectangle without width just before the character at this place in <see cref="Text"/>.</summary>
    internal Rect CaretRect(int index)
    {
        var text = Place();
        var (mark, line) = (0, 0);
        while (mark < text.Marks.Length && text.Marks[mark].SourceIndex < index)
            mark++;
        while (line + 1 < text.Lines.Length && text.Lines[line + 1].Start <= mark)
            line++;

        // Before a mark is on its left, or on its right where it reads from the right; at a line's end, after the last.
        var rect = text.LineRect(line);
        var x = rect.X;
        if (mark < text.Lines[line].End)
            x = text.Marks[mark].IsReversed ? text.MarkRect(rect, mark).Right : text.MarkRect(rect, mark).X;
        else if (mark > text.Lines[line].Start)
            x = text.Marks[mark - 1].IsReversed ? text.MarkRect(rect, mark - 1).X : text.MarkRect(rect, mark - 1).Right;
        return rect with { X = x, Width = 0 };
    }

    /// <summary>Slides the text, sideways or upwards, just far enough to bring this place into the box.</summary>
    internal void ScrollTo(int index)
    {
        Scrolls = true;
        var (caret, room) = (CaretRect(index), Box.Rect);
        var (before, beyond) = Wraps
            ? (caret.Top - room.Top, room.Bottom - caret.Bottom)
            : (room.Left - caret.X, caret.X - room.Right);
        var most = Wraps ? PreferredHeight(room.Width) - room.Height : PreferredWidth - room.Width;
        scroll = Math.Clamp(scroll + MathF.Max(0, beyond) - MathF.Max(0, before), 0, MathF.Max(0, most));
    }

    protected internal override void Paint(Painter painter, Rect rect, float opacity)
    {
        if (Text.Length == 0 || Alpha <= 0)
            return;

        var text = Place();
        var first = text.FirstVisibleLine(painter);
        for (var outline = OutlineWidth; ; outline = 0)
        {
            for (var line = first; line < text.Lines.Length && painter.IsVisible(text.Band(line, line)); line++)
                PaintLine(painter, text, line, opacity * Alpha, outline);
            if (outline <= 0)
                break;
        }
    }

    void PaintLine(Painter painter, in PlacedText text, int line, float opacity, float outline)
    {
        var lineRect = text.LineRect(line);
        var baseline = lineRect.Center.Y - (BaselineBelowMiddle * text.Size);
        var cutAt = !Scrolls && lineRect.Width > Box.Width + 1 ? Box.Rect.Right - text.Size : float.PositiveInfinity;
        for (var i = text.Lines[line].Start; i < text.Lines[line].End; i++)
        {
            ref readonly var mark = ref text.Marks[i];
            var cell = text.MarkRect(lineRect, i);
            var color = Faded(outline > 0 ? OutlineColor : mark.Color?.NoBrighterThan(MaxMarkupBrightness)
                ?? Color.WithAlpha(1), opacity);
            var isCut = cell.Right > cutAt;
            if (isCut)
            {
                var (face, glyph) = block.FontOf(mark).GlyphOf(Ellipsis);
                painter.Glyph(face, glyph, text.Size, new Vector2(cell.X, baseline), color, outline);
                return;
            }

            foreach (var glyph in mark.CodePoint == ' ' ? default : block.Glyphs.Slice(mark.GlyphStart, mark.GlyphCount))
            {
                var at = new Vector2(cell.X + (glyph.X * text.Size), baseline + (glyph.Y * text.Size));
                painter.Glyph(glyph.Face, glyph.Id, text.Size, at, color, outline);
            }

            if (outline > 0)
                continue;

            if (mark.SpriteIndex >= 0 && mark.SpriteIndex < InlineSprites.Count)
                PaintSprite(painter, InlineSprites[mark.SpriteIndex], cell, opacity);
            if (mark.Link is not null)
                painter.Sprite(Sprite.White, new Rect(cell.X, baseline - (text.Size * 0.17f), cell.Width, text.Size / 14), color);
        }
    }

    static void PaintSprite(Painter painter, Sprite sprite, Rect cell, float opacity)
    {
        var size = sprite.Size * (cell.Width * 0.92f / MathF.Max(sprite.Size.X, sprite.Size.Y));
        painter.Sprite(sprite, Rect.Around(cell.Center, size), Color.White.WithAlpha(opacity));
    }

    PlacedText Place()
    {
        var size = FittedSize();
        var area = Box.Rect.Offset(Wraps ? new Vector2(0, scroll) : new Vector2(-scroll, 0));
        return new PlacedText(Block, LinesAt(size, area.Width), area, Alignment, size, size * LineSpacing);
    }

    float FittedSize()
    {
        var room = Box.Size;
        if (fitted?.Room != room)
        {
            var size = FontSize;
            while (size - 1 >= MinFontSize && !Fits(size, room))
                size--;
            fitted = (room, size);
        }

        return fitted.Value.Size;
    }

    bool Fits(float size, Vector2 room)
    {
        var lines = LinesAt(size, room.X);
        for (var i = 1; Wraps && i < lines.Length; i++)
        {
            var cutsAWord = lines[i].Start == lines[i - 1].End && block.Marks[lines[i].Start - 1].CodePoint != ' ';
            if (cutsAWord && size > MinFontSize)
                return false;
        }

        // The spacing above the first line and below the last may hang out of the box.
        var height = size * (1 + ((lines.Length - 1) * LineSpacing));
        return height <= room.Y + 1 && (Wraps || Block.NaturalWidth * size <= room.X + 1);
    }

    ReadOnlySpan<TextLine> LinesAt(float size, float width) => Block.Lines(Wraps ? width / size : float.PositiveInfinity);

    void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;

        slot = value;
        fitted = null;
        if (HasOwner)
            UiLayout.InvalidateContent(Owner);
    }
}
