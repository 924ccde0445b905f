namespace Glimmerock.Frame.Dormant.Placement;

/// <summary>Keeps an interface object over an object of the world, along one axis or both.</summary>
public sealed class SceneObjectCanvasAdapter : Component
{
    public Canvas? canvas { get; set; }

    /// <summary>Without one, the world's origin is followed.</summary>
    public SceneObject? followObject { get; set; }

    public bool followX { get; set; }
    public bool followY { get; set; }

    /// <summary>The place as a fraction of the canvas. An axis that is not followed keeps its value.</summary>
    public float normalizedX { get; set; } = 0.5f;

    public float normalizedY { get; set; } = 0.5f;

    /// <summary>In world units.</summary>
    public Vector2 offset { get; set; }

    public void UpdatePosition()
    {
        if (!canvas.IsAlive() || Camera.Main is not { } camera)
            return;

        var world = followObject.IsAlive() ? followObject.Position + offset.WithZ(0) : Vector3.Zero;
        var area = canvas.Box.Rect;
        var fraction = (canvas.Owner.ToLocal(camera.WorldToScreen(world)).XY() - area.Min) / area.Size;
        if (followX)
            normalizedX = fraction.X;
        if (followY)
            normalizedY = fraction.Y;
        Owner.Position = canvas.Owner.ToWorld(area.PointAt(new Vector2(normalizedX, normalizedY)).WithZ(0));
    }

    protected override void OnUpdate() => UpdatePosition();
}
