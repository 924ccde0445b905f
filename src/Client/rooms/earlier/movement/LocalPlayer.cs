using Glimmerock.PlayerMovement;
using Glimmerock.PlayerRoom.View;

namespace Glimmerock.Rooms.Earlier.Movement;

/// <summary>Puts the own avatar at each area's spawn point, and sends it to the floor or the seat that is clicked.</summary>
public sealed class LocalPlayer : RoomViewComponent, IPlayerWorldData
{
    static readonly Vector3 StepOffSeat = new(0, -0.02f, 0);

    readonly Subject<RemotePlayer> tapped = new();

    /// <summary>The seat being walked to.</summary>
    Chair? chair;

    public required Walker Walker { get; init; }
    public required SceneObject Target { get; init; }
    public required Camera cam { get; init; }

    public Vector2 Position => Walker.Owner.Position.XY();
    public Vector2 Destination => Target.Position.XY();
    public IObservable<RemotePlayer> OnTapAvatar => tapped;

    protected override void OnCreated() => Injection.Register<IPlayerWorldData>(this).DisposeWith(this);

    protected override void DidLoadRoom()
    {
        WalkTo(SpawnPointManager.Singleton?.GetSpawnPoint()?.Position.XY() ?? Vector2.Zero);
        Walker.Owner.Position = Target.Position;
    }

    protected override void OnUpdate()
    {
        if (Pointer.WasPressed && !Pointer.IsOverUi && Walker.IsRunning)
            Press(cam.ScreenToWorld(Pointer.Position));
        else if (chair is not null && Walker.Follower.HasStopped)
            Arrive(chair);
    }

    static bool IsFree(Chair seat) =>
        RemotePlayersPool.Current?.InUse.Any(other => other.Sitting && other.destinationChair == seat) != true;

    void Press(Vector2 point)
    {
        var hits = Colliders.At(point);
        if (hits.Select(hit => hit.GetInParents<RemotePlayer>()).FirstOrDefault(other => other is not null) is { } player)
            tapped.OnNext(player);

        var seat = hits.Select(hit => hit.Get<Chair>()).OfType<Chair>().FirstOrDefault(IsFree);
        WalkTo(seat is null ? point : Walker.SitPoint(seat));
        chair = seat;
    }

    // Others know that a player sits only by the reported position, so it has to change in the report that says where to go.
    void WalkTo(Vector2 point)
    {
        if (Walker.Sitting)
            Walker.Owner.Position += StepOffSeat;
        Walker.StandUp();
        (Target.Position, chair) = (point.WithZ(0), null);
    }

    // Moving the target onto the seat sends a report at once, from the exact spot.
    void Arrive(Chair seat)
    {
        chair = null;
        if (!IsFree(seat) || Vector2.Distance(Position, Walker.SitPoint(seat)) >= seat.GetChairSittingLeaway())
            return;

        Walker.SitOn(seat);
        Target.Position = seat.GetSitpoint().WithZ(0);
    }
}
