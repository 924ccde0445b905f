using Newtonsoft.Json.Linq;

namespace Glimmerock.Socket;

public sealed class IncomingEventRacingEnd(JObject message) : IncomingRacerEvent(message)
{
    public override string EventType => SocketEventTypes.RACING_END;
}
