using Glimmerock.PlayerRoom.View;

namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>An area's walls and seats, and where the player arrives.</summary>
public sealed class RoomFixedData : Component, IRoomPart
{
    public required string roomId { get; init; }
    public required SceneObject spawnPoint { get; init; }

    public string RoomId => roomId;

    public void SetActive(bool active) => Owner.SetActive(active);
}
