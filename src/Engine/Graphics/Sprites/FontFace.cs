using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;

namespace Glimmerock.Engine;

/// <summary>One font file that the game carries, measured in ems.</summary>
sealed class FontFace
{
    // Enough for every word of a long evening's chat in one script; past it they are set anew.
    const int WordsKept = 8192;

    static readonly Dictionary<string, FontFace?> loaded = [];

    readonly SKFont outlines;
    readonly Dictionary<int, bool> has = [];
    readonly bool?[] ascii = new bool?[128];
    readonly Dictionary<string, ShapedGlyph[]> words = [];

    public FontFace(byte[] bytes)
    {
        Typeface = SKTypeface.FromData(SKData.CreateCopy(bytes));
        outlines = new SKFont(Typeface, 1) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

        // The shaper reads the file where it lies for as long as it lives, which is as long as the game: out of the
        // collector's reach, since the collector moves what it keeps.
        var data = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, data, bytes.Length);
        var face = new HarfBuzzSharp.Face(new Blob(data, bytes.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data)), 0);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
    }

    public SKTypeface Typeface { get; }

    /// <summary>Sets its glyphs in font units, <see cref="UnitsPerEm"/> to an em.</summary>
    public HarfBuzzSharp.Font Shaper { get; }

    public int UnitsPerEm { get; }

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

    public bool Has(int codePoint)
    {
        if ((uint)codePoint < ascii.Length)
            return ascii[codePoint] ??= outlines.ContainsGlyph(codePoint);
        if (!has.TryGetValue(codePoint, out var isThere))
            has[codePoint] = isThere = outlines.ContainsGlyph(codePoint);
        return isThere;
    }

    /// <summary>A word that was set before, by its letters and script.</summary>
    public bool TryGetWord(ReadOnlySpan<char> name, out ShapedGlyph[] set) =>
        words.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out set!);

    public void KeepWord(ReadOnlySpan<char> name, ShapedGlyph[] set)
    {
        if (words.Count >= WordsKept)
            words.Clear();
        words[name.ToString()] = set;
    }

    /// <summary>The glyph's outline at this size, in pixels from its origin, y down.</summary>
    public SKPath Outline(ushort glyph, float size)
    {
        using var sized = new SKFont(Typeface, size) { Hinting = SKFontHinting.None, Subpixel = true };
        return sized.GetGlyphPath(glyph) ?? new SKPath();
    }
}
