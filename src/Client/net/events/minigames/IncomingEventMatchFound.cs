/*
 * Copies the match id and both racers' ids, looks and names from the payload. The racers are told
 * apart only by their place in the users array: player 1 is the first entry and player 2 the
 * second.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Minigames;

/// <summary>Two racers were paired. Their looks come in the nested JSON form.</summary>
public sealed class IncomingEventMatchFound : AbstractIncomingSocketEvent
{
    public IncomingEventMatchFound(JObject message) : base(message) => ReadWhatIsThere(() =>
    {
        matchId = Payload.ReadText("match_id") ?? "";
        var users = Payload.RequiredArray("users");
        player1Id = users[0].ReadText(ID) ?? "";
        // With a single entry the read stops here: matchId and player1Id are set, but both looks
        // stay null and both names empty.
        player2Id = users[1].ReadText(ID) ?? "";
        avatar1Json = users[0].ReadObject("avatar");
        avatar2Json = users[1].ReadObject("avatar");
        player1Username = users[0].ReadText(USER_NAME) ?? "";
        player2Username = users[1].ReadText(USER_NAME) ?? "";
    });

    public override string EventType => SocketEventTypes.MATCH_EVENT;

    public string matchId { get; private set; } = "";
    public string player1Id { get; private set; } = "";
    public string player2Id { get; private set; } = "";
    public JObject? avatar1Json { get; private set; }
    public JObject? avatar2Json { get; private set; }
    public string player1Username { get; private set; } = "";
    public string player2Username { get; private set; } = "";
}
