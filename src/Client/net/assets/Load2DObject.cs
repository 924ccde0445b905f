namespace Glimmerock.Net.Assets;

/// <summary>Puts a downloadable sprite into an interface image, which is invisible until then.</summary>
public sealed class Load2DObject : SpriteByKey
{
    public required Image Image { get; init; }

    public SceneObject GetImageContainer => Image.Owner;

    public bool IsLoaded { get; private set; }

    public void Load(string key)
    {
        IsLoaded = false;
        Request(key);
    }

    protected override void Show(Sprite sprite)
    {
        Image.Sprite = sprite;
        IsLoaded = true;
    }

    protected override void SetAlpha(float alpha) => Image.Alpha = alpha;
}
