/*
 * Reads the moved piece's id, its new position and orientation, and its item type.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>The owner moved or turned a piece of furniture.</summary>
public sealed class IncomingEventFurnitureMove : AbstractIncomingSocketEvent
{
    public IncomingEventFurnitureMove(JObject message) : base(message) => Read(() =>
    {
        var piece = Payload.ReadObject(MOVED_FURNITURE);
        IdInstance = piece.ReadInt(ID);
        (Positionx, Positiony) = (piece.ReadFloat(POSITION_X), piece.ReadFloat(POSITION_Y));
        Orientation = piece.ReadInt(ORIENTATION);
        (ItemType, _, var isFurniture) = RoomPayloads.ReadItemData(piece);
        // Only the type is checked: the in-game id is discarded and the catalogue is not
        // consulted. A type that is not furniture marks the record as an error, with its position
        // still filled in.
        if (!isFurniture)
            State = SocketEventResult.OPERATION_ERROR;
    });

    public override string EventType => SocketEventTypes.MOVE_FURNITURE;

    public int IdInstance { get; private set; }
    public float Positionx { get; private set; }
    public float Positiony { get; private set; }
    public int Orientation { get; private set; }
    public ItemType ItemType { get; private set; }
}
