using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Minigames;

/// <summary>
/// The server would not do what the racer asked on the lobby's or a match's topic: a search, a join, a rematch or a word
/// to the other kart. The reply names only the topic, since every racing message carries the same ref.
/// </summary>
public sealed class IncomingEventRacingRefusal : AbstractIncomingSocketEvent
{
    public const string TooManyRematches = "too_many_rematches";

    public IncomingEventRacingRefusal(JObject message)
        : base(message) => Read(() => Reason = Payload.ReadObject(SocketTags.RESPONSE).ReadText("reason") ?? "");

    public override string EventType => SocketEventTypes.RACING_REFUSAL;

    /// <summary>The server's word for it.</summary>
    public string Reason { get; private set; } = "";

    public bool IsOnLobby => Topic?.StartsWith(SocketTopics.RacingLobbyPrefix, StringComparison.Ordinal) == true;

    /// <summary>
    /// Trying again cannot change the answer: the match is gone or not the player's, or the player may not race. A
    /// rematch asked too soon, or a fault of the world, may go through later.
    /// </summary>
    public bool IsFinal => Reason is "banned" or "suspended" or "Not Found" or "not_a_member" or "not_your_match";
}
