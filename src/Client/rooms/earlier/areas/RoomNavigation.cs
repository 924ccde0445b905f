using Glimmerock.PlayerRoom.View;

namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>Keeps only the loaded area's walls and seats on.</summary>
public sealed class RoomNavigation : RoomViewComponent
{
    List<RoomFixedData> colliders => field ??= this.AllInChildren<RoomFixedData>(includeInactive: true);

    protected override void DidLoadRoom() => colliders.ForEach(set => set.SetActive(set.roomId == RoomId));
}
