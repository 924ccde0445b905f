using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Shaper = HarfBuzzSharp.Font;

namespace Glimmerock.Engine;

public enum FontWeight { Light, Regular, Medium, SemiBold, Bold }

/// <summary>
/// One weight of the game's typeface, and the faces that draw what it lacks: other scripts and emoji. Measures are in ems.
/// </summary>
public sealed class Font
{
    static readonly Font?[] fonts = new Font?[Enum.GetValues<FontWeight>().Length];

    // Tried in this order for a character that the typeface lacks. The emoji face comes before the Chinese one, which has
    // its own plainer stars and hearts.
    static readonly string[] fallbacks = ["Hebrew", "Arabic", "Devanagari", "Thai", "Emoji", "Hans", "Korean"];

    // Pairs are shaped as the characters that are drawn, each alone: joining two into one glyph or swapping one for a
    // look-alike by context would draw something other than what the labels draw.
    static readonly Feature[] onlyPositioning = [new(Tag.Parse("liga"), 0), new(Tag.Parse("calt"), 0)];

    readonly FontFace own;
    readonly bool isBold;
    readonly Shaper shaper;
    readonly HarfBuzzSharp.Buffer pair = new();
    readonly int unitsPerEm;
    readonly Dictionary<int, float> advances = [];
    readonly Dictionary<long, float> kernings = [];
    readonly Dictionary<int, (FontFace, string)?> drawings = [];

    Font(FontWeight weight)
    {
        var bytes = FontFace.Read($"Inter-{weight}.ttf")!;
        own = new FontFace(bytes);
        isBold = weight >= FontWeight.SemiBold;

        // The shaper reads the file where it lies for as long as it lives, which is as long as the game: out of the
        // collector's reach, since the collector moves what it keeps.
        var data = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, data, bytes.Length);
        var face = new HarfBuzzSharp.Face(new Blob(data, bytes.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data)), 0);
        unitsPerEm = face.UnitsPerEm;
        shaper = new Shaper(face);
        shaper.SetScale(unitsPerEm, unitsPerEm);
    }

    public static Font Get(FontWeight weight) => fonts[(int)weight] ??= new Font(weight);

    /// <summary>Whether the typeface itself has the character, not one of the faces behind it.</summary>
    public bool Has(int codePoint) => own.Has(codePoint);

    /// <summary>Whether some face draws the character, or it is one that shows nothing of its own.</summary>
    public bool CanDraw(int codePoint) => IsInvisible(codePoint) || Drawing(codePoint) is not null;

    /// <summary>
    /// Joiners, variation selectors and direction marks: they only say how their neighbours are drawn, and take no room.
    /// </summary>
    public static bool IsInvisible(int codePoint) => Rune.IsValid(codePoint)
        && (Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.Format
            || codePoint is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF);

    public float Advance(int codePoint)
    {
        if (advances.TryGetValue(codePoint, out var advance))
            return advance;

        var (face, text) = GlyphOf(codePoint);
        return advances[codePoint] = face.Advance(text);
    }

    /// <summary>
    /// How much nearer the typeface sets the second character to the first than their advances alone would, as in "AV"
    /// or "To": negative, or now and then positive where two would touch. Characters from other faces keep their advances.
    /// </summary>
    public float Kerning(int first, int second)
    {
        var key = ((long)first << 32) | (uint)second;
        if (kernings.TryGetValue(key, out var kerning))
            return kerning;

        return kernings[key] = Has(first) && Has(second) ? Shape(first, second) : 0;
    }

    /// <summary>The face that draws the character, and what it draws: itself, or a question mark when no face has it.</summary>
    internal (FontFace Face, string Text) GlyphOf(int codePoint) => Drawing(codePoint) ?? (own, "?");

    (FontFace Face, string Text)? Drawing(int codePoint)
    {
        if (!Rune.IsValid(codePoint))
            return null;
        if (own.Has(codePoint))
            return (own, char.ConvertFromUtf32(codePoint));
        if (drawings.TryGetValue(codePoint, out var known))
            return known;

        // Most scripts have no bold of their own here; their regular serves.
        var text = char.ConvertFromUtf32(codePoint);
        var face = fallbacks.Select(name => (isBold ? FontFace.Load($"Fallback-{name}-Bold") : null)
            ?? FontFace.Load($"Fallback-{name}-Regular")).FirstOrDefault(other => other?.Has(codePoint) == true);

        // A character that no face has may be written as others that the typeface has, as "ŉ" is "ʼn".
        var parts = text.Normalize(NormalizationForm.FormKD);
        var isSpelled = face is null && parts != text && parts.EnumerateRunes().All(part => own.Has(part.Value));
        return drawings[codePoint] = face is not null ? (face, text) : isSpelled ? (own, parts) : null;
    }

    float Shape(int first, int second)
    {
        pair.ClearContents();
        pair.AddCodepoints([first, second]);
        (pair.Direction, pair.Script) = (Direction.LeftToRight, Script.Latin);
        shaper.Shape(pair, onlyPositioning);

        var glyphs = pair.GetGlyphInfoSpan();
        var places = pair.GetGlyphPositionSpan();
        if (glyphs.Length != 2 || !shaper.TryGetGlyph((uint)first, out var glyph) || glyphs[0].Codepoint != glyph)
            return 0;

        // Where the second glyph stands from the first, less where it would stand unkerned.
        var apart = places[0].XAdvance - places[0].XOffset + places[1].XOffset;
        return (float)(apart - shaper.GetHorizontalGlyphAdvance(glyph)) / unitsPerEm;
    }
}
