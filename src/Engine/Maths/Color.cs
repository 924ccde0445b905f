using System.Globalization;

namespace Glimmerock.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Rgb(int rgb) => FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);

    /// <summary>Reads "#" and 3, 4, 6 or 8 hexadecimal digits. Anything else gives <see cref="Clear"/>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = Clear;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;

        var bits = digits.Length <= 4 ? 4 : 8;
        var top = (1u << bits) - 1;
        if (digits.Length is 3 or 6)
            value = (value << bits) | top;

        float Channel(int fromRight) => ((value >> (bits * fromRight)) & top) / (float)top;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same hue, darkened if it looks brighter than this; black is 0 and white is 1.</summary>
    public Color NoBrighterThan(float limit)
    {
        var brightness = (0.21f * R) + (0.72f * G) + (0.07f * B);
        return brightness <= limit ? this : Lerp(Black, this, limit / brightness).WithAlpha(A);
    }

    /// <summary>Eight upper-case digits, RRGGBBAA, without "#".</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    public static byte ToByte(float channel) => (byte)((Maths.Clamp01(channel) * 255) + 0.5f);
}
