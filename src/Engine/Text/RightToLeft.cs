using System.Globalization;
using System.Text;

namespace Glimmerock.Engine;

/// <summary>
/// Sets runs of Hebrew, Arabic and the like from right to left within a line, which otherwise reads left to right. Numbers
/// inside such a run keep their own order, and the run keeps its place among the words around it. A paragraph that begins
/// in such a script reads from the right as a whole, words in other scripts keeping their own order within it.
/// </summary>
static class RightToLeft
{
    public static bool IsLetter(int codePoint) => codePoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF
        or >= 0xFE70 and <= 0xFEFC or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;

    /// <summary>
    /// Whether the paragraph around the mark reads from the right: its first letter is one that is set from the right.
    /// </summary>
    public static bool IsRightToLeft(ReadOnlySpan<TextMark> marks, int at)
    {
        var start = at;
        while (start > 0 && marks[start - 1].CodePoint != '\n')
            start--;
        for (var i = start; i < marks.Length && marks[i].CodePoint != '\n'; i++)
        {
            if (IsLetter(marks[i].CodePoint))
                return true;
            if (IsLeftToRight(marks[i]))
                return false;
        }

        return false;
    }

    /// <summary>Moves the marks of each right-to-left run to their mirrored places; the line keeps its extent.</summary>
    public static void Reorder(Span<TextMark> line, bool isRightToLeft)
    {
        if (!isRightToLeft)
        {
            Reorder(line);
            return;
        }

        // The whole line from the right, then each run of other letters back in its own order, with the digits that follow
        // them; a number that follows right-to-left letters keeps its order alone.
        Mirror(line);
        for (var start = 0; start < line.Length; start++)
        {
            var isNumber = IsDigit(line[start]);
            if (!IsLeftToRight(line[start]) && !isNumber)
                continue;

            var (end, i) = (start, start + 1);
            for (; i < line.Length && !IsLetter(line[i].CodePoint) && (!isNumber || IsDigit(line[i])); i++)
            {
                // A vowel sign or other mark belongs to the letter before it.
                if (IsLeftToRight(line[i]) || IsDigit(line[i]) || (i == end + 1 && IsMark(line[i])))
                    end = i;
            }

            Mirror(line[start..(end + 1)]);
            start = end;
        }
    }

    static void Reorder(Span<TextMark> line)
    {
        for (var start = 0; start < line.Length; start++)
        {
            if (!IsLetter(line[start].CodePoint))
                continue;

            // A run goes on over spaces, digits and punctuation as long as another such letter follows them.
            var (end, i) = (start, start + 1);
            for (; i < line.Length && !IsLeftToRight(line[i]); i++)
            {
                if (IsLetter(line[i].CodePoint))
                    end = i;
            }

            Mirror(line[start..(end + 1)]);
            for (var digit = start; digit <= end; digit++)
            {
                var last = digit;
                while (last + 1 <= end && IsDigit(line[last + 1]) && IsDigit(line[digit]))
                    last++;
                if (last > digit)
                    Mirror(line[digit..(last + 1)]);
                digit = last;
            }

            start = end;
        }
    }

    static void Mirror(Span<TextMark> run)
    {
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var mark in run)
            (left, right) = (MathF.Min(left, mark.X), MathF.Max(right, mark.X + mark.Advance));
        foreach (ref var mark in run)
            (mark.X, mark.IsReversed) = (left + right - mark.X - mark.Advance, !mark.IsReversed);
    }

    static bool IsDigit(in TextMark mark) => mark.SpriteIndex < 0 && Rune.IsValid(mark.CodePoint)
        && Rune.IsDigit(new Rune(mark.CodePoint));

    static bool IsMark(in TextMark mark) => mark.SpriteIndex < 0 && Rune.IsValid(mark.CodePoint)
        && Rune.GetUnicodeCategory(new Rune(mark.CodePoint)) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    static bool IsLeftToRight(in TextMark mark) => mark.SpriteIndex >= 0
        || (Rune.IsValid(mark.CodePoint) && Rune.IsLetter(new Rune(mark.CodePoint)) && !IsLetter(mark.CodePoint));
}
