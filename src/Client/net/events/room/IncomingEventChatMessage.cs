/*
 * Builds the chat data from the payload with the speaker's own name colour, which must be present.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Room;

/// <summary>Someone spoke to the whole room.</summary>
public sealed class IncomingEventChatMessage : AbstractIncomingSocketEvent
{
    public IncomingEventChatMessage(JObject message) : base(message) => Read(() =>
    {
        var hex = Payload.RequiredText("usernameColor") ?? throw new FormatException("The message has no name colour.");
        // The wire may leave out the hash: "ff8800" becomes "#ff8800", while "#ff8800" stays as it
        // is.
        Color.TryParse(hex.StartsWith('#') ? hex : "#" + hex, out var nameColor);
        ChatMessageData = RoomPayloads.ReadChat(Payload, nameColor);
    });

    public override string EventType => SocketEventTypes.CHAT_MESSAGE;

    public ChatData? ChatMessageData { get; private set; }
}
