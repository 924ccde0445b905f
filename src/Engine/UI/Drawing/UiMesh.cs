namespace Glimmerock.Engine;

/// <summary>Collects the triangles of a <see cref="MeshGraphic"/>, in the object's own space.</summary>
public sealed class UiMesh
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three for each triangle. Either winding is drawn.</summary>
    public List<int> Indices { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void AddVertex(Vector2 position, Color color, Vector2 uv = default, Vector2 uv2 = default) =>
        Vertices.Add(new Vertex(position, color, uv, uv2));

    public void AddTriangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

    /// <summary>It streams as bottom left, top left, top right, top right, bottom right, bottom left.</summary>
    public void AddQuad(Rect rect, Color color, Rect uv)
    {
        var first = Vertices.Count;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Anchors.BottomLeft, Anchors.TopLeft,
            Anchors.TopRight, Anchors.BottomRight])
            AddVertex(rect.PointAt(corner), color, uv.PointAt(corner));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Refills <paramref name="stream"/> with three vertices for each triangle.</summary>
    public void ReadStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (var index in Indices)
            stream.Add(Vertices[index]);
    }

    public void AddStream(List<Vertex> stream)
    {
        foreach (var vertex in stream)
        {
            Indices.Add(Vertices.Count);
            Vertices.Add(vertex);
        }
    }
}
