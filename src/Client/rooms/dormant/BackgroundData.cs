namespace Glimmerock.Rooms.Dormant;

/// <summary>A backdrop with the places where camera and player start. Rooms take these from their templates instead.</summary>
public sealed record BackgroundData(int IdBackground, string NamePrefab, float CameraInitialPositionx,
    float CameraInitialPositiony,
    float PlayerInitialPositionx, float PlayerInitialPositiony, int PlayerInitialOrientation, int MaxUsers);
