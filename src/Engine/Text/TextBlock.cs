using System.Runtime.InteropServices;

namespace Glimmerock.Engine;

/// <param name="Start">Its first mark.</param>
/// <param name="End">One past its last mark, the line break not counted.</param>
/// <param name="Width">In ems, without the spaces at its end.</param>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Text measured and broken into lines, all in ems so that it serves any font size. Text that only grew at its end is read
/// and broken from there on, so a long log costs no more to add to than a short one.
/// </summary>
sealed class TextBlock
{
    /// <summary>The width of an inline sprite with its margins.</summary>
    public const float SpriteAdvance = 1.3f;

    const float RoundingError = 0.005f;

    readonly MarkupReader reader = new();
    readonly List<TextMark> marks = [];
    readonly List<TextLine> lines = [];
    (string Text, bool IsRich, FontWeight Weight) source = ("", true, FontWeight.Regular);
    float wrapWidth = float.NaN;
    float openParagraphWidth;
    int brokenUpTo;

    public ReadOnlySpan<TextMark> Marks => CollectionsMarshal.AsSpan(marks);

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
        // A word of joined letters that goes on takes other forms for the letters it had.
        hasOnlyGrown &= marks.Count == 0 || !ArabicForms.Joins(marks[^1].CodePoint);
        if (!hasOnlyGrown)
        {
            reader.Reset();
            marks.Clear();
            (wrapWidth, NaturalWidth, openParagraphWidth) = (float.NaN, 0, 0);
        }

        var firstNew = marks.Count;
        reader.Read(text, hasOnlyGrown ? old.Text.Length : 0, isRich, marks);
        ArabicForms.Join(CollectionsMarshal.AsSpan(marks), firstNew);
        Measure(firstNew);
    }

    public Font FontOf(in TextMark mark) => Font.Get(mark.IsBold ? FontWeight.Bold : source.Weight);

    /// <summary>The lines at this width; there is always at least one.</summary>
    public ReadOnlySpan<TextLine> Lines(float width)
    {
        if (width != wrapWidth)
        {
            wrapWidth = width;
            lines.Clear();
            Break(0);
        }
        else if (brokenUpTo != marks.Count)
        {
            // Nothing before the last line can change: a word that ran on past it would have been moved down already.
            var start = lines[^1].Start;
            lines.RemoveAt(lines.Count - 1);
            Break(start);
        }

        return CollectionsMarshal.AsSpan(lines);
    }

    void Measure(int from)
    {
        var all = CollectionsMarshal.AsSpan(marks);
        for (var i = from; i < all.Length; i++)
        {
            ref var mark = ref all[i];
            var font = FontOf(mark);
            mark.Advance = mark.SpriteIndex >= 0 ? SpriteAdvance : mark.CodePoint == '\n' ? 0 : font.Advance(mark.CodePoint);

            // The pair's kerning goes into the first one's advance, so that every measure and every place agrees with it.
            if (i > 0 && IsKernable(all[i - 1]) && IsKernable(mark) && all[i - 1].IsBold == mark.IsBold)
            {
                var kerning = font.Kerning(all[i - 1].CodePoint, mark.CodePoint);
                all[i - 1].Advance += kerning;
                openParagraphWidth += kerning;
            }

            openParagraphWidth = mark.CodePoint == '\n' ? 0 : openParagraphWidth + mark.Advance;
            NaturalWidth = MathF.Max(NaturalWidth, openParagraphWidth);
        }
    }

    static bool IsKernable(in TextMark mark) => mark.SpriteIndex < 0 && mark.CodePoint != '\n';

    void Break(int start)
    {
        var all = CollectionsMarshal.AsSpan(marks);
        var (x, wordStart) = (0f, start);
        for (var i = start; i < all.Length; i++)
        {
            var isSpace = all[i].CodePoint == ' ';
            if (all[i].CodePoint == '\n')
            {
                all[i].X = x;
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
                all[i].X = x;
                x += all[i].Advance;
                wordStart = isSpace ? i + 1 : wordStart;
            }
        }

        AddLine(start, all.Length);
        brokenUpTo = all.Length;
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
        var last = end - 1;
        while (last >= start && marks[last].CodePoint == ' ')
            last--;
        lines.Add(new TextLine(start, end, last < start ? 0 : marks[last].X + marks[last].Advance));
        var all = CollectionsMarshal.AsSpan(marks);
        RightToLeft.Reorder(all[start..(last + 1)], RightToLeft.IsRightToLeft(all, start));
    }
}
