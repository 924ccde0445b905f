/*
 * Identifies the acting racer by Firebase id and user id, both read from the payload's affected
 * member during construction. Either can be null, since no fallback is given.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Minigames;

/// <summary>Something that one racer did. The subclass says what.</summary>
public abstract class IncomingRacerEvent : AbstractIncomingSocketEvent
{
    protected IncomingRacerEvent(JObject message) : base(message) => ReadWhatIsThere(() =>
    {
        var racer = Payload.ReadObject(SocketTags.AFFECTED_MEMBER);
        firebaseUid = racer.ReadText(SocketTags.FIREBASE_ID);
        userId = racer.ReadText(SocketTags.USER_ID);
    });

    public string? firebaseUid { get; private set; }
    public string? userId { get; private set; }
}
