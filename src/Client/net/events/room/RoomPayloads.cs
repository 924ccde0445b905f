using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>Reads the objects that several room events have in common.</summary>
static class RoomPayloads
{
    public static AvatarRoomData ReadMember(JToken? member)
    {
        var position = ReadPosition(member);
        var pet = member.RequiredObject(PET_DATA);
        var look = new AvatarCustomizationData();
        look.SetDataFromJoinRoom(member.ReadObject(AVATAR_DATA));
        return new AvatarRoomData(
            member.ReadText(FIREBASE_ID) ?? "", member.ReadText(USER_ID) ?? "", member.ReadText(USER_NAME) ?? "",
            member.ReadText(AVATAR_STATE) ?? "", orientation: 1, look, pet.ReadOptionalInt(PET_ID), position.X, position.Y,
            pet.ReadOptionalInt(PET_ID_IN_GAME), pet.ReadText(PET_PREFAB));
    }

    public static Vector2 ReadPosition(JToken? json) => new(json.ReadFloat(POSITION_X), json.ReadFloat(POSITION_Y));

    /// <summary>The type and in-game id of a piece, and whether that type is furniture at all.</summary>
    public static (ItemType Type, int IdInGame, bool IsFurniture) ReadItemData(JToken? piece)
    {
        var itemTypeUtils = Injection.Require<IItemTypeUtils>();
        var item = piece.ReadObject(ITEM_DATA);
        var type = itemTypeUtils.GetItemTypeByName(item.ReadText(TYPE));
        return (type, item.ReadInt(ID_IN_GAME), itemTypeUtils.IsFurnitureType(type));
    }

    /// <summary>Nothing when the piece is not furniture or the catalogue lacks it.</summary>
    public static GenericCatalogItem? ReadCatalogItem(JToken? piece) =>
        ReadItemData(piece) is (var type, var idInGame, IsFurniture: true)
            ? Injection.Require<IGameData>().GetCatalogByItemType(type)?.GetItem(idInGame)
            : null;

    public static ChatData ReadChat(JObject? payload, Color nameColor) => new(
        payload.ReadText(GEMS_USER_FIREBASE_UID) ?? "", payload.ReadText(USER_NAME) ?? "", nameColor,
            payload.ReadText(CHAT_CONTENT) ?? "");
}
