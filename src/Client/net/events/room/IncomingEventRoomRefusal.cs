using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Room;

/// <summary>
/// The server would not do what the player asked in the room: a furniture change, say. The reply names no request, only
/// the room, so whoever waits on an answer from the room takes it as its own.
/// </summary>
public sealed class IncomingEventRoomRefusal : AbstractIncomingSocketEvent
{
    public IncomingEventRoomRefusal(JObject message)
        : base(message) => Read(() => Reason = Payload.ReadObject(SocketTags.RESPONSE).ReadText("reason") ?? "");

    public override string EventType => SocketEventTypes.ROOM_REFUSAL;

    /// <summary>The server's word for it, for the log.</summary>
    public string Reason { get; private set; } = "";

    /// <summary>Set by whoever waited on the answer and has told the player. The room tells the player of any other.</summary>
    public bool IsAnswered { get; set; }
}
