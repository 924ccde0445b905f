namespace Glimmerock.Managers.AvatarSnapshot.Core;

/// <summary>Has the portrait beside it show the player's own avatar.</summary>
public sealed class InitAvatarSnapshot : Component
{
    protected override void OnStarted() => this.Require<SnapshotAvatar>().CreateSnapshot();
}
