/*
 * Takes the rewarded user's Firebase id from the payload's top level, not from an affected member
 * as when someone leaves. It can be null.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>Someone picked up the gem.</summary>
public sealed class IncomingEventUserClaimedGem : AbstractIncomingSocketEvent
{
    public IncomingEventUserClaimedGem(JObject message) : base(message) =>
        Read(() => RewardedUserFirebaseId = Payload.ReadText(GEMS_USER_FIREBASE_UID));

    public override string EventType => SocketEventTypes.GEM_PICKED;

    public string? RewardedUserFirebaseId { get; private set; }
}
