namespace Glimmerock.Snapshots;

/// <summary>Makes a sprite of a look, for use outside the interface.</summary>
public sealed class SnapshotAvatarSprite : AvatarSnapshotSource
{
    public void CreateSnapshot() => CreateSnaphot(null, OwnLook);

    public void CreateSnaphot(SnapshotCallback? callback, AvatarCustomizationData? look) => Request(look, callback);

    public SnapshotHolder.StateSnapshot GetSnapshotState() => Holder.GetState();

    public Sprite? GetSprite() => Holder.GetSprite();
}
