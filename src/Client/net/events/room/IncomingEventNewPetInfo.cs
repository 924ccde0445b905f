/*
 * Reads which user changed pets, and the new pet's id, in-game id and prefab name. Both pet ids
 * are nullable integers, so "no pet" shows as null and is not confused with an id of 0.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Socket.SocketTags;

namespace Glimmerock.Net.Events.Room;

/// <summary>A member changed pets. Without a pet id, the pet was sent away.</summary>
public sealed class IncomingEventNewPetInfo : AbstractIncomingSocketEvent
{
    public IncomingEventNewPetInfo(JObject message) : base(message) => Read(() =>
    {
        UserId = Payload.ReadText(USER_ID);
        PetId = Payload.ReadOptionalInt(PET_ID);
        PetIdInGame = Payload.ReadOptionalInt(PET_ID_IN_GAME);
        PetPrefabName = Payload.ReadText(PET_PREFAB);
    });

    public override string EventType => SocketEventTypes.PET_INFO;

    public string? UserId { get; private set; }
    public int? PetId { get; private set; }
    public int? PetIdInGame { get; private set; }
    public string? PetPrefabName { get; private set; }
}
