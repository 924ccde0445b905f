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

/// <summary>What the graphics that build their own meshes have in common.</summary>
public static class UIMeshUtils
{
    public static void CreateTriangle(this UiMesh mesh, Triangle triangle)
    {
        var first = mesh.Vertices.Count;
        mesh.AddVertex(triangle.a, triangle.color, triangle.uv0A, triangle.uv1A);
        mesh.AddVertex(triangle.b, triangle.color, triangle.uv0B, triangle.uv1B);
        mesh.AddVertex(triangle.c, triangle.color, triangle.uv0C, triangle.uv1C);
        mesh.AddTriangle(first, first + 1, first + 2);
    }

    /// <summary>Anticlockwise.</summary>
    public static Vector2 Rotated(this Vector2 direction, float degrees) =>
        Vector2.Transform(direction, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
