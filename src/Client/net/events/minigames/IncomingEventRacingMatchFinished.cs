/*
 * Takes the winner's id and both racers' ids and times from flat, numbered payload members.
 * user1Time belongs to userId1 and user2Time to userId2, so the winner's time is found by matching
 * winnerId against the two ids.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Minigames;

/// <summary>The race is over: who won, and the two times.</summary>
public sealed class IncomingEventRacingMatchFinished : AbstractIncomingSocketEvent
{
    public IncomingEventRacingMatchFinished(JObject message) : base(message) => ReadWhatIsThere(() =>
    {
        winnerId = Payload.ReadText("winner_id");
        userId1 = Payload.ReadText("user_1_id");
        userId2 = Payload.ReadText("user_2_id");
        // Times stay text as read, so they must be parsed before being compared as numbers.
        user1Time = Payload.ReadText("user_1_time");
        user2Time = Payload.ReadText("user_2_time");
    });

    public override string EventType => SocketEventTypes.RACING_MATCH_FINISH;

    public string? winnerId { get; private set; }
    public string? userId1 { get; private set; }
    public string? userId2 { get; private set; }
    public string? user1Time { get; private set; }
    public string? user2Time { get; private set; }
}
