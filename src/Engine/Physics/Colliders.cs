namespace Glimmerock.Engine;

/// <summary>Queries over every running collider, trigger areas included.</summary>
public static class Colliders
{
    internal static List<Collider> Running { get; } = [];

    public static List<Collider> At(Vector2 point) => Running.FindAll(collider => collider.Contains(point));

    /// <summary>The others that this one overlaps.</summary>
    public static List<Collider> Overlapping(Collider collider, Layer layers = Layer.All) =>
        Running.FindAll(other => other != collider && (other.Owner.Layer & layers) != 0 && other.Overlaps(collider));

    /// <summary>
    /// The first collider, trigger areas apart, whose bounds a box meets on its way along one axis. Those that the box
    /// starts inside are passed over.
    /// </summary>
    /// <param name="direction">Of length 1: up, down, left or right.</param>
    public static (Collider Collider, float Distance)? CastBox(Rect box, Vector2 direction, float distance, Layer layers)
    {
        // Resting on a surface is not being inside it, whatever the rounding.
        const float Skin = 0.005f;

        var core = box.Grow(-Skin);
        var path = core.Union(core.Offset(direction * (distance + Skin)));
        (Collider Collider, float Distance)? first = null;
        foreach (var other in Running)
        {
            if (other is TriggerArea || (other.Owner.Layer & layers) == 0 || !path.Overlaps(other.Bounds)
                || core.Overlaps(other.Bounds))
                continue;

            var gap = Vector2.Dot(other.Bounds.Center - box.Center, direction)
                - Vector2.Dot((other.Bounds.Size + box.Size) / 2, Vector2.Abs(direction));
            if (gap < (first?.Distance ?? float.MaxValue))
                first = (other, MathF.Max(0, gap));
        }

        return first;
    }
}
