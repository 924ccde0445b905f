using Newtonsoft.Json.Linq;

namespace Glimmerock.Socket;

public sealed class IncomingEventRacingStop(JObject message) : IncomingRacerEvent(message)
{
    public override string EventType => SocketEventTypes.RACING_STOP;
}
