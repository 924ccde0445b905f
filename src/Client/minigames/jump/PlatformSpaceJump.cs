namespace Glimmerock.Minigames.Jump;

/// <summary>
/// A platform that is solid only while the player is in the zone above it, and so can be jumped through from below.
/// </summary>
public sealed class PlatformSpaceJump : Component
{
    public required TriggerArea Zone { get; init; }
    public required Collider colliderToEnable { get; init; }
    public required SceneObject Picture { get; init; }

    /// <summary>Gives under a bounce. Only the picture moves, so that the swing back cannot catch the player's feet.</summary>
    public void Dip() => Picture.Shake(new Vector3(0, -0.5f, 0), 0.3f, swings: 3);

    protected override void OnCreated()
    {
        Zone.Entered += other => colliderToEnable.Enabled |= other.Owner.Tag == Tags.Player;
        Zone.Exited += other => colliderToEnable.Enabled &= other.Owner.Tag != Tags.Player;
    }
}
