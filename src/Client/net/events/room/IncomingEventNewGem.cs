/*
 * Takes the token from the payload's body object. It can be null, so it needs a check before a
 * claim is made with it.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>A gem appeared. Its token claims it.</summary>
public sealed class IncomingEventNewGem : AbstractIncomingSocketEvent
{
    public IncomingEventNewGem(JObject message) : base(message) =>
        Read(() => Token = Payload.ReadObject(BODY).ReadText(TOKEN));

    public override string EventType => SocketEventTypes.NEW_GEM;

    public string? Token { get; private set; }
}
