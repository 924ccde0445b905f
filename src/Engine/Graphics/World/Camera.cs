namespace Glimmerock.Engine;

/// <param name="Direction">Of length 1.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

/// <summary>Draws the world, looking along its object's z axis, to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    public const float NearestDepth = 0.5f;

    Rect drawnViewport;
    float pixelsAtUnitDepth;

    /// <summary>The camera that shows the world now: of those that draw to the screen, the one that is drawn first.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Running)
            {
                if (camera.Target is null)
                    return camera;
            }

            return null;
        }
    }

    /// <summary>Lower is drawn first, on the same axis as canvases. Among equals the newest is drawn last.</summary>
    public int Order { get; init; }

    public bool IsPerspective { get; set; }

    /// <summary>Half the height of what an orthographic camera sees.</summary>
    public float Size { get; set; } = 5;

    /// <summary>The vertical angle of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>A perspective camera draws nothing that is further away.</summary>
    public float FarDepth { get; init; } = 10_000;

    /// <summary>The colour that meshes fade into on their way to <see cref="FarDepth"/>.</summary>
    public Color? Haze { get; init; }

    /// <summary>
    /// The layers whose stepped edges are smoothed, at the cost of drawing several samples to a pixel. They are drawn after
    /// the others and over them, so a wide ground with few edges is best left out, under everything it would hide.
    /// </summary>
    public Layer SmoothLayers { get; init; }

    /// <summary>Null draws over what is there already.</summary>
    public Color? Background { get; set; }

    public Layer Layers { get; set; } = Layer.All & ~(Layer.UI | Layer.Snapshot | Layer.Preview);

    /// <summary>In fractions of the target. One that starts left of it shifts the picture and is cut off at the edge.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>
    /// Null for the screen. A running camera fills its texture every frame; a disabled one on <see cref="Render"/>.
    /// </summary>
    public RenderTarget? Target { get; set; }

    public float Aspect => ViewportIn(TargetSize).Width / ViewportIn(TargetSize).Height;

    internal static List<Camera> Running { get; } = [];

    /// <summary>As it was when this frame began to be drawn.</summary>
    internal Matrix4x4 DrawnWorldToView { get; private set; }

    Vector2 TargetSize => Target?.Size ?? Screen.Size;

    Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Owner.Rotation));

    /// <summary>Draws into <see cref="Target"/> now, with every sprite at its true size.</summary>
    public void Render() => Screen.DrawNow(this);

    /// <summary>In screen pixels, or the target's; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        return Project(seen, ViewportIn(TargetSize)).WithZ(seen.Z);
    }

    /// <summary>Where the ray through a screen point meets the plane z = 0, on which a flat world lies.</summary>
    public Vector2 ScreenToWorld(Vector2 point)
    {
        var ray = RayThrough(point);
        return (ray.Origin - (ray.Direction * (ray.Direction.Z == 0 ? 0 : ray.Origin.Z / ray.Direction.Z))).XY();
    }

    public Ray RayThrough(Vector2 screenPoint)
    {
        var viewport = ViewportIn(TargetSize);
        var offset = (screenPoint - viewport.Center) / PixelsPerUnit(viewport, depth: 1);
        return IsPerspective
            ? new Ray(Owner.Position, Vector3.Transform(offset.WithZ(1), Owner.Rotation).Direction())
            : new Ray(Owner.Position + Vector3.Transform(offset.WithZ(0), Owner.Rotation), Owner.Forward);
    }

    /// <summary>
    /// An object's own x-y plane in pixels, as it looks around its origin; null when that is behind the camera.
    /// </summary>
    internal Matrix3x2? PlaneToPixels(in Matrix4x4 objectToWorld)
    {
        var toView = objectToWorld * DrawnWorldToView;
        if (IsPerspective && toView.M43 < NearestDepth)
            return null;

        var scale = PixelsPerUnit(drawnViewport, toView.M43);
        return toView.Flatten() * new Matrix3x2(scale, 0, 0, scale, drawnViewport.Center.X, drawnViewport.Center.Y);
    }

    /// <summary>What the depth buffer holds: unlike the depth itself, it changes evenly across the screen.</summary>
    internal static float Nearness(float depth) => 0.99f * NearestDepth / depth;

    internal Vector2 ViewToPixels(Vector3 seen) => drawnViewport.Center + (seen.XY() * (pixelsAtUnitDepth / seen.Z));

    /// <summary>Whether any of a sphere, given in the camera's own space, may be in the picture.</summary>
    internal bool Sees(Vector3 center, float radius) => center.Z + radius > NearestDepth && center.Z - radius < FarDepth
        && MathF.Abs(center.X) - radius < (center.Z + radius) * drawnViewport.Width / 2 / pixelsAtUnitDepth;

    internal void DrawOn(IDisplay display, Painter painter)
    {
        var pixels = Target?.Size ?? display.PixelSize;
        (DrawnWorldToView, drawnViewport) = (WorldToView, ViewportIn(pixels));
        pixelsAtUnitDepth = PixelsPerUnit(drawnViewport, depth: 1);
        var area = drawnViewport.Intersect(new Rect(Vector2.Zero, pixels));
        display.Begin(Target, area, Background ?? (Target is null ? null : Color.Clear));
        Paint(display, painter, area, ~SmoothLayers);
        if ((Layers & SmoothLayers) == 0)
            return;

        display.Begin(Target, area, background: null, smooths: true);
        Paint(display, painter, area, SmoothLayers);
        display.Finish();
    }

    void Paint(IDisplay display, Painter painter, Rect area, Layer layers)
    {
        painter.Begin(PlaneToPixels(Matrix4x4.Identity) ?? Matrix3x2.Identity, area);
        Guarded.Call(new WorldPainting(painter, this, 1, layers), static painting => painting.PaintScenes());
        display.Draw(painter.List);
    }

    protected internal override void OnEnabled() =>
        Running.Insert(Running.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected internal override void OnDisabled() => Running.Remove(this);

    Rect ViewportIn(Vector2 pixels) => new(Viewport.Min * pixels, Viewport.Size * pixels);

    Vector2 Project(Vector3 seen, Rect viewport) => viewport.Center + (seen.XY() * PixelsPerUnit(viewport, seen.Z));

    float PixelsPerUnit(Rect viewport, float depth) =>
        viewport.Height / 2 / (IsPerspective ? depth * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) : Size);
}
