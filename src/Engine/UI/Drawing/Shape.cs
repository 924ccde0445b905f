namespace Glimmerock.Engine;

/// <summary>
/// A rounded box with an optional shadow, lower lip, border and shine: the surface of panels, buttons and bars.
/// </summary>
public sealed class Shape : Graphic
{
    /// <summary>A radius that makes the short sides half circles.</summary>
    public const float Pill = 10_000;

    public Shape() => BlocksPointer = true;

    public float Radius { get; set; }

    /// <summary>Leaves the lower corners square, for a band along the top of a panel.</summary>
    public bool SquareBottom { get; init; }

    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; }

    /// <summary>The height of a darker edge along the bottom, inside the box.</summary>
    public float Lip { get; set; }

    public Color LipColor { get; set; }

    /// <summary>How far the face is pushed down over its lip.</summary>
    public float Sink { get; set; }

    public float ShadowBlur { get; set; }

    public Color ShadowColor { get; set; }

    /// <summary>The opacity of a white sheen over the upper half.</summary>
    public float Shine { get; set; }

    /// <summary>How much of the width it covers, from the left.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    protected internal override void Paint(Painter painter, Rect rect, float opacity)
    {
        rect = rect with { Width = rect.Width * FillAmount, Height = rect.Height - Sink };
        if (rect.IsEmpty)
            return;

        // The trimmings fade with the fill; a border also stands alone, as a ring.
        var trimmings = opacity * Alpha;
        var face = rect.Shrink(new Edges(0, 0, 0, Lip - Sink));
        var radius = MathF.Min(Radius, MathF.Min(face.Width, face.Height) / 2);

        if (ShadowBlur > 0)
            Draw(rect.Offset(new Vector2(0, -ShadowBlur / 3)), radius, Faded(ShadowColor, trimmings), ShadowBlur);
        if (Lip > 0)
            Draw(rect, radius, Faded(LipColor, trimmings));
        if (SquareBottom)
        {
            painter.PushClip(face);
            Draw(face.Shrink(new Edges(0, 0, 0, -radius)), radius, Faded(Color, opacity));
            painter.PopClip();
        }
        else
        {
            Draw(face, radius, Faded(Color, opacity));
        }

        if (Shine > 0)
            Draw(face.Shrink(new Edges(radius * 0.4f, 3, radius * 0.4f, face.Height * 0.52f)),
                radius, Color.White.WithAlpha(Shine * trimmings));
        if (BorderWidth > 0)
            painter.RoundedOutline(face, radius, BorderWidth, Faded(BorderColor, opacity));

        void Draw(Rect area, float corner, Color color, float blur = 0)
        {
            if (color.A > 0 && !area.IsEmpty)
                painter.RoundedBox(area, corner, color, blur);
        }
    }
}
