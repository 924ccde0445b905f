using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Room;

/// <summary>The player is out of the room.</summary>
public sealed class IncomingEventLeaveRoom : AbstractIncomingSocketEvent
{
    /// <summary>The room was a house that admitted the player only for its event, which is over.</summary>
    public const string EventOver = "event_over";

    /// <summary>Another game of the same player has come in, and takes the player's place.</summary>
    public const string Replaced = "replaced";

    public IncomingEventLeaveRoom(JObject message)
        : base(message) => ReadWhatIsThere(() => Reason = Payload.ReadText("reason") ?? "");

    public override string EventType => SocketEventTypes.LEAVE_ROOM;

    /// <summary>Why the world put the player out, where it says: <see cref="EventOver"/> or <see cref="Replaced"/>.</summary>
    public string Reason { get; private set; } = "";
}
