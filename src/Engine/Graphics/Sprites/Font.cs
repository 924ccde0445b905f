using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Shaper = HarfBuzzSharp.Font;

namespace Glimmerock.Engine;

public enum FontWeight { Light, Regular, Medium, SemiBold, Bold }

/// <summary>One weight of the game's typeface. Measures are in ems.</summary>
public sealed class Font
{
    const float MeasuringSize = 1000;

    static readonly Font?[] fonts = new Font?[Enum.GetValues<FontWeight>().Length];

    // Pairs are shaped as the characters that are drawn, each alone: joining two into one glyph or swapping one for a
    // look-alike by context would draw something other than what the labels draw.
    static readonly Feature[] onlyPositioning = [new(Tag.Parse("liga"), 0), new(Tag.Parse("calt"), 0)];

    readonly SKFont measuring;
    readonly Shaper shaper;
    readonly HarfBuzzSharp.Buffer pair = new();
    readonly int unitsPerEm;
    readonly Dictionary<int, float> advances = [];
    readonly Dictionary<long, float> kernings = [];

    Font(FontWeight weight)
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"Inter-{weight}.ttf")!;
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        Typeface = SKTypeface.FromData(SKData.CreateCopy(bytes));
        measuring = new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

        // The shaper reads the file where it lies for as long as it lives, which is as long as the game: out of the
        // collector's reach, since the collector moves what it keeps.
        var data = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, data, bytes.Length);
        var face = new HarfBuzzSharp.Face(new Blob(data, bytes.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data)), 0);
        unitsPerEm = face.UnitsPerEm;
        shaper = new Shaper(face);
        shaper.SetScale(unitsPerEm, unitsPerEm);
    }

    internal SKTypeface Typeface { get; }

    public static Font Get(FontWeight weight) => fonts[(int)weight] ??= new Font(weight);

    public bool Has(int codePoint) => measuring.ContainsGlyph(codePoint);

    public float Advance(int codePoint) => advances.TryGetValue(codePoint, out var advance)
        ? advance
        : advances[codePoint] = measuring.MeasureText(TextOf(codePoint)) / MeasuringSize;

    /// <summary>
    /// How much nearer the typeface sets the second character to the first than their advances alone would, as in "AV"
    /// or "To": negative, or now and then positive where two would touch.
    /// </summary>
    public float Kerning(int first, int second)
    {
        var key = ((long)first << 32) | (uint)second;
        return kernings.TryGetValue(key, out var kerning) ? kerning : kernings[key] = Shape(Drawn(first), Drawn(second));
    }

    /// <summary>What is drawn for the character: itself, or a question mark when the typeface lacks it.</summary>
    internal string TextOf(int codePoint) => char.ConvertFromUtf32(Drawn(codePoint));

    int Drawn(int codePoint) => Rune.IsValid(codePoint) && Has(codePoint) ? codePoint : '?';

    float Shape(int first, int second)
    {
        pair.ClearContents();
        pair.AddCodepoints([first, second]);
        (pair.Direction, pair.Script) = (Direction.LeftToRight, Script.Latin);
        shaper.Shape(pair, onlyPositioning);

        var glyphs = pair.GetGlyphInfoSpan();
        var places = pair.GetGlyphPositionSpan();
        if (glyphs.Length != 2 || !shaper.TryGetGlyph((uint)first, out var own) || glyphs[0].Codepoint != own)
            return 0;

        // Where the second glyph stands from the first, less where it would stand unkerned.
        var apart = places[0].XAdvance - places[0].XOffset + places[1].XOffset;
        return (float)(apart - shaper.GetHorizontalGlyphAdvance(own)) / unitsPerEm;
    }
}
