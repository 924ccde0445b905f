namespace Glimmerock.Engine;

/// <summary>
/// A flat shape that queries, trigger areas and the walk grid can find while it is running. It is any simple polygon, and it
/// moves, turns and mirrors with its object, whose tag and layer are its own.
/// </summary>
public class Collider : Component
{
    Vector2[] inWorld = [];
    Matrix3x2? placedBy;
    Rect bounds;

    /// <summary>The corners in the object's own space, in either winding.</summary>
    public required IReadOnlyList<Vector2> Points
    {
        get;
        set => (field, placedBy) = (value, null);
    }

    /// <summary>The polygon is a hole in a solid that goes on for ever, as a floor is in its walls.</summary>
    public bool IsInverted { get; init; }

    /// <summary>Around the polygon, in the world.</summary>
    public Rect Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    ReadOnlySpan<Vector2> Corners
    {
        get
        {
            Place();
            return inWorld;
        }
    }

    public static Collider Of(Rect box) => new() { Points = CornersOf(box) };

    /// <summary>The left pair first.</summary>
    public static Vector2[] CornersOf(Rect box) => [box.Min, new(box.Left, box.Top), box.Max, new(box.Right, box.Bottom)];

    public bool Contains(Vector2 point) => Encloses(Corners, point) != IsInverted;

    public bool Overlaps(Collider other)
    {
        if (!IsInverted && !other.IsInverted && !Bounds.Overlaps(other.Bounds))
            return false;

        // With no edges crossing, either one lies wholly in the other or they are apart.
        return Contains(other.Corners[0]) || other.Contains(Corners[0]) || EdgesCross(Corners, other.Corners);
    }

    protected internal override void OnEnabled() => Colliders.Running.Add(this);

    protected internal override void OnDisabled() => Colliders.Running.Remove(this);

    static bool Encloses(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        var isInside = false;
        var from = corners[^1];
        foreach (var to in corners)
        {
            if ((from.Y > point.Y) != (to.Y > point.Y)
                && point.X < from.X + ((point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X)))
                isInside = !isInside;
            from = to;
        }

        return isInside;
    }

    static bool EdgesCross(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        static bool Separates(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
            Vector2.Cross(b - a, c - a) * Vector2.Cross(b - a, d - a) < 0;

        for (var i = 0; i < first.Length; i++)
        {
            for (var j = 0; j < second.Length; j++)
            {
                var (a, b, c, d) = (first[i], first[(i + 1) % first.Length], second[j], second[(j + 1) % second.Length]);
                if (Separates(a, b, c, d) && Separates(c, d, a, b))
                    return true;
            }
        }

        return false;
    }

    void Place()
    {
        var toWorld = Owner.WorldMatrix.Flatten();
        if (placedBy == toWorld)
            return;

        placedBy = toWorld;
        Array.Resize(ref inWorld, Points.Count);
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < inWorld.Length; i++)
        {
            inWorld[i] = Vector2.Transform(Points[i], toWorld);
            (min, max) = (Vector2.Min(min, inWorld[i]), Vector2.Max(max, inWorld[i]));
        }

        bounds = Rect.Between(min, max);
    }
}
