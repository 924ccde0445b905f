using System.Globalization;
using System.Text;
using HarfBuzzSharp;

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

    // The typeface's letters are set as the characters that were typed: joining two into one glyph or swapping one for a
    // look-alike by context would draw something other than what was written, and put a word's caret stops out of reach.
    static readonly Feature[] typefaceFeatures = [new(Tag.Parse("liga"), 0), new(Tag.Parse("calt"), 0)];

    readonly bool isBold;
    readonly Dictionary<int, (FontFace, string?)?> drawings = [];
    readonly Dictionary<int, (FontFace, ushort)> alone = [];

    Font(FontWeight weight)
    {
        Own = new FontFace(FontFace.Read($"Inter-{weight}.ttf")!);
        isBold = weight >= FontWeight.SemiBold;
    }

    internal FontFace Own { get; }

    public static Font Get(FontWeight weight) => fonts[(int)weight] ??= new Font(weight);

    /// <summary>Whether the typeface itself has the character, not one of the faces behind it.</summary>
    public bool Has(int codePoint) => Own.Has(codePoint);

    /// <summary>Whether some face draws the character, or it is one that shows nothing of its own.</summary>
    public bool CanDraw(int codePoint) => IsInvisible(codePoint) || Drawing(codePoint) is not null;

    /// <summary>
    /// Joiners, variation selectors and direction marks: they only say how their neighbours are drawn, and take no room.
    /// </summary>
    public static bool IsInvisible(int codePoint) => Rune.IsValid(codePoint)
        && (Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.Format
            || codePoint is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF);

    /// <summary>The width of the character set alone.</summary>
    public float Advance(int codePoint)
    {
        var (face, glyph) = GlyphOf(codePoint);
        return (float)face.Shaper.GetHorizontalGlyphAdvance(glyph) / face.UnitsPerEm;
    }

    /// <summary>
    /// How much nearer the typeface sets the second character to the first than their advances alone would, as in "AV"
    /// or "To": negative, or now and then positive where two would touch.
    /// </summary>
    public float Kerning(int first, int second)
    {
        if (!Has(first) || !Has(second))
            return 0;

        var glyphs = new TextGlyph[4];
        var count = TextShaper.ShapeAlone(this, [first, second], glyphs, out _);
        return count == 2 ? glyphs[1].X - Advance(first) : 0;
    }

    /// <summary>The face and glyph that draw the character set alone: a question mark when no face has it.</summary>
    internal (FontFace Face, ushort Glyph) GlyphOf(int codePoint)
    {
        if (alone.TryGetValue(codePoint, out var known))
            return known;

        var glyphs = new TextGlyph[8];
        var count = TextShaper.ShapeAlone(this, [codePoint], glyphs, out var face);
        return alone[codePoint] = count > 0 ? (face, glyphs[0].Id) : (Own, (ushort)0);
    }

    /// <summary>The features that its shaper sets a run in this face with.</summary>
    internal Feature[] FeaturesOf(FontFace face) => face == Own ? typefaceFeatures : [];

    /// <summary>
    /// The face that sets the character, after one set in <paramref name="before"/>, and what it sets in its place when no
    /// face has it. A mark, a joiner, a skin tone or a selector stays in the face of the letter it belongs to, which shapes
    /// them together, as long as that face has it.
    /// </summary>
    internal (FontFace Face, string? Spelling) FaceOf(int codePoint, FontFace? before)
    {
        if (before is not null && Belongs(codePoint) && (before.Has(codePoint) || IsInvisible(codePoint)))
            return (before, null);

        return Drawing(codePoint) ?? (Own, "?");
    }

    static bool Belongs(int codePoint) => codePoint is 0x200C or 0x200D or 0x20E3 or >= 0x1F3FB and <= 0x1F3FF
        or >= 0xE0020 and <= 0xE007F or >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF
        || (Rune.IsValid(codePoint) && Rune.GetUnicodeCategory(new Rune(codePoint)) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark);

    (FontFace Face, string? Spelling)? Drawing(int codePoint)
    {
        if (codePoint is >= 0 and < 128 && Own.Has(codePoint))
            return (Own, null);
        if (drawings.TryGetValue(codePoint, out var known))
            return known;
        if (!Rune.IsValid(codePoint))
            return null;
        if (Own.Has(codePoint))
            return drawings[codePoint] = (Own, null);

        var face = FallbackFor(codePoint);

        // A character that no face has may be written as others that the typeface has, as "ŉ" is "ʼn".
        var text = char.ConvertFromUtf32(codePoint);
        var parts = text.Normalize(NormalizationForm.FormKD);
        var isSpelled = face is null && parts != text && parts.EnumerateRunes().All(part => Own.Has(part.Value));
        return drawings[codePoint] = face is not null ? (face, null) : isSpelled ? (Own, parts) : null;
    }

    // Most scripts have no bold of their own here; their regular serves.
    FontFace? FallbackFor(int codePoint) => fallbacks.Select(name => (isBold ? FontFace.Load($"Fallback-{name}-Bold") : null)
        ?? FontFace.Load($"Fallback-{name}-Regular")).FirstOrDefault(other => other?.Has(codePoint) == true);
}
