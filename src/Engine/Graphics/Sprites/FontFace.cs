using SkiaSharp;

namespace Glimmerock.Engine;

/// <summary>One font file that the game carries, measured in ems.</summary>
sealed class FontFace
{
    const float MeasuringSize = 1000;

    static readonly Dictionary<string, FontFace?> loaded = [];

    readonly SKFont measuring;

    public FontFace(byte[] bytes)
    {
        Typeface = SKTypeface.FromData(SKData.CreateCopy(bytes));
        measuring = new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    public SKTypeface Typeface { get; }

    /// <summary>The file under this name, once for the whole game; none if the game was built without it.</summary>
    public static FontFace? Load(string name)
    {
        if (loaded.TryGetValue(name, out var face))
            return face;

        return loaded[name] = Read(name) is { } bytes ? new FontFace(bytes) : null;
    }

    public static byte[]? Read(string name)
    {
        using var file = typeof(FontFace).Assembly.GetManifestResourceStream(name);
        if (file is null)
            return null;

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    public bool Has(int codePoint) => measuring.ContainsGlyph(codePoint);

    public float Advance(string text) => measuring.MeasureText(text) / MeasuringSize;
}
