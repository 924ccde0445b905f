namespace Glimmerock.Engine;

/// <summary>The interface's colours. Screens use these and no others.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Rgb(0x33265C);
    public static readonly Color SoftInk = Color.Rgb(0x71649A);
    public static readonly Color Panel = Color.Rgb(0xFFF9F0);
    public static readonly Color Inset = Color.Rgb(0xF1E6FA);
    public static readonly Color Line = Color.Rgb(0xD9C8F0);
    public static readonly Color Brand = Color.Rgb(0x7B4DFF);
    public static readonly Color Go = Color.Rgb(0x27C281);
    public static readonly Color Gems = Color.Rgb(0x2CC9F0);
    public static readonly Color Gold = Color.Rgb(0xFFC233);
    public static readonly Color Warn = Color.Rgb(0xFF5C7A);
    public static readonly Color Accent = Color.Rgb(0xFF9447);
    public static readonly Color Disabled = Color.Rgb(0xC4BCD6);
    public static readonly Color Shadow = Color.Rgb(0x1E1440).WithAlpha(0.35f);
    public static readonly Color Dimmer = Color.Rgb(0x1E1440).WithAlpha(0.6f);

    /// <summary>The shade of a colour, as on a button's lip. It leans towards the ink rather than towards black.</summary>
    public static Color Darker(this Color color, float amount = 0.3f) => Color.Lerp(color, Ink.WithAlpha(color.A), amount);

    public static Color Lighter(this Color color, float amount = 0.15f) =>
        Color.Lerp(color, Color.White.WithAlpha(color.A), amount);
}
