namespace Glimmerock.PlayerMovement;

/// <summary>
/// Another player in an area. It walks to where they are going, and sits when they report from a seat's exact spot.
/// </summary>
public sealed class RemotePlayer : Component
{
    const float SamePoint = 0.00001f;

    Vector2 destination;
    Vector2 lastCalculatedPos;
    bool lastUpdateForce;
    string lastCustomizationData = "";

    public readonly record struct Info(string userFirebaseUid, string username, Vector2 position,
        Vector2 destination, string? customizationData);

    public required Walker Walker { get; init; }

    /// <summary>What the path follower walks to. It must not move with the walker.</summary>
    public required SceneObject destinationTransform { get; init; }

    public required AvatarCustomizationController customization { get; init; }

    public string remotePlayerId { get; private set; } = "";
    public string username { get; private set; } = "";
    public Chair? destinationChair { get; private set; }

    public bool Sitting => Walker.Sitting;

    public AvatarAnimationController? Animations => Walker.Animations;

    public AvatarNotificationController? Notifications => field ??= this.GetInChildren<AvatarNotificationController>();

    public void UpdateInfo(Info info, bool force = false)
    {
        (remotePlayerId, username, lastCalculatedPos, destination) =
            (info.userFirebaseUid, info.username, info.position, info.destination);
        lastUpdateForce |= force;

        // Whoever heads for the spawn point has just arrived in the area, and did not walk there.
        if (force || (lastUpdateForce && SpawnPointManager.Singleton?.GetSpawnPoint() is { } spawn
            && Coincide(destination, spawn.Position.XY())))
            Walker.Owner.Position = destination.WithZ(0);

        if (string.IsNullOrEmpty(info.customizationData) || info.customizationData == lastCustomizationData)
            return;

        // A report leaves out what is not worn, so the dress or glasses of this avatar's last player have to go first.
        lastCustomizationData = info.customizationData;
        customization.AvatarCustomizationData.SetData(new AvatarCustomizationData());
        customization.SetAvatarCustomizationDataFromJoinRoom(Json.TryParseObject(lastCustomizationData));
    }

    protected override void OnStarted() => After(Wait.NextFrame, () =>
    {
        if (lastCustomizationData == "")
            customization.SetAvatarCustomizationData(AvatarCustomizationSimpleData.Default);
    });

    protected override void OnDisabled() => remotePlayerId = username = lastCustomizationData = "";

    protected override void OnUpdate()
    {
        destinationChair = ChairsManager.Singleton?.GetClosestChair(destination);
        if (destinationChair is { } chair && !chair.IsOccupied() && Coincide(lastCalculatedPos, Walker.SitPoint(chair)))
        {
            if (!Sitting)
                Walker.SitOn(chair);
            return;
        }

        Walker.StandUp();
        destinationTransform.Position = destination.WithZ(0);
    }

    static bool Coincide(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < SamePoint;
}
