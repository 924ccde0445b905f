using Glimmerock.PlayerRoom.View;

namespace Glimmerock.PlayerMovement;

/// <summary>Keeps the camera on the player, and its view within the area's background, which has to load first.</summary>
public sealed class CameraFollower : RoomViewComponent
{
    /// <summary>Where the middle of the view may be.</summary>
    Rect? bounds;

    public required Camera cam { get; init; }
    public required SceneObject player { get; init; }

    protected override void DidLoadRoom()
    {
        var background = Injection.Require<IRoomBackground>().Bounds;
        var view = new Vector2(cam.Aspect, 1) * cam.Size * 2;
        bounds = Rect.Around(background.Center, Vector2.Max(background.Size - view, Vector2.Zero));
    }

    protected override void OnLateUpdate()
    {
        if (bounds is { } limits)
            cam.Owner.Position = Vector2.Clamp(player.Position.XY(), limits.Min, limits.Max).WithZ(cam.Owner.Position.Z);
    }
}
