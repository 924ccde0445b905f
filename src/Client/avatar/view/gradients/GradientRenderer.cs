namespace Glimmerock.Gradients.Example;

/// <summary>Turns a gradient into an opaque texture one pixel high.</summary>
public static class GradientRenderer
{
    /// <param name="quality">Its width in pixels.</param>
    public static Texture RenderGradient(ColorGradient gradient, int quality) => Texture.FromColors(quality, 1,
        [.. Enumerable.Range(0, quality).Select(pixel => gradient.At(pixel / (float)Math.Max(1, quality - 1)).WithAlpha(1))]);
}
