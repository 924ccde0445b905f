namespace Glimmerock.Rooms.Cameras;

/// <summary>Gives the confiner on its object the limits of the room's own camera, once the room has been built.</summary>
public sealed class SetConfinerColliderForCamera : Component
{
    protected override void OnStarted() => Run(Copy(this.Require<Confiner>()));

    static IEnumerator<Wait> Copy(Confiner own)
    {
        yield return Wait.PhysicsStep;
        while (own.BoundingShape is null)
        {
            if (RoomCameraRig.Singleton?.GetBrain().ActiveCamera is { } active)
            {
                Log.Info(active.Owner.Name);
                own.BoundingShape = active.Get<Confiner>()?.BoundingShape;
            }

            yield return Wait.NextFrame;
        }
    }
}
