namespace Glimmerock.UI;

/// <summary>A line through points, drawn as one strip for each segment, with no joints or caps.</summary>
public sealed class UIPath : MeshGraphic
{
    /// <summary>Call <see cref="OnDirty"/> after changing them.</summary>
    public List<PathPoint> pathPoints { get; init; } = [];

    /// <summary>Half the drawn width.</summary>
    public float strokeWidth { get; init; } = 1;

    /// <summary>In the object's own space.</summary>
    public Vector2 GetPosition(PathPoint point) => point.position + Box.Rect.Min;

    public void SetPosition(ref PathPoint point, Vector2 position) => point.position = position - Box.Rect.Min;

    public void OnDirty() => Refresh();

    protected override void BuildMesh(UiMesh mesh)
    {
        for (var k = 0; k + 1 < pathPoints.Count; k++)
        {
            var (from, to) = (GetPosition(pathPoints[k]), GetPosition(pathPoints[k + 1]));
            var along = (to - from).Direction();
            var side = new Vector2(along.Y, -along.X) * strokeWidth;
            foreach (var corner in (ReadOnlySpan<Vector2>)[from + side, from - side, to + side, to - side])
                mesh.AddVertex(corner, Color, Vector2.One);

            var first = 4 * k;
            mesh.AddTriangle(first + 1, first, first + 2);
            mesh.AddTriangle(first + 1, first + 2, first + 3);
        }
    }
}
