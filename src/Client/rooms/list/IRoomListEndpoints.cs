namespace Glimmerock.Rooms.List;

/// <summary>
/// The backend's places, houses and hosted events. Each call delivers one value or one error on the main thread.
/// </summary>
public interface IRoomListEndpoints
{
    IObservable<List<RoomInformation>> GetPublicRoomsList();

    /// <summary>The instances of one place.</summary>
    IObservable<List<RoomInformation>> GetPublicRoomsListInside(int idRoom);

    IObservable<RoomInformation> GetMyIdHouse();

    /// <param name="idTheme">The theme's inventory id.</param>
    IObservable<RoomInformation> ChangeTheme(int idTheme);

    /// <summary>Delivers the hosting house, or nothing when the reply cannot be read.</summary>
    IObservable<RoomInformation?> CreateEvent(int eventType);

    /// <param name="addMyEventRow">Puts first a row that offers to host or end an event, in place of the player's own.</param>
    IObservable<List<RoomInformation>> GetEventList(bool addMyEventRow);

    IObservable<RoomInformation?> FinishEvent();

    /// <summary>An instance of the place that has room for the player.</summary>
    IObservable<RoomInformation> GetFreePublicRoomByType(int idRoom);
}
