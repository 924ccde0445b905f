using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events;

/// <summary>One received frame, read into fields. All the subscribers of its key share the record.</summary>
public abstract class AbstractIncomingSocketEvent
{
    public readonly JObject message;

    protected AbstractIncomingSocketEvent(JObject message)
    {
        this.message = message;
        Read(() =>
        {
            EventMsgType = message.ReadText(SocketTags.EVENT);
            Payload = message.ReadObject(SocketTags.PAYLOAD);
            Reference = message.ReadText(SocketTags.REF);
            Topic = message.ReadText(SocketTags.TOPIC);
        });
    }

    /// <summary>The subscription key, one of <see cref="SocketEventTypes"/>.</summary>
    public abstract string EventType { get; }

    /// <summary>One of <see cref="SocketEventResult"/>.</summary>
    public int State { get; protected set; }

    /// <summary>The event's name on the wire.</summary>
    public string? EventMsgType { get; private set; }

    public string? Reference { get; private set; }
    public string? Topic { get; private set; }
    public JObject? Payload { get; private set; }

    /// <summary>
    /// Reads as far as the frame allows and returns the fault that stopped it. <see cref="State"/> stays as it is.
    /// </summary>
    protected static Exception? ReadWhatIsThere(Action read)
    {
        try
        {
            read();
            return null;
        }
        catch (Exception error) when (JsonMembers.IsMalformed(error))
        {
            return error;
        }
    }

    /// <summary>Like <see cref="ReadWhatIsThere"/>, but a fault marks the record as unreadable.</summary>
    protected Exception? Read(Action read)
    {
        var fault = ReadWhatIsThere(read);
        if (fault is not null)
            State = SocketEventResult.OPERATION_PARSING_ERROR;
        return fault;
    }
}
