using Glimmerock.PlayerRoom.Core.Domain;

namespace Glimmerock.PlayerRoom.Core.Services;

/// <summary>The areas of the earlier rooms and their running instances, in the backend's order.</summary>
public interface IRoomsService
{
    IObservable<List<RoomInfo>> GetRoomsIDs();

    IObservable<List<RoomInfo>> GetRoomInstances(string roomId);
}
