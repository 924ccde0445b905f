using System.Text;
using SkiaSharp;

namespace Glimmerock.Engine;

public enum FontWeight { Light, Regular, Medium, SemiBold, Bold }

/// <summary>One weight of the game's typeface. Measures are in ems.</summary>
public sealed class Font
{
    const float MeasuringSize = 1000;

    static readonly Font?[] fonts = new Font?[Enum.GetValues<FontWeight>().Length];

    readonly SKFont measuring;
    readonly Dictionary<int, float> advances = [];

    Font(FontWeight weight)
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"Inter-{weight}.ttf")!;
        Typeface = SKTypeface.FromData(SKData.Create(file));
        measuring = new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    internal SKTypeface Typeface { get; }

    public static Font Get(FontWeight weight) => fonts[(int)weight] ??= new Font(weight);

    public bool Has(int codePoint) => measuring.ContainsGlyph(codePoint);

    public float Advance(int codePoint) => advances.TryGetValue(codePoint, out var advance)
        ? advance
        : advances[codePoint] = measuring.MeasureText(TextOf(codePoint)) / MeasuringSize;

    /// <summary>What is drawn for the character: itself, or a question mark when the typeface lacks it.</summary>
    internal string TextOf(int codePoint) => Rune.IsValid(codePoint) && Has(codePoint) ? char.ConvertFromUtf32(codePoint) : "?";
}
