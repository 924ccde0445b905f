namespace Glimmerock.Engine;

/// <summary>
/// Points the camera on its object as the active follow camera says, and glides from one such camera to the next.
/// </summary>
public sealed class CameraDirector : Component
{
    FollowCamera? shown;
    Vector3 view, blendFrom;
    float blend = 1;

    public float BlendSeconds { get; init; } = 1;

    public FollowCamera? ActiveCamera => FollowCamera.Running is [.., var newest] ? newest : null;

    Camera Camera => field ??= this.Require<Camera>();

    protected internal override void OnLateUpdate()
    {
        if (ActiveCamera is not { } active)
            return;
        if (active != shown)
            SwitchTo(active);

        // A viewport may hang over the screen's edge. What is framed and confined is the part that shows.
        var viewport = Camera.Viewport;
        var visible = viewport.Intersect(Rect.Unit);
        active.Track(Camera.Aspect * visible.Width / viewport.Width);

        blend = MathF.Min(1, blend + (Clock.DeltaTime / BlendSeconds));
        view = Vector3.Lerp(blendFrom, active.Owner.Position.XY().WithZ(active.Size), Ease.InOutSine.At(blend));
        Camera.Size = view.Z;
        var offCentre = (viewport.Center.X - visible.Center.X) / viewport.Width * 2 * Camera.Size * Camera.Aspect;
        Owner.Position = new Vector3(view.X + offCentre, view.Y, Owner.Position.Z);
    }

    void SwitchTo(FollowCamera next)
    {
        if (shown is not null)
        {
            (blendFrom, blend) = (view, next.InheritsView ? 1 : 0);
            if (next.InheritsView)
                (next.Owner.Position, next.Size) = (view with { Z = 0 }, view.Z);
        }

        shown = next;
    }
}
