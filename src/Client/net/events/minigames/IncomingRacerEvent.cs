using Newtonsoft.Json.Linq;

namespace Glimmerock.Socket;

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

public sealed class IncomingEventRacingAccelerate(JObject message) : IncomingRacerEvent(message)
{
    public override string EventType => SocketEventTypes.RACING_ACCELERATE;
}

public sealed class IncomingEventRacingTurnLeft(JObject message) : IncomingRacerEvent(message)
{
    public override string EventType => SocketEventTypes.RACING_TURN_LEFT;
}

public sealed class IncomingEventRacingTurnRight(JObject message) : IncomingRacerEvent(message)
{
    public override string EventType => SocketEventTypes.RACING_TURN_RIGHT;
}

public sealed class IncomingEventRacingStop(JObject message) : IncomingRacerEvent(message)
{
    public override string EventType => SocketEventTypes.RACING_STOP;
}

public sealed class IncomingEventRacingEnd(JObject message) : IncomingRacerEvent(message)
{
    public override string EventType => SocketEventTypes.RACING_END;
}
