/*
 * Lifts the text, the action type and a Firebase id out of the payload without interpreting them.
 * All three are nullable with no fallback, so whoever handles the action type must allow for null
 * as well as unknown values.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Minigames;

/// <summary>A message between racers that the server only passes on.</summary>
public sealed class IncomingEventRacingCustomMessage : AbstractIncomingSocketEvent
{
    public IncomingEventRacingCustomMessage(JObject message) : base(message) => ReadWhatIsThere(() =>
    {
        eventMessage = Payload.ReadText("message");
        actionType = Payload.ReadText("actionType");
        firebaseUid = Payload.ReadText(GEMS_USER_FIREBASE_UID);
    });

    public override string EventType => SocketEventTypes.RACING_CUSTOM_MESSAGE;

    public string? eventMessage { get; private set; }
    public string? actionType { get; private set; }
    public string? firebaseUid { get; private set; }
}
