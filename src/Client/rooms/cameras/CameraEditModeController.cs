namespace Glimmerock.Rooms.Cameras;

/// <summary>
/// While it is enabled its own camera has the view, and a drag pans it. It glides on for a moment after the release.
/// </summary>
public sealed class CameraEditModeController : Component
{
    const float PixelsPerSpeed = 30;

    // The first and the last position of the drag.
    Vector2 fp, lp;
    float acceleration;

    public required FollowCamera EditModeCamera { get; init; }
    public float CameraMoveSpeed { get; set; } = 0.1f;

    protected override void OnEnabled() => (EditModeCamera.Enabled, acceleration) = (true, 0);

    protected override void OnDisabled() => EditModeCamera.Enabled = false;

    protected override void OnUpdate()
    {
        var drag = lp - fp;
        var alongOneAxis = MathF.Abs(drag.X) > MathF.Abs(drag.Y) ? new Vector3(drag.X, 0, 0) : new Vector3(0, drag.Y, 0);
        EditModeCamera.Owner.Position -= alongOneAxis * (acceleration * Clock.DeltaTime / PixelsPerSpeed * Maths.Clamp01(
            CameraMoveSpeed));

        switch (Pointer.Touch)
        {
            case TouchPhase.Began:
                (acceleration, fp, lp) = (0, Pointer.Position, Pointer.Position);
                break;
            case TouchPhase.Moved:
                (acceleration, lp) = (acceleration > 1 ? 1 : acceleration + (Clock.DeltaTime * 10), Pointer.Position);
                break;
            case TouchPhase.Ended:
                lp = Pointer.Position;
                break;
            case TouchPhase.None:
                acceleration = MathF.Max(0, acceleration - Clock.DeltaTime);
                break;
        }
    }
}
