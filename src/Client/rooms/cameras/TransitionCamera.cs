namespace Glimmerock.Rooms.Cameras;

/// <summary>Hands the view to another camera when the player's avatar walks into the trigger area on its object.</summary>
public sealed class TransitionCamera : Component
{
    public required FollowCamera cameraOnEnter { get; init; }

    protected override void OnCreated() => this.Require<TriggerArea>().Entered += OnEntered;

    void OnEntered(Collider other)
    {
        if (other.Owner.Tag != Tags.Player || other.Get<AvatarRoomController>()?.IsLocalPlayer() != true
            || RoomCameraRig.Singleton is not { } rig)
            return;

        if (rig.isChatOpen())
            rig.SetCameraChatMode();
        else
            rig.SetCameraNormalMode();

        if (rig.GetBrain().ActiveCamera is { } active && active != cameraOnEnter)
            active.Enabled = false;
        cameraOnEnter.Enabled = true;
    }
}
