/*
 * Identifies the removed piece by its id in the room and by its inventory item id, and looks up
 * its catalogue item.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>The owner put a piece of furniture away.</summary>
public sealed class IncomingEventFurnitureRemove : AbstractIncomingSocketEvent
{
    public IncomingEventFurnitureRemove(JObject message) : base(message) => Read(() =>
    {
        var piece = Payload.ReadObject(REMOVED_FURNITURE);
        IdRoomInstance = piece.ReadInt(ID);
        IdInventoryItem = piece.ReadInt(INVENTORY_ITEM_ID);
        ObjCat = RoomPayloads.ReadCatalogItem(piece);
        // The ids are set before this check, so even a record marked as an error says which piece
        // went.
        if (ObjCat is null)
            State = SocketEventResult.OPERATION_ERROR;
    });

    public override string EventType => SocketEventTypes.REMOVE_FURNITURE;

    public int IdRoomInstance { get; private set; }
    public int IdInventoryItem { get; private set; }
    public GenericCatalogItem? ObjCat { get; private set; }
}
