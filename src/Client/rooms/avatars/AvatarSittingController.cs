namespace Glimmerock.Rooms.Avatars;

/// <summary>Takes the avatar on its object to a seat, and holds that seat for it.</summary>
public sealed class AvatarSittingController : Component
{
    /// <summary>A seat further off than this is taken only once the room has had time to bring its furniture.</summary>
    const float Reach = 0.25f;

    const int FramesForFurniture = 120;

    /// <summary>The seat being walked to or sat on.</summary>
    Chair? chair;

    Sequence? search;

    AvatarRoomController avatarRoomController => field ??= this.Require<AvatarRoomController>();

    Vector2 ButtOffset => avatarRoomController.AnimationController.ButtOffset;

    public void SetChair(Chair? seat) => chair = seat;

    public void GoSit(Chair seat)
    {
        chair = seat;
        var spot = GetChairSitPoint(seat);
        avatarRoomController.SetWalkToDestination(spot.X, spot.Y, walkToChair: true);
    }

    /// <summary>Takes the seat under the avatar, or failing that the nearest one.</summary>
    public void OccupyChair() => search = Run(Occupy());

    public void DeocupyChair()
    {
        search?.Stop();
        if (chair?.avatarSitting == this)
            chair.SetChairOccupied(false, null);
        chair = null;
    }

    // Other members say for themselves when they sit down.
    protected override void OnUpdate()
    {
        var avatar = avatarRoomController;
        if (chair is null || !avatar.IsLocalPlayer() || avatar.GetState() != AvatarState.GoingToSit)
            return;

        var hasArrived = chair.IsRunning
            && Vector2.Distance(GetChairSitPoint(chair), Owner.Position.XY()) < chair.GetChairSittingLeaway();
        if (hasArrived && !chair.IsOccupied())
        {
            var seated = chair.GetSitpoint() + new Vector2(ButtOffset.X * chair.Facing, -ButtOffset.Y);
            avatar.SetState(AvatarState.Sitting, seated.X, seated.Y, chair.Facing);
        }
        else if (hasArrived || avatar.Follower.HasStopped)
        {
            // The seat was taken first, is walled in, or has gone.
            avatar.SetState(AvatarState.Moving, useSocket: false);
        }
    }

    protected override void OnDestroyed() => DeocupyChair();

    Vector2 GetChairSitPoint(Chair seat) =>
        seat.GetSitpoint() + new Vector2(MathF.Abs(ButtOffset.X) * seat.Facing, -ButtOffset.Y);

    /// <summary>Measured from the bottom: the feet may be nearer to the seat of a chair that stands in front.</summary>
    Chair? NearestSeat(out float distance)
    {
        var bottom = Owner.Position.XY() + new Vector2(0, ButtOffset.Y);
        var nearest = CurrentRoom.Instance?.GetChair(bottom);
        distance = nearest is null ? float.MaxValue : Vector2.Distance(nearest.GetSitpoint(), bottom);
        return nearest;
    }

    /// <summary>A house's furniture loads after its members, so the seat underneath is waited for a while before the
    /// nearest one, however far, is taken.</summary>
    IEnumerator<Wait> Occupy()
    {
        for (var frames = 0;
            (chair = NearestSeat(out var distance)) is null || (distance >= Reach && frames < FramesForFurniture); frames++)
        {
            chair = null;
            yield return Wait.NextFrame;
        }

        avatarRoomController.SetOrientation(chair.Facing);
        chair.SetChairOccupied(true, this);
    }
}
