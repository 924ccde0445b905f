using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Room;

/// <summary>The player is out of the room.</summary>
public sealed class IncomingEventLeaveRoom(JObject message) : AbstractIncomingSocketEvent(message)
{
    public override string EventType => SocketEventTypes.LEAVE_ROOM;
}
