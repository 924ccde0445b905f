using Glimmerock.PlayerRoom.View;

namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>What stands in an area.</summary>
public sealed class RoomItems : Component, IRoomPart
{
    public required string roomId { get; init; }

    public string RoomId => roomId;

    public void SetActive(bool active) => Owner.SetActive(active);
}

/// <summary>Base of the things that can be put in an area.</summary>
public abstract class RoomItem : Component;
