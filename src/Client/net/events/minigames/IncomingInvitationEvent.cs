/*
 * Reads an invitation from the payload's nested data object while the record is constructed, so
 * the subclasses supply only the event type. Each text falls back to an empty string, which means
 * listeners test for empty, not null.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events.Minigames;

/// <summary>News of an invitation to a minigame, from the player <see cref="user_id"/> to <see cref="guest_user_id"/>.</summary>
public abstract class IncomingInvitationEvent : AbstractIncomingSocketEvent
{
    protected IncomingInvitationEvent(JObject message) : base(message)
    {
        var fault = ReadWhatIsThere(() =>
        {
            var invitation = Payload.ReadObject("data");
            gameInvitationId = invitation.ReadText(SocketTags.ID) ?? "";
            user_id = invitation.ReadText(SocketTags.USER_ID) ?? "";
            guest_user_id = invitation.ReadText("guest_user_id") ?? "";
            created_at = invitation.ReadText("created_at") ?? "";
            status = invitation.ReadText(SocketTags.STATUS) ?? "";
        });
        // A fault returned here is only logged: the record still exists, with empty strings for
        // whatever was not reached.
        if (fault is not null)
            Log.Info(fault.Message);
    }

    public string gameInvitationId { get; private set; } = "";
    public string user_id { get; private set; } = "";
    public string guest_user_id { get; private set; } = "";
    public string created_at { get; private set; } = "";
    public string status { get; private set; } = "";
}
