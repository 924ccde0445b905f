namespace Glimmerock.Snapshots;

/// <summary>Shows a picture of a look in the image beside it, and a loading animation until the picture is there.</summary>
public sealed class SnapshotAvatar : AvatarSnapshotSource
{
    public SceneObject? LoadingAnimation { get; init; }

    public void CreateSnapshot() => CreateSnaphot(null, OwnLook);

    public void CreateSnaphot(SnapshotCallback? callback, AvatarCustomizationData? look)
    {
        ShowLoader();
        Request(look, (ok, id, sprite) =>
        {
            SetLoading(false);
            Guarded.Raise(callback, h => h(ok, id, sprite));
        });
    }

    public void ShowLoader() => SetLoading(true);

    void SetLoading(bool isLoading)
    {
        LoadingAnimation?.SetActive(isLoading);
        this.Require<Image>().Alpha = isLoading ? 0 : 1;
    }
}
