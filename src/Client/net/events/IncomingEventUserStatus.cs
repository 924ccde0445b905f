/*
 * Hands the account status object a lookup into the payload by key, plus the id, so that object
 * decides which members it reads.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Events;

/// <summary>An account was banned, suspended or made active again.</summary>
public sealed class IncomingEventUserStatus : AbstractIncomingSocketEvent
{
    public IncomingEventUserStatus(JObject message) : base(message) =>
        Read(() => UserStatus.SetStatus(key => Payload.ReadText(key), Payload.ReadInt(SocketTags.ID)));

    public override string EventType => SocketEventTypes.USER_STATUS;

    public UserAccountStatus UserStatus { get; } = new();
}
