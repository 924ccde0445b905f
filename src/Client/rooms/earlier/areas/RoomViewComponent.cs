using Glimmerock.PlayerRoom.Delivery;

namespace Glimmerock.PlayerRoom.View;

/// <summary>
/// Base of what changes with the area. The view has all of them write, then all of them read, before the first load.
/// </summary>
public abstract class RoomViewComponent : Component
{
    public RoomsData RoomsData { get => field ??= RoomsData.Packaged; init; }

    public string RoomId { get; private set; } = "";

    /// <summary>Nothing when the catalogue lacks the area.</summary>
    public Maybe<RoomData> RoomData { get; private set; }

    /// <summary>Registers the services that it offers.</summary>
    public virtual void Write() { }

    /// <summary>Takes the services that it needs.</summary>
    public virtual void Read() { }

    public void LoadRoom(string roomId)
    {
        (RoomId, RoomData) = (roomId, RoomsData.GetItem(roomId));
        if (!RoomData.HasValue)
            Log.Error("There is no room for " + roomId);
        DidLoadRoom();
    }

    protected abstract void DidLoadRoom();
}
