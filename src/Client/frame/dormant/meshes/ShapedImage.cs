namespace Glimmerock.UI;

/// <summary>
/// An image with rounded corners: a cross of rectangles, and a fan in each corner. The whole sprite spans the box.
/// </summary>
public sealed class ShapedImage : Image
{
    const int MaxDivisions = 10000;

    const int LeftRectBottomLeft = 0, LeftRectTopLeft = 1, LeftRectTopRight = 2, LeftRectBottomRight = 3;
    const int TopRectBottomLeft = 2, TopRectTopLeft = 4, TopRectTopRight = 5, TopRectBottomRight = 6;
    const int RightRectBottomLeft = 7, RightRectTopLeft = 6, RightRectTopRight = 8, RightRectBottomRight = 9;
    const int BottomRectBottomLeft = 10, BottomRectTopLeft = 3, BottomRectTopRight = 7, BottomRectBottomRight = 11;
    const int ExtraVerticesCount = 12;

    static readonly (int Centre, Vector2 Direction)[] corners =
    [
        (LeftRectBottomRight, -Vector2.UnitY), (LeftRectTopRight, -Vector2.UnitX),
        (RightRectTopLeft, Vector2.UnitY), (RightRectBottomLeft, Vector2.UnitX),
    ];

    /// <summary>Segments in each corner's arc.</summary>
    public int cornerDivisions { get; init => field = Math.Clamp(value, 0, MaxDivisions); }

    public float desiredCornerRadius { get; init; }

    /// <summary>As much of the desired radius as the box has room for.</summary>
    public float cornerRadius => MathF.Max(0, MathF.Min(desiredCornerRadius, MathF.Min(Box.Width, Box.Height) / 2));

    protected override bool HasOwnMesh => cornerDivisions > 0 && cornerRadius > 1e-8f;

    protected override void BuildMesh(UiMesh mesh)
    {
        if (!HasOwnMesh)
        {
            base.BuildMesh(mesh);
            return;
        }

        AddCross(mesh, Box.Rect, Box.Rect.Grow(-cornerRadius));
        for (var corner = 0; corner < corners.Length; corner++)
            AddArc(mesh, corner);
    }

    void AddCross(UiMesh mesh, Rect outer, Rect inner)
    {
        ReadOnlySpan<Vector2> points =
        [
            new(outer.Left, inner.Bottom), new(outer.Left, inner.Top), new(inner.Left, inner.Top), inner.Min,
            new(inner.Left, outer.Top), new(inner.Right, outer.Top), inner.Max, new(inner.Right, inner.Bottom),
            new(outer.Right, inner.Top), new(outer.Right, inner.Bottom), new(inner.Left, outer.Bottom),
            new(inner.Right, outer.Bottom),
        ];
        foreach (var point in points)
            AddVertex(mesh, point);

        void AddStrip(int bottomLeft, int topLeft, int topRight, int bottomRight)
        {
            mesh.AddTriangle(bottomLeft, topRight, topLeft);
            mesh.AddTriangle(topRight, bottomLeft, bottomRight);
        }

        AddStrip(LeftRectBottomLeft, LeftRectTopLeft, LeftRectTopRight, LeftRectBottomRight);
        AddStrip(TopRectBottomLeft, TopRectTopLeft, TopRectTopRight, TopRectBottomRight);
        AddStrip(RightRectBottomLeft, RightRectTopLeft, RightRectTopRight, RightRectBottomRight);
        AddStrip(BottomRectBottomLeft, BottomRectTopLeft, BottomRectTopRight, BottomRectBottomRight);
        mesh.AddTriangle(LeftRectTopRight, RightRectBottomLeft, RightRectTopLeft);
        mesh.AddTriangle(LeftRectTopRight, LeftRectBottomRight, RightRectBottomLeft);
    }

    void AddArc(UiMesh mesh, int corner)
    {
        var (centre, direction) = corners[corner];
        var first = ExtraVerticesCount + (corner * (cornerDivisions + 1));
        for (var i = 0; i <= cornerDivisions; i++)
            AddVertex(mesh,
                mesh.Vertices[centre].Position + (cornerRadius * direction.Rotated(270 + (90f * i / cornerDivisions))));
        for (var i = 0; i < cornerDivisions; i++)
            mesh.AddTriangle(first + i, centre, first + i + 1);
    }

    void AddVertex(UiMesh mesh, Vector2 point) => mesh.AddVertex(point, Color, (point - Box.Rect.Min) / Box.Size);
}
