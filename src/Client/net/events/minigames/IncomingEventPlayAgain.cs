/*
 * Takes the asking racer and the match from the payload's top level. Neither text has a fallback,
 * so either property can be null and a listener must check.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Minigames;

/// <summary>A racer wants a rematch.</summary>
public sealed class IncomingEventPlayAgain : AbstractIncomingSocketEvent
{
    public IncomingEventPlayAgain(JObject message) : base(message) => Read(() =>
    {
        userId = Payload.ReadText(USER_ID);
        matchId = Payload.ReadText("match_id");
    });

    public override string EventType => SocketEventTypes.PLAY_AGAIN;

    public string? userId { get; private set; }
    public string? matchId { get; private set; }
}
