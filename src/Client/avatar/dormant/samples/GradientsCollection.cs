namespace Glimmerock.Gradients.Example;

/// <summary>An editable gradient, the one colour that stands for it, and its texture once that has been made.</summary>
public sealed record GradientInfo(int id, ColorGradient gradient, Color representation)
{
    public Texture? render { get; set; }
}

/// <summary>Gradients by id, made into textures on first use. An unknown id is an error.</summary>
public sealed class GradientsCollection(IReadOnlyList<GradientInfo> gradients, int quality = 512)
{
    public Texture GetGradientTexture(int id)
    {
        var info = Find(id);
        return info.render ??= GradientRenderer.RenderGradient(info.gradient, quality);
    }

    public Color GetColorRepresentation(int id) => Find(id).representation;

    GradientInfo Find(int id) => gradients.First(info => info.id == id);
}
