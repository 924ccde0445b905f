namespace Glimmerock.Engine;

/// <summary>Base of everything that draws in an interface object's box.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Maths.Clamp01(value));
    }

    /// <summary>
    /// Whether a press on its box stops here, even while it is transparent. Shapes do; pictures and text do not.
    /// </summary>
    public bool BlocksPointer { get; set; }

    /// <param name="painter">Already transformed into the object's own space.</param>
    /// <param name="rect">The object's box.</param>
    /// <param name="opacity">That of the groups above, to be multiplied into every colour.</param>
    protected internal abstract void Paint(Painter painter, Rect rect, float opacity);

    protected static Color Faded(Color color, float opacity) => color.WithAlpha(color.A * opacity);
}
