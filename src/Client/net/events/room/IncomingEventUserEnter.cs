/*
 * Builds the newcomer's room data with the same member reader that the join reply uses.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Room;

/// <summary>Someone came into the room.</summary>
public sealed class IncomingEventUserEnter : AbstractIncomingSocketEvent
{
    public IncomingEventUserEnter(JObject message) : base(message)
    {
        // A fault is logged and leaves AvatarData null, so listeners must check it.
        if (Read(() => AvatarData = RoomPayloads.ReadMember(Payload.ReadObject(SocketTags.AFFECTED_MEMBER))) is { } fault)
            Log.Error(fault.ToString());
    }

    public override string EventType => SocketEventTypes.USER_ENTER;

    public AvatarRoomData? AvatarData { get; private set; }
}
