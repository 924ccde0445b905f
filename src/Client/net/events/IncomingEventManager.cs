/*
 * Turns raw socket text into typed event records and remembers, between frames, whether the player
 * is in a room. GetIncomingSocketEvent parses the text and hands it to ToRecord, which first
 * settles the replies and the close that depend on the room state or the topic, then looks the
 * event name up in two tables. The room flag decides whether the second table counts, so frames
 * must be passed in the order they arrived, and OnCloseConnection must be called when the
 * connection ends.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Socket;

/// <summary>Decides which record a frame is. A room's events count only between the reply to its join and its close.</summary>
public sealed class IncomingEventManager
{
    /// <summary>
    /// True from a successful join reply until a close frame or OnCloseConnection. While it is
    /// true, another join reply is not read as an entry.
    /// </summary>
    bool isInsideRoom;

    /// <summary>Nothing for a frame that is malformed or of no interest.</summary>
    public AbstractIncomingSocketEvent? GetIncomingSocketEvent(string message)
    {
        // The records are built inside this try too, so a malformed member that escapes a
        // constructor drops the frame just as bad JSON does. An exception that IsMalformed does
        // not accept goes on to the caller.
        try
        {
            return ToRecord(Json.ParseObject(message));
        }
        catch (Exception error) when (JsonMembers.IsMalformed(error))
        {
            return null;
        }
    }

    /// <summary>
    /// Without this reset, the join reply on the next connection would fail the !isInsideRoom test
    /// and the new room would not be entered.
    /// </summary>
    public void OnCloseConnection() => isInsideRoom = false;

    static AbstractIncomingSocketEvent? ReadAnywhere(string? wireEvent, JObject frame) => wireEvent switch
    {
        "match" => new IncomingEventMatchFound(frame),
        "game_invitation_status_update" => new IncomingEventMinigameStatus(frame),
        "game_invitation_recieved" => new IncomingEventMinigameInvite(frame),
        "accelerate" => new IncomingEventRacingAccelerate(frame),
        "user_finish" => new IncomingEventRacingEnd(frame),
        "match_finish" => new IncomingEventRacingMatchFinished(frame),
        "turn_left" => new IncomingEventRacingTurnLeft(frame),
        "play_again" => new IncomingEventPlayAgain(frame),
        "turn_right" => new IncomingEventRacingTurnRight(frame),
        "stop" => new IncomingEventRacingStop(frame),
        "custom_msg" => new IncomingEventRacingCustomMessage(frame),
        "player_pet_change" => new IncomingEventNewPetInfo(frame),
        "user_status_update" or "phx_join" => new IncomingEventUserStatus(frame),
        _ => null,
    };

    static AbstractIncomingSocketEvent? ReadInRoom(string? wireEvent, JObject frame) => wireEvent switch
    {
        "positions_update" => new IncomingEventMoveAvatar(frame),
        "member_join" => new IncomingEventUserEnter(frame),
        "member_left" => new IncomingEventUserLeave(frame),
        "player_state_update" => new IncomingEventChangePlayerState(frame),
        "message" => new IncomingEventChatMessage(frame),
        "private_msg" => new IncomingEventPrivateChatMessage(frame),
        "furniture_set" => new IncomingEventFurnitureAdd(frame),
        "furniture_moved" => new IncomingEventFurnitureMove(frame),
        "furniture_removed" => new IncomingEventFurnitureRemove(frame),
        "new_gem" => new IncomingEventNewGem(frame),
        "gem_picked" => new IncomingEventUserClaimedGem(frame),
        _ => null,
    };

    static bool IsRacing(string topic) => topic.StartsWith(SocketTopics.RacePrefix, StringComparison.Ordinal)
        || topic.StartsWith(SocketTopics.RacingLobbyPrefix, StringComparison.Ordinal);

    AbstractIncomingSocketEvent? ToRecord(JObject frame)
    {
        var wireEvent = frame.ReadText(SocketTags.EVENT);
        var reference = frame.ReadText(SocketTags.REF) ?? "";
        var topic = frame.ReadText(SocketTags.TOPIC) ?? "";

        // Read for its fault alone: a payload that is not an object drops the frame.
        frame.ReadObject(SocketTags.PAYLOAD);

        // Every racing message carries a "join" ref, so the replies to those must not pass for entering a room.
        if (wireEvent == "phx_reply" && !isInsideRoom && reference.Contains("join") && !topic.Contains("minigame")
            && !topic.Contains("racing"))
        {
            // A refused join is returned as well, but leaves the flag false, so room events stay
            // ignored and a later join can still succeed.
            var joined = new IncomingEventJoinRoom(frame);
            isInsideRoom = joined.State == SocketEventResult.OPERATION_SUCCEED;
            return joined;
        }

        if (wireEvent == "phx_reply" && isInsideRoom && topic.StartsWith(SocketTopics.RoomPrefix, StringComparison.Ordinal)
            && frame.ReadObject(SocketTags.PAYLOAD).ReadText(SocketTags.STATUS) == "error")
            return new IncomingEventRoomRefusal(frame);

        if (wireEvent == "phx_reply" && IsRacing(topic)
            && frame.ReadObject(SocketTags.PAYLOAD).ReadText(SocketTags.STATUS) == "error")
            return new IncomingEventRacingRefusal(frame);

        if (wireEvent == "phx_close" && isInsideRoom)
        {
            isInsideRoom = false;
            return new IncomingEventLeaveRoom(frame);
        }

        // A successful reply that is no join ends here and matches neither table, so it gives
        // null. Outside a room "member_left" also gives null, while "match" is read either way.
        return ReadAnywhere(wireEvent, frame) ?? (isInsideRoom ? ReadInRoom(wireEvent, frame) : null);
    }
}
