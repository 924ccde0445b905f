using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Minigames;

/// <summary>An invitation was accepted or rejected.</summary>
public sealed class IncomingEventMinigameStatus(JObject message) : IncomingInvitationEvent(message)
{
    public override string EventType => SocketEventTypes.MINIGAME_INVITE_STATUS_UPDATE;
}
