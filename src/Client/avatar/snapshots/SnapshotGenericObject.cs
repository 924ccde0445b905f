namespace Glimmerock.Snapshots;

/// <summary>Shows its picture in the image beside it.</summary>
public sealed class SnapshotGenericObject : SnapshotHolder
{
    public void SetImage(Sprite? sprite) => this.Get<Image>()?.Sprite = sprite;

    protected override bool Accept(Sprite picture)
    {
        SetImage(picture);
        return this.Get<Image>() is not null;
    }
}
