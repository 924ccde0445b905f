namespace Glimmerock.Rooms.Cameras;

/// <summary>
/// Widens the four-cornered confiner shape on its object, so that a screen with a notch still reaches the room's ends.
/// </summary>
public sealed class ChangeSizeBasedOnNotch : Component
{
    protected override void OnStarted()
    {
        if (RoomCameraRig.Singleton is not { } rig)
            return;

        var shape = this.Require<Collider>();
        shape.Points = [
            .. shape.Points.Take(4).Select((corner, index) =>
                corner with { X = corner.X * (index < 2 ? rig.GetNotchXLeftMultiplier() : rig.GetNotchXRightMultiplier()) }),
        ];
    }
}
