/*
 * Reads the placed piece's ids, position and orientation, then looks its item up in the catalogue
 * through RoomPayloads.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>The owner placed a piece of furniture.</summary>
public sealed class IncomingEventFurnitureAdd : AbstractIncomingSocketEvent
{
    public IncomingEventFurnitureAdd(JObject message) : base(message) => Read(() =>
    {
        var piece = Payload.ReadObject(SET_FURNITURE);
        (IdInstance, IdInventoryItem) = (piece.ReadInt(ID), piece.ReadInt(INVENTORY_ITEM_ID));
        (Positionx, Positiony) = (piece.ReadFloat(POSITION_X), piece.ReadFloat(POSITION_Y));
        Orientation = piece.ReadInt(ORIENTATION);
        // Null when the type is not furniture or the catalogue has no such item. The record is
        // then marked as an error although the ids and position above are already set, so
        // listeners should check State before using ObjCat.
        ObjCat = RoomPayloads.ReadCatalogItem(piece);
        if (ObjCat is null)
            State = SocketEventResult.OPERATION_ERROR;
    });

    public override string EventType => SocketEventTypes.ADD_FURNITURE;

    public int IdInstance { get; private set; }
    public int IdInventoryItem { get; private set; }
    public float Positionx { get; private set; }
    public float Positiony { get; private set; }
    public int Orientation { get; private set; }
    public GenericCatalogItem? ObjCat { get; private set; }
}
