namespace Glimmerock.Engine;

/// <summary>
/// Keeps the view of the follow camera on its object within the bounds of a shape. A larger view is centred on it.
/// </summary>
public sealed class Confiner : Component
{
    /// <summary>It need not be running.</summary>
    public Collider? BoundingShape { get; set; }

    internal Vector2 Confine(Vector2 middle, Vector2 halfView)
    {
        if (!BoundingShape.IsAlive())
            return middle;

        var bounds = BoundingShape.Bounds;
        var play = Vector2.Max((bounds.Size / 2) - halfView, Vector2.Zero);
        return Vector2.Clamp(middle, bounds.Center - play, bounds.Center + play);
    }
}
