/*
 * Marks a right turn; the base class reads which racer made it.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Minigames;

public sealed class IncomingEventRacingTurnRight(JObject message) : IncomingRacerEvent(message)
{
    public override string EventType => SocketEventTypes.RACING_TURN_RIGHT;
}
