namespace Glimmerock.Engine;

/// <summary>A named way of drawing a sprite, with the textures that it takes.</summary>
public sealed class Material(string name)
{
    /// <summary>
    /// Maps each grey of the sprite to the colour that far along the texture <see cref="GradientProperty"/>, keeping alpha.
    /// </summary>
    public const string Gradient = "Glimmerock/GradientSprite";

    public const string GradientProperty = "_Gradient";

    /// <summary>For a mesh: lit by the sun, in <see cref="Color"/>.</summary>
    public const string Lit = "Glimmerock/Lit";

    public string Name => name;

    public Color Color { get; init; } = Color.White;

    internal Texture? Ramp { get; private set; }

    /// <summary>Sprites that share a drawing and this very texture share their pixels too.</summary>
    public void SetTexture(string property, Texture? texture)
    {
        if (name == Gradient && property == GradientProperty)
            Ramp = texture;
        else
            Log.Warning($"The material \"{name}\" takes no texture \"{property}\".");
    }
}
