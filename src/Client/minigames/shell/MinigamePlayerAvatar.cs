using Glimmerock.Snapshots;

namespace Glimmerock.Minigames.Shell;

/// <summary>The player's face, photographed once for the minigames that show it.</summary>
public sealed class MinigamePlayerAvatar : FirstInScene<MinigamePlayerAvatar>
{
    Sprite? FaceSprite;

    public required SnapshotAvatarSprite HeadSnapshotAvatarSprite { get; init; }

    /// <summary>Null until the picture is ready.</summary>
    public Sprite? GetFace() => FaceSprite;

    protected override void OnStarted()
    {
        HeadSnapshotAvatarSprite.CreateSnapshot();
        After(
            Wait.Until(() => HeadSnapshotAvatarSprite.GetSnapshotState() == SnapshotHolder.StateSnapshot.LOADED),
            () => FaceSprite = HeadSnapshotAvatarSprite.GetSprite());
    }
}
