namespace Glimmerock.PlayerRoom.Core.Domain;

/// <summary>A line of the earlier room list: a whole area, or one instance of it.</summary>
public struct RoomInfo(string area)
{
    public string AreaId { get; init; } = area;
    public string RoomName { get; init; } = area;
    public int PlayersOnArea { get; init; }
    public int PlayersOnRoom { get; init; }

    /// <summary>Nothing for an area.</summary>
    public string? InstanceId { get; init; }

    public readonly RoomInfo Clone() => this;
}
