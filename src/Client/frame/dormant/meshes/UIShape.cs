namespace Glimmerock.UI;

/// <summary>The outline of a regular polygon inside the box's ellipse, from the top and anticlockwise.</summary>
public sealed class UIShape : MeshGraphic
{
    /// <summary>The ring's thickness as a share of the radius; 1 fills the polygon.</summary>
    public float strokeSize { get; init; } = 0.5f;

    public int sides { get; init; } = 3;

    /// <summary>Lays the texture around the ring instead of flat over the box.</summary>
    public bool angularUV { get; init; }

    public float angle { get; init; }

    protected override void BuildMesh(UiMesh mesh)
    {
        for (var i = 0; i <= sides; i++)
        {
            var t = sides == 0 ? 0 : i / (float)sides;
            var spoke = Vector2.UnitY.Rotated((360 * t) + angle) / 2;
            var (outer, inner) = (Anchors.Center + spoke, Anchors.Center + (spoke * (1 - strokeSize)));
            mesh.AddVertex(Box.Rect.PointAt(outer), Color, angularUV ? new Vector2(1, t) : outer);
            mesh.AddVertex(Box.Rect.PointAt(inner), Color, angularUV ? new Vector2(0, t) : inner);
        }

        for (var first = 0; first < 2 * sides; first += 2)
        {
            mesh.AddTriangle(first + 1, first + 2, first);
            mesh.AddTriangle(first + 1, first + 3, first + 2);
        }
    }
}
