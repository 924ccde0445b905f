using System.Globalization;
using System.Text;

namespace Glimmerock.Engine;

/// <summary>
/// One thing on a line of text: a letter as it was read, or a cluster of letters as they are drawn; or an inline sprite
/// when <see cref="SpriteIndex"/> is not negative. A cluster takes its first letter's code point and style.
/// </summary>
record struct TextMark(int CodePoint, int SourceIndex, bool IsBold, Color? Color, float? Align, string? Link, int SpriteIndex)
{
    /// <summary>From the start of its line, in ems.</summary>
    public float X { get; set; }

    public float Advance { get; set; }

    /// <summary>Set from right to left, so that what is written after it stands on its left.</summary>
    public bool IsReversed { get; set; }

    /// <summary>A cluster's first letter, and how many it has.</summary>
    public int Letter { get; init; }

    public int Letters { get; init; }

    /// <summary>Where a cluster's glyphs begin, and how many it has.</summary>
    public int GlyphStart { get; init; }

    public int GlyphCount { get; init; }
}

/// <summary>Turns <see cref="RichText"/> markup into marks. It keeps its open tags, so more text can be read on later.</summary>
sealed class MarkupReader
{
    const int LongestTag = 300;

    readonly Stack<Color> colors = new();
    int boldDepth;
    float? align;
    string? link;

    public void Reset()
    {
        colors.Clear();
        (boldDepth, align, link) = (0, null, null);
    }

    public void Read(string text, int from, bool isRich, List<TextMark> marks)
    {
        for (var i = from; i < text.Length;)
        {
            if (isRich && text[i] == '<' && TagAt(text, i) is { IsEmpty: false } tag && Apply(tag, i, marks))
            {
                i += tag.Length + 2;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (rune.Value == '\n' || !(Rune.IsControl(rune) || (Font.IsInvisible(rune.Value) && !Shapes(rune.Value))))
                marks.Add(Mark(rune.Value, i));
            i += length;
        }
    }

    // Joiners, selectors and the tags of a flag say how the letters around them are set; direction marks and the like are
    // left out, as the lines find their own directions.
    static bool Shapes(int codePoint) => codePoint is 0x200C or 0x200D or >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF
        or >= 0xE0020 and <= 0xE007F;

    static ReadOnlySpan<char> TagAt(string text, int start)
    {
        var rest = text.AsSpan(start + 1, Math.Min(LongestTag, text.Length - start - 1));
        var end = rest.IndexOfAny('<', '>');
        return end > 0 && rest[end] == '>' ? rest[..end] : default;
    }

    TextMark Mark(int codePoint, int sourceIndex, int sprite = -1) =>
        new(codePoint, sourceIndex, boldDepth > 0, colors.TryPeek(out var color) ? color : null, align, link, sprite);

    bool Apply(ReadOnlySpan<char> tag, int sourceIndex, List<TextMark> marks)
    {
        var equals = tag.IndexOf('=');
        var name = equals < 0 ? tag.TrimEnd("/ ") : tag[..equals];
        var value = equals < 0 ? default : tag[(equals + 1)..];
        switch (name)
        {
            case "b": boldDepth++; return true;
            case "/b": boldDepth = Math.Max(0, boldDepth - 1); return true;
            case "br": marks.Add(Mark('\n', sourceIndex)); return true;
            case "lt": marks.Add(Mark('<', sourceIndex)); return true;
            case "color" when Color.TryParse(value.Trim('"'), out var color): colors.Push(color); return true;
            case "/color": colors.TryPop(out _); return true;
            case "align": align = value.Trim('"') switch { "left" => 0, "right" => 1, _ => 0.5f }; return true;
            case "/align": align = null; return true;
            case "link": link = value.Trim('"').ToString(); return true;
            case "/link": link = null; return true;
            case "sprite" when int.TryParse(value.TrimEnd("/ "), NumberStyles.None, CultureInfo.InvariantCulture, out var index):
                marks.Add(Mark(0, sourceIndex, index));
                return true;
            default: return false;
        }
    }
}
