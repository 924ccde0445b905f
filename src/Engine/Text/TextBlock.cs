using System.Runtime.InteropServices;

namespace Glimmerock.Engine;

/// <param name="Start">Its first mark.</param>
/// <param name="End">One past its last mark, the line break not counted.</param>
/// <param name="Width">In ems, without the spaces at its end.</param>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Text shaped, measured and broken into lines, all in ems so that it serves any font size. Text that only grew at its end
/// is read, shaped and broken from its last paragraph on, so a long log costs no more to add to than a short one.
/// </summary>
sealed class TextBlock
{
    /// <summary>The width of an inline sprite with its margins.</summary>
    public const float SpriteAdvance = 1.3f;

    const float RoundingError = 0.005f;

    readonly MarkupReader reader = new();
    readonly List<TextMark> letters = [];
    readonly List<TextMark> marks = [];
    readonly List<TextGlyph> glyphs = [];
    readonly List<TextLine> lines = [];
    (string Text, bool IsRich, FontWeight Weight) source = ("", true, FontWeight.Regular);
    float wrapWidth = float.NaN;
    float closedParagraphsWidth;
    int brokenUpTo, changedFrom;

    /// <summary>The clusters, in the order they were written.</summary>
    public ReadOnlySpan<TextMark> Marks => CollectionsMarshal.AsSpan(marks);

    /// <summary>Every character and sprite as it was read, before shaping.</summary>
    public ReadOnlySpan<TextMark> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<TextGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The longest paragraph, unwrapped.</summary>
    public float NaturalWidth { get; private set; }

    public void Set(string text, bool isRich, FontWeight weight)
    {
        var old = source;
        if (ReferenceEquals(text, old.Text) && isRich == old.IsRich && weight == old.Weight)
            return;

        source = (text, isRich, weight);
        var hasOnlyGrown = isRich == old.IsRich && weight == old.Weight && text.StartsWith(old.Text, StringComparison.Ordinal)
            && old.Text.AsSpan().LastIndexOfAny('<', '>') is var last && (last < 0 || old.Text[last] == '>');
        if (!hasOnlyGrown)
        {
            reader.Reset();
            letters.Clear();
            marks.Clear();
            glyphs.Clear();
            (wrapWidth, NaturalWidth, closedParagraphsWidth) = (float.NaN, 0, 0);
        }

        // The last paragraph is shaped again whole, since what follows a letter can change how it is set.
        var paragraph = letters.Count;
        while (paragraph > 0 && letters[paragraph - 1].CodePoint != '\n')
            paragraph--;
        var firstChanged = marks.Count;
        while (firstChanged > 0 && marks[firstChanged - 1].Letter >= paragraph)
            firstChanged--;
        if (firstChanged < marks.Count)
        {
            glyphs.RemoveRange(marks[firstChanged].GlyphStart, glyphs.Count - marks[firstChanged].GlyphStart);
            marks.RemoveRange(firstChanged, marks.Count - firstChanged);
        }

        changedFrom = Math.Min(changedFrom, firstChanged);

        letters.EnsureCapacity(text.Length);
        reader.Read(text, hasOnlyGrown ? old.Text.Length : 0, isRich, letters);
        marks.EnsureCapacity(letters.Count);
        glyphs.EnsureCapacity(letters.Count);
        TextShaper.Shape(Letters, paragraph, weight, marks, glyphs);
        Measure(firstChanged);
    }

    public Font FontOf(in TextMark mark) => Font.Get(mark.IsBold ? FontWeight.Bold : source.Weight);

    /// <summary>Whether this place in the text lies between two letters of one cluster, where no caret may stand.</summary>
    public bool IsInsideCluster(int sourceIndex)
    {
        var (low, high) = (0, marks.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = marks[middle].SourceIndex <= sourceIndex ? (middle + 1, high) : (low, middle);
        }

        if (low == 0)
            return false;
        var mark = marks[low - 1];
        return mark.SourceIndex < sourceIndex && sourceIndex <= letters[mark.Letter + mark.Letters - 1].SourceIndex;
    }

    /// <summary>The lines at this width; there is always at least one.</summary>
    public ReadOnlySpan<TextLine> Lines(float width)
    {
        if (width != wrapWidth)
        {
            wrapWidth = width;
            lines.Clear();
            Break(0);
        }
        else if (brokenUpTo != marks.Count || changedFrom < brokenUpTo)
        {
            // Nothing before the line where the shaping changed can change: a word that ran on past it would have been
            // moved down already.
            var line = lines.Count - 1;
            while (line > 0 && lines[line].Start > changedFrom)
                line--;
            var start = lines[line].Start;
            lines.RemoveRange(line, lines.Count - line);
            Break(start);
        }

        return CollectionsMarshal.AsSpan(lines);
    }

    void Measure(int from)
    {
        var all = CollectionsMarshal.AsSpan(marks);
        var width = 0f;
        for (var i = from; i < all.Length; i++)
        {
            if (all[i].CodePoint != '\n')
            {
                width += all[i].Advance;
                continue;
            }

            closedParagraphsWidth = MathF.Max(closedParagraphsWidth, width);
            width = 0;
        }

        NaturalWidth = MathF.Max(closedParagraphsWidth, width);
    }

    void Break(int start)
    {
        var all = CollectionsMarshal.AsSpan(marks);
        var (x, wordStart) = (0f, start);
        for (var i = start; i < all.Length; i++)
        {
            var isSpace = all[i].CodePoint == ' ';
            if (all[i].CodePoint == '\n')
            {
                (all[i].X, all[i].IsReversed) = (x, false);
                AddLine(start, i);
                (start, wordStart, x) = (i + 1, i + 1, 0);
            }
            else if (!isSpace && i > start && x + all[i].Advance > wrapWidth + RoundingError)
            {
                // A word that is too long for any line is cut where it overflows, and so is one that follows nothing but
                // spaces: moving it down would leave a line that looks empty.
                var end = wordStart > start && !IsBlank(all[start..wordStart]) ? wordStart : i;
                AddLine(start, end);
                (start, wordStart, x, i) = (end, end, 0, end - 1);
            }
            else
            {
                (all[i].X, all[i].IsReversed) = (x, false);
                x += all[i].Advance;
                wordStart = isSpace ? i + 1 : wordStart;
            }
        }

        AddLine(start, all.Length);
        (brokenUpTo, changedFrom) = (all.Length, all.Length);
    }

    static bool IsBlank(ReadOnlySpan<TextMark> marks)
    {
        foreach (var mark in marks)
        {
            if (mark.CodePoint != ' ')
                return false;
        }

        return true;
    }

    void AddLine(int start, int end)
    {
        var all = CollectionsMarshal.AsSpan(marks);
        var (first, last, isRightToLeft) = (start, end - 1, RightToLeft.IsRightToLeft(all, start));
        while (last >= start && all[last].CodePoint == ' ')
            last--;
        if (last < start)
        {
            lines.Add(new TextLine(start, end, 0));
            return;
        }

        // A line read from the right that begins with spaces would show them at its right end, out of its alignment: they
        // go beyond its extent instead, with the spaces that end it.
        while (isRightToLeft && first < last && all[first].CodePoint == ' ')
            first++;
        var (indent, width) = (all[first].X, all[last].X + all[last].Advance - all[first].X);
        for (var i = start; i <= last; i++)
            all[i].X += i < first ? width : -indent;

        lines.Add(new TextLine(start, end, width));
        RightToLeft.Reorder(all[first..(last + 1)], isRightToLeft);
        FaceTheWayTheyRead(first, last + 1);
    }

    // A bracket faces the other way where it reads from the right, whichever way the run that it was set in went: the
    // line's order, not its run's, says which way that is.
    void FaceTheWayTheyRead(int start, int end)
    {
        var all = CollectionsMarshal.AsSpan(marks);
        var set = CollectionsMarshal.AsSpan(glyphs);
        for (var i = start; i < end; i++)
        {
            ref readonly var mark = ref all[i];
            if (mark.Letters != 1 || mark.GlyphCount != 1 || TextShaper.MirrorOf(mark.CodePoint) is not { } mirror)
                continue;

            ref var glyph = ref set[mark.GlyphStart];
            if (glyph.Face.Shaper.TryGetGlyph(mark.IsReversed ? mirror : mark.CodePoint, out var id))
                glyph = glyph with { Id = (ushort)id };
        }
    }
}
