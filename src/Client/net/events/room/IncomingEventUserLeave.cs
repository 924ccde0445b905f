using Newtonsoft.Json.Linq;
using static Glimmerock.Socket.SocketTags;

namespace Glimmerock.Socket;

/// <summary>Someone left the room.</summary>
public sealed class IncomingEventUserLeave : AbstractIncomingSocketEvent
{
    public IncomingEventUserLeave(JObject message) : base(message) =>
        Read(() => FirebaseId = Payload.ReadObject(AFFECTED_MEMBER).ReadText(FIREBASE_ID));

    public override string EventType => SocketEventTypes.USER_LEAVE;

    public string? FirebaseId { get; private set; }
}
