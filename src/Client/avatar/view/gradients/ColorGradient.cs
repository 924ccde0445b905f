namespace Glimmerock.Avatar.View.Gradients;

/// <summary>Colours at rising positions from 0 to 1, blended in between and flat beyond the ends.</summary>
public sealed class ColorGradient(params (float Position, Color Color)[] stops)
{
    public Color At(float position)
    {
        var next = Array.FindIndex(stops, stop => stop.Position > position);
        if (next <= 0)
            return next == 0 ? stops[0].Color : stops[^1].Color;

        var (from, to) = (stops[next - 1], stops[next]);
        return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Position, to.Position, position));
    }
}
