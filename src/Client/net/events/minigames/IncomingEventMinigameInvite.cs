/*
 * Adds only the event type; the base class reads the invitation's ids, time and status from the
 * payload.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Minigames;

/// <summary>A friend invites the player.</summary>
public sealed class IncomingEventMinigameInvite(JObject message) : IncomingInvitationEvent(message)
{
    public override string EventType => SocketEventTypes.MINIGAME_INVITE;
}
