namespace Glimmerock.Engine;

/// <summary>Queries over every running collider, trigger areas included.</summary>
public static class Colliders
{
    internal static List<Collider> Running { get; } = [];

    public static List<Collider> At(Vector2 point) => Running.FindAll(collider => collider.Contains(point));

    /// <summary>The others that this one overlaps.</summary>
    public static List<Collider> Overlapping(Collider collider, Layer layers = Layer.All) =>
        Running.FindAll(other => other != collider && (other.Owner.Layer & layers) != 0 && other.Overlaps(collider));
}
