namespace Glimmerock.UI;

/// <summary>Three corners with two sets of texture coordinates.</summary>
public readonly record struct Triangle(Vector2 a, Vector2 b, Vector2 c)
{
    public Vector2 uv0A { get; init; }
    public Vector2 uv0B { get; init; }
    public Vector2 uv0C { get; init; }
    public Vector2 uv1A { get; init; }
    public Vector2 uv1B { get; init; }
    public Vector2 uv1C { get; init; }
    public Color color { get; init; } = Color.White;
}
