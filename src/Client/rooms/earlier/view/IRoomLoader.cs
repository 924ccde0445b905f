using Glimmerock.PlayerRoom.Core.Domain;

namespace Glimmerock.PlayerRoom.Core.Services;

/// <summary>Takes the player from area to area. It is in the container while the earlier rooms' scene is loaded.</summary>
public interface IRoomLoader
{
    /// <summary>The catalogue's public areas, without head counts.</summary>
    IReadOnlyList<RoomInfo> Rooms { get; }

    /// <summary>Starts at once, and delivers when the area has loaded.</summary>
    IObservable<Unit> LoadRoom(string id);

    /// <summary>Leaves the joined chat room, joins this one, and loads its area.</summary>
    Task ConnectNewRoomAsync(string room, string instanceId);
}
