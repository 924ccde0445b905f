/*
 * Takes the walker's Firebase id and target point from the payload's affected member. The position
 * members hold the destination here, though a player state update uses the same keys for where the
 * member is.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>A member set off for a new spot.</summary>
public sealed class IncomingEventMoveAvatar : AbstractIncomingSocketEvent
{
    public IncomingEventMoveAvatar(JObject message) : base(message) => Read(() =>
    {
        var member = Payload.ReadObject(AFFECTED_MEMBER);
        Destinationx = member.ReadFloat(POSITION_X);
        Destinationy = member.ReadFloat(POSITION_Y);
        FirebaseId = member.ReadText(FIREBASE_ID);
    });

    public override string EventType => SocketEventTypes.AVATAR_MOVE;

    public float Destinationx { get; private set; }
    public float Destinationy { get; private set; }
    public string? FirebaseId { get; private set; }
}
