/*
 * Keeps only the affected member's Firebase id, the same kind of id that the member's room data
 * carries. It can be null.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>Someone left the room.</summary>
public sealed class IncomingEventUserLeave : AbstractIncomingSocketEvent
{
    public IncomingEventUserLeave(JObject message) : base(message) =>
        Read(() => FirebaseId = Payload.ReadObject(AFFECTED_MEMBER).ReadText(FIREBASE_ID));

    public override string EventType => SocketEventTypes.USER_LEAVE;

    public string? FirebaseId { get; private set; }
}
