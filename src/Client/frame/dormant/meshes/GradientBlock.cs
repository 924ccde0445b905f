namespace Glimmerock.Tools;

/// <summary>
/// Shades a plain image from one colour to another. It knows the corners by their order, so it suits one quad only.
/// </summary>
public sealed class GradientBlock : Component, IMeshEffect
{
    readonly List<Vertex> vertices = new(4);

    public Color topOrRight { get; init; } = new(0, 1, 1);
    public Color bottomOrLeft { get; init; } = new(0, 0, 1);
    public bool horizontal { get; init; }
    public bool invert { get; init; }

    public void ModifyMesh(UiMesh mesh)
    {
        mesh.ReadStream(vertices);
        for (var i = 0; i < vertices.Count; i++)
        {
            var isBottomOrLeft = horizontal ? i is 0 or 1 or 5 : i is not (1 or 2 or 3);
            vertices[i] = vertices[i] with { Color = isBottomOrLeft ^ invert ? bottomOrLeft : topOrRight };
        }

        mesh.Clear();
        mesh.AddStream(vertices);
    }
}
