using Glimmerock.UI;

namespace Glimmerock.Frame.Meshes;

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
