using System.Runtime.InteropServices;

namespace Glimmerock.Engine;

/// <summary>A corner of a triangle as the game gives it. Texture coordinates run from the sprite's bottom left.</summary>
public record struct Vertex(Vector2 Position, Color Color, Vector2 Uv, Vector2 Uv2 = default);

/// <summary>A corner as the display takes it: a premultiplied RGBA colour, and texture coordinates from the top left.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct DrawVertex(Vector3 Position, uint Color, Vector2 Uv)
{
    public static uint Pack(Color color)
    {
        var alpha = Maths.Clamp01(color.A);
        var bytes = (Vector4.Clamp(new Vector4(color.R, color.G, color.B, 1), Vector4.Zero, Vector4.One) * (alpha * 255))
            + new Vector4(0.5f);
        return (uint)bytes.X | ((uint)bytes.Y << 8) | ((uint)bytes.Z << 16) | ((uint)bytes.W << 24);
    }
}

public enum StencilUse
{
    None,

    /// <summary>Draws nothing; raises the stencil by one where the texture is opaque and the stencil equals the level.</summary>
    Raise,

    /// <summary>Draws nothing; undoes <see cref="Raise"/> where the stencil equals the level.</summary>
    Lower,

    /// <summary>Draws only where the stencil equals the level.</summary>
    Equal,
}

/// <summary>How a batch uses the depth buffer, in which a greater z is nearer.</summary>
public enum DepthUse { None, Test, TestAndWrite }

/// <summary>What the triangles of one batch have in common.</summary>
/// <param name="Clip">In the target's pixels from its bottom left.</param>
/// <param name="Blends">False for what covers everything behind it, which software rendering draws much faster.</param>
public readonly record struct DrawState(Texture Texture, Rect Clip, StencilUse Stencil,
    int StencilLevel, bool Blends, DepthUse Depth = DepthUse.None);

public record struct DrawBatch(DrawState State, int FirstIndex, int IndexCount);

/// <summary>The batched triangles of one view. It is refilled for every view of every frame and never shrinks.</summary>
public sealed class DrawList
{
    /// <summary>Only the first <see cref="VertexCount"/> are in use.</summary>
    public DrawVertex[] Vertices => vertices;

    public int[] Indices => indices;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public List<DrawBatch> Batches { get; } = [];

    DrawVertex[] vertices = new DrawVertex[8192];
    int[] indices = new int[12288];

    internal void Clear()
    {
        VertexCount = IndexCount = 0;
        Batches.Clear();
    }

    /// <summary>Room for four corners, in order around the quad.</summary>
    internal Span<DrawVertex> AddQuad(in DrawState state)
    {
        var first = VertexCount;
        var order = Reserve(state, 4, 6);
        (order[0], order[1], order[2], order[3], order[4], order[5]) = (first, first + 1, first + 2, first + 2, first + 3, first);
        return vertices.AsSpan(first, 4);
    }

    /// <summary>Room for three corners a triangle.</summary>
    internal Span<DrawVertex> AddTriangles(in DrawState state, int corners)
    {
        var first = VertexCount;
        var order = Reserve(state, corners, corners);
        for (var i = 0; i < corners; i++)
            order[i] = first + i;
        return vertices.AsSpan(first, corners);
    }

    Span<int> Reserve(in DrawState state, int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount > vertices.Length)
            Array.Resize(ref vertices, (VertexCount + vertexCount) * 2);
        if (IndexCount + indexCount > indices.Length)
            Array.Resize(ref indices, (IndexCount + indexCount) * 2);
        if (Batches.Count == 0 || CollectionsMarshal.AsSpan(Batches)[^1].State != state)
            Batches.Add(new DrawBatch(state, IndexCount, 0));

        CollectionsMarshal.AsSpan(Batches)[^1].IndexCount += indexCount;
        VertexCount += vertexCount;
        IndexCount += indexCount;
        return indices.AsSpan(IndexCount - indexCount, indexCount);
    }
}
