using System.Globalization;
using System.Text;

namespace Glimmerock.Engine;

/// <summary>
/// One thing on a line of text: a character, or an inline sprite when <see cref="SpriteIndex"/> is not negative.
/// </summary>
record struct TextMark(int CodePoint, int SourceIndex, bool IsBold, Color? Color, float? Align, string? Link, int SpriteIndex)
{
    /// <summary>From the start of its line, in ems.</summary>
    public float X { get; set; }

    public float Advance { get; set; }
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
            if (rune.Value == '\n' || !(Rune.IsControl(rune) || Font.IsInvisible(rune.Value)))
                marks.Add(Mark(rune.Value, i));
            i += length;
        }
    }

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
