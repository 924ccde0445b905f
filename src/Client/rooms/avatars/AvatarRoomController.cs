namespace Glimmerock.Rooms.Avatars;

/// <summary>
/// One member's avatar: where it walks, which way it faces, and its state. Its object stands at its feet and mirrors.
/// </summary>
public sealed class AvatarRoomController : Component
{
    const float SlowestWalk = 0.01f;

    SceneObject? destinationPoint;
    bool isLocalPlayer;
    bool standsIdle = true;

    public required AvatarCustomizationController CustomizationController { get; init; }
    public required AvatarAnimationController AnimationController { get; init; }
    public required AvatarNotificationController AvatarNotificationController { get; init; }
    public required GridFollower Follower { get; init; }
    public required AvatarPetManager avatarPetManager { get; init; }

    /// <summary>Holds what is visible.</summary>
    public required SceneObject avatarContainer { get; init; }

    public AvatarRoomData AvatarData { get => field ?? throw new InvalidOperationException($"{this} has no member yet."); set; }

    AvatarSittingController Sitting => field ??= this.Require<AvatarSittingController>();

    public bool IsLocalPlayer() => isLocalPlayer;

    public string GetState() => AvatarData.AvatarState;

    public void Init(AvatarRoomData avatarData, SceneObject destinationPointsContainer, bool isLocalPlayer)
    {
        (AvatarData, this.isLocalPlayer) = (avatarData, isLocalPlayer);
        CustomizationController.SetAvatarCustomizationData(avatarData.AvatarCustomizationData.GetSerializeData());
        SetOrientation(avatarData.Orientation);

        // What the server has for a member is the last click, which may have been on a wall.
        var position = new Vector2(avatarData.Positionx, avatarData.Positiony);
        if (!isLocalPlayer && GetState() != AvatarState.Sitting && WalkGrid.Active is { } grid)
            position = grid.NearestReachable(Vector2.Zero, position);

        (avatarData.Positionx, avatarData.Positiony) = (position.X, position.Y);
        destinationPoint = Scenes.Add(new SceneObject(avatarData.Username + "_destinationPoint"), destinationPointsContainer);
        destinationPoint.Position = Owner.Position = position.WithZ(0);
        Follower.Target = destinationPoint;
    }

    /// <summary>1 faces right and -1 left; anything else is ignored.</summary>
    public void SetOrientation(int orientation)
    {
        if (Math.Abs(orientation) != 1)
            return;

        AvatarNotificationController.SetOrientation(orientation);
        Owner.LocalScale = new Vector3(orientation, 1, 1);
    }

    /// <summary>(0, 0) stands for "no position" on the wire, and is ignored.</summary>
    public void SetWalkToDestination(float positionx, float positiony, bool walkToChair = false)
    {
        if (positionx == 0 && positiony == 0)
            return;

        Follower.Enabled = true;
        if (!walkToChair && GetState() != AvatarState.Moving)
            SetState(AvatarState.Moving, useSocket: GetState() == AvatarState.Sitting);
        ShowWalking();
        destinationPoint?.Position = new Vector3(positionx, positiony, 0);
    }

    public void SetGoSit(Chair chair)
    {
        SetState(AvatarState.GoingToSit);
        Sitting.GoSit(chair);
    }

    /// <summary>The position counts for "Sitting" only. Only the player's own avatar ever tells the room.</summary>
    public void SetState(string status, float x = 0, float y = 0, int orientation = 1, bool useSocket = true)
    {
        if (useSocket && isLocalPlayer && CurrentRoom.Instance is { } here)
        {
            var room = here.RoomInformation;
            SimpleSocketManager.Instance.SendAvatarStatus(room.RoomName, room.RoomIdInstance, x, y, orientation, status);
        }

        Sitting.DeocupyChair();
        AvatarData.SetState(status);
        if (status != AvatarState.Sitting)
            return;

        (Follower.Enabled, standsIdle) = (false, false);
        AnimationController.SetSitState();
        Owner.Position = new Vector3(x, y, 0);
        Sitting.OccupyChair();
    }

    public void Hide()
    {
        avatarContainer.SetActive(false);
        avatarPetManager.ShowsPet = false;
    }

    public void Show()
    {
        avatarContainer.SetActive(true);
        avatarPetManager.ShowsPet = true;

        // Hiding has put the animator back in its first state.
        if (GetState() == AvatarState.Sitting)
            AnimationController.SetSitState();
    }

    public void DestroyAvatar()
    {
        destinationPoint?.Destroy();
        Owner.Destroy();
    }

    /// <summary>The state stays "Moving" when a walk has ended; only the animation comes to rest.</summary>
    protected override void OnUpdate()
    {
        if (GetState() == AvatarState.Sitting)
            return;

        if (Follower.DesiredVelocity.Length() > SlowestWalk)
        {
            ShowWalking();
            SetOrientation(Follower.DesiredVelocity.X < 0 ? -1 : 1);
        }
        else if (!standsIdle && GetState() != AvatarState.GoingToSit)
        {
            standsIdle = true;
            AnimationController.SetIdleState();
        }
    }

    void ShowWalking()
    {
        standsIdle = false;
        AnimationController.SetWalkState();
    }
}
