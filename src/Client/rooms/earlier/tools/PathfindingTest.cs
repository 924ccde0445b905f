namespace Glimmerock.Rooms.Earlier.Tools;

/// <summary>
/// A stand for trying out walk grids: it loads the café's, and can read the walls under its own collider into it.
/// </summary>
public sealed class PathfindingTest : Component
{
    public required Template<AvatarRoomController> avatarTemplate { get; init; }

    public void UpdateMesh() => WalkGrid.Active?.Scan(Layer.Wall | Layer.Furniture, this.Require<Collider>().Bounds);

    public void CreateUser(AvatarRoomData avatarData)
    {
        var copy = avatarTemplate.Create();
        if (CurrentRoom.Instance?.AvatarsManager.AddAvatar(avatarData) is null)
            copy.Owner.Destroy();
    }

    protected override void OnStarted() =>
        After(Wait.EndOfFrame, static () => WalkGrid.Active = WalkGrid.FromBytes(RoomsData.ReadGraph("rio")));
}
