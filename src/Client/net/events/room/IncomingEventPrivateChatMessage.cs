/*
 * Builds the chat data with a fixed white name colour, where a message to the whole room must
 * bring its own in the payload.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Room;

/// <summary>A private message to or from the player.</summary>
public sealed class IncomingEventPrivateChatMessage : AbstractIncomingSocketEvent
{
    public IncomingEventPrivateChatMessage(JObject message) : base(message) =>
        Read(() => ChatMessageData = RoomPayloads.ReadChat(Payload, Color.White));

    public override string EventType => SocketEventTypes.PRIVATE_CHAT_MESSAGE;

    public ChatData? ChatMessageData { get; private set; }
}
