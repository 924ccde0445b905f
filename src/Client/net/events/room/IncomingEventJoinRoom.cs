using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>
/// The reply to joining a room, with everyone and everything in it. A refusal has no members, so it reads as a fault.
/// </summary>
public sealed class IncomingEventJoinRoom : AbstractIncomingSocketEvent
{
    public IncomingEventJoinRoom(JObject message) : base(message) => Read(() =>
    {
        var response = Payload.ReadObject(RESPONSE);
        if (!string.IsNullOrEmpty(response.ReadText(ROOM_OWNER_ID)))
            ownerUserId = response.ReadInt(ROOM_OWNER_ID);
        if (response.ReadObject(EVENT_DATA) is { } hosted && hosted.ReadText(EVENT_TYPE) != "none")
            eventType = hosted.RequiredInt(EVENT_TYPE);

        foreach (var member in response.RequiredArray(MEMBER_POSITIONS))
            ListAvatarData.Add(RoomPayloads.ReadMember(member));
        foreach (var piece in response.RequiredArray(FURNITURE))
            AddPiece(piece);
    });

    public override string EventType => SocketEventTypes.JOIN_ROOM;

    public List<AvatarRoomData> ListAvatarData { get; } = [];
    public List<FurnitureRoomData> ListFurnitureData { get; } = [];

    /// <summary>0 in a public place.</summary>
    public int ownerUserId { get; private set; }

    /// <summary>The type of the event being hosted in the room, or -1.</summary>
    public int eventType { get; private set; } = -1;

    void AddPiece(JToken piece)
    {
        var (id, inventoryId) = (piece.ReadInt(ID), piece.ReadInt(INVENTORY_ITEM_ID));
        var (position, orientation) = (RoomPayloads.ReadPosition(piece), piece.ReadInt(ORIENTATION));
        if (RoomPayloads.ReadCatalogItem(piece) is { } item)
            ListFurnitureData.Add(new FurnitureRoomData(item, id, inventoryId, position, orientation));
    }
}
