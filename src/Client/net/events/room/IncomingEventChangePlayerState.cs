using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>A member sat down, stood up or came to rest.</summary>
public sealed class IncomingEventChangePlayerState : AbstractIncomingSocketEvent
{
    public IncomingEventChangePlayerState(JObject message) : base(message)
    {
        // Outside the guard: a frame without a payload, or whose member is no object, gives no record at all.
        var member = Payload.ReadObject(AFFECTED_MEMBER);
        Read(() =>
        {
            PositionX = member.ReadFloat(POSITION_X);
            PositionY = member.ReadFloat(POSITION_Y);
            FirebaseId = member.ReadText(FIREBASE_ID);
            AvatarState = member.ReadText(AVATAR_STATE);
        });
    }

    public override string EventType => SocketEventTypes.AVATAR_STATE;

    public float PositionX { get; private set; }
    public float PositionY { get; private set; }
    public string? FirebaseId { get; private set; }
    public string? AvatarState { get; private set; }

    /// <summary>The wire carries none.</summary>
    public int Orientation => 0;
}
