/*
 * Marks a racer's finish; the base class reads which racer it was.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Minigames;

public sealed class IncomingEventRacingEnd(JObject message) : IncomingRacerEvent(message)
{
    public override string EventType => SocketEventTypes.RACING_END;
}
