/*
 * Holds what is known of one room member: identity and pet prefab are fixed at construction, while
 * position, orientation, pets and customization can be replaced. Values are stored as given,
 * without checks.
 */
namespace Glimmerock.Rooms.Scene;

/// <summary>One member of a room. The member's avatar keeps it up to date.</summary>
public sealed class AvatarRoomData(string firebaseId, string userId, string userName, string avatarState, int orientation,
    AvatarCustomizationData customization, int? currentPetId, float positionx, float positiony, int? petIdInGame,
    string? petPrefabName)
{
    public string FirebaseId { get; } = firebaseId;
    public string UserId { get; } = userId;
    public string Username { get; } = userName;
    /// <summary>
    /// Inside this class the name means this property, not the static class of state constants.
    /// </summary>
    public string AvatarState { get; private set; } = avatarState;
    public string? PetPrefabName { get; } = petPrefabName;
    public float Positionx { get; set; } = positionx;
    public float Positiony { get; set; } = positiony;

    /// <summary>1 faces right, -1 left.</summary>
    public int Orientation { get; set; } = orientation;

    public int? CurrentPetId { get; set; } = currentPetId;
    public int? PetIdInGame { get; set; } = petIdInGame;
    public AvatarCustomizationData AvatarCustomizationData { get; set; } = customization;

    /// <summary>
    /// Takes any string, so callers must pass a state that the socket's readers know.
    /// </summary>
    public void SetState(string state) => AvatarState = state;
}
