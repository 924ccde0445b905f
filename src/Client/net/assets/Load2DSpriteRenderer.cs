namespace Glimmerock.Net;

/// <summary>
/// Puts a downloadable sprite into the renderer on its own object. Without an animation the old sprite stays meanwhile.
/// </summary>
public sealed class Load2DSpriteRenderer : SpriteByKey
{
    public enum LOADING_STATE
    {
        NONE,
        LOADING,
        COMPLETE,
        FAILED,
    }

    public SpriteRenderer spriteRenderer => field ??= this.Require<SpriteRenderer>();

    public LOADING_STATE loadingState { get; private set; }

    public void Load(string key, bool hideSpriteOnLoad = false)
    {
        loadingState = LOADING_STATE.LOADING;
        if (hideSpriteOnLoad)
            spriteRenderer.Enabled = false;
        Request(key);
    }

    public override void ShowLoader()
    {
        if (loaderAnimation is not null)
            base.ShowLoader();
    }

    public override void HideLoader()
    {
        if (loaderAnimation is not null)
            base.HideLoader();
    }

    public override void Destroy()
    {
        loadingState = LOADING_STATE.NONE;
        base.Destroy();
    }

    protected override void Show(Sprite sprite)
    {
        spriteRenderer.Enabled = true;
        spriteRenderer.Sprite = sprite;
        loadingState = LOADING_STATE.COMPLETE;
    }

    protected override void SetAlpha(float alpha) => spriteRenderer.Color = spriteRenderer.Color.WithAlpha(alpha);

    protected override void OnFailed() => loadingState = LOADING_STATE.FAILED;
}
