namespace Glimmerock.Net.Assets;

/// <summary>
/// Shows the downloadable sprite under a key, and a loading animation until it is there. It works while inactive too.
/// </summary>
public abstract class SpriteByKey : Component, IReceiveLoadedItem
{
    ILoader? loader;

    /// <summary>Tells whether the load worked, and with which sprite.</summary>
    public event Action<bool, Sprite?>? OnLoadingImageComplete;

    public SceneObject? loaderAnimation { get; init; }

    /// <summary>The key that was last asked for.</summary>
    public string? nameAsset { get; private set; }

    public void ReceiveLoadedItem(LoaderAbstractItem item)
    {
        if (item.Id != nameAsset)
            return;

        if (item.State != LoaderItemState.SUCCEED)
        {
            // A picture that cannot be had leaves its place empty rather than spinning for ever; the subscription stays, so
            // a later load of the key still shows it.
            loaderAnimation?.SetActive(false);
            OnFailed();
            Guarded.Raise(OnLoadingImageComplete, false, null);
            return;
        }

        loader?.Unsuscribe(this, nameAsset);
        if ((item as LoaderItemSprite)?.GetSprite() is not { } sprite)
            return;

        HideLoader();
        Show(sprite);
        Guarded.Raise(OnLoadingImageComplete, true, sprite);
    }

    public virtual void ShowLoader()
    {
        loaderAnimation?.SetActive(true);
        SetAlpha(0);
    }

    public virtual void HideLoader()
    {
        loaderAnimation?.SetActive(false);
        SetAlpha(1);
    }

    /// <summary>Gives up waiting for the sprite. The component itself stays.</summary>
    public virtual void Destroy()
    {
        SetAlpha(1);
        loader?.Unsuscribe(this, nameAsset);
    }

    protected void Request(string key)
    {
        loader ??= Injection.Require<ILoader>();
        loader.Unsuscribe(this, nameAsset);
        nameAsset = key;
        ShowLoader();
        loader.Suscribe(this, key);
        loader.LoadItem(new LoaderItemSprite(key));
    }

    protected abstract void Show(Sprite sprite);

    protected abstract void SetAlpha(float alpha);

    protected virtual void OnFailed()
    {
    }
}
