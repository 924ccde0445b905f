/*
 * Names the JSON members of frames, so that code which writes or reads them shares one spelling.
 * SocketFrames.Write builds the envelope of an outgoing frame from TOPIC, EVENT, PAYLOAD and REF.
 * The values are the wire format: changing one changes the frames, while renaming a constant does
 * not. Payloads built from anonymous objects, like the one in JoinChatRoom, spell their members
 * themselves and do not follow a change made here.
 */
namespace Glimmerock.Net.Socket;

/// <summary>The member names of frames and their payloads.</summary>
public static class SocketTags
{
    public const string EVENT = "event";
    public const string PAYLOAD = "payload";
    public const string REF = "ref";
    public const string TOPIC = "topic";
    public const string RESPONSE = "response";
    public const string ROOM_OWNER_ID = "room_owner_id";
    public const string FIREBASE_ID = "user_firebase_uid";
    public const string USER_ID = "user_id";
    public const string PET_ID = "pet_item_id";
    public const string PET_ID_IN_GAME = "pet_item_id_in_game";
    public const string PET_PREFAB = "pet_item_name_prefab";
    public const string MEMBER_POSITIONS = "member_positions";
    public const string POSITION_X = "position_x";
    public const string POSITION_Y = "position_y";
    public const string DESTINATION_X = "destination_x";
    public const string DESTINATION_Y = "destination_y";
    /// <summary>
    /// The bare "state" is a member name; SocketEventTypes.AVATAR_STATE, "avatar_state", is a
    /// subscription key, so the two cannot stand in for each other.
    /// </summary>
    public const string AVATAR_STATE = "state";
    public const string AVATAR_DATA = "user_avatar";
    public const string PET_DATA = "user_pet";
    public const string ORIENTATION = "orientation";
    public const string USER_NAME = "username";
    public const string AFFECTED_MEMBER = "affected_member";
    public const string CHAT_CONTENT = "content";
    public const string BODY = "body";
    public const string TOKEN = "token";
    /// <summary>
    /// Spelled without the "user_" of FIREBASE_ID, so a lookup with one does not find the other.
    /// </summary>
    public const string GEMS_USER_FIREBASE_UID = "firebase_uid";
    public const string INVENTORY_ITEM_ID = "inventory_item_id";
    public const string ITEM_ID = "item_id";
    public const string ITEM_TYPE = "item_type";
    public const string ID = "id";
    public const string FURNITURE = "furniture";
    public const string ITEM_DATA = "item_data";
    public const string ID_IN_GAME = "id_in_game";
    public const string TYPE = "type";
    public const string SET_FURNITURE = "set_furniture";
    public const string MOVED_FURNITURE = "moved_furniture";
    public const string REMOVED_FURNITURE = "removed_furniture";
    public const string EVENT_DATA = "event_data";
    public const string EVENT_TYPE = "event_type";
    public const string STATUS = "status";
}
