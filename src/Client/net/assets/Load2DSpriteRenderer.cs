namespace Glimmerock.Net.Assets;

/// <summary>
/// Puts a downloadable sprite into the renderer on its own object. Without an animation the old sprite stays meanwhile.
/// </summary>
public sealed class Load2DSpriteRenderer : SpriteByKey
{
    bool isHeld;
    Sprite? heldBack;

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
        (loadingState, heldBack) = (LOADING_STATE.LOADING, null);
        if (hideSpriteOnLoad)
            spriteRenderer.Enabled = false;
        Request(key);
    }

    /// <summary>Keeps the old sprite until <see cref="Release"/>, so that several renderers can change in one frame.</summary>
    public void Hold() => isHeld = true;

    public void Release()
    {
        var arrived = heldBack;
        (isHeld, heldBack) = (false, null);
        if (arrived is not null)
            Show(arrived);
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
        loadingState = LOADING_STATE.COMPLETE;
        if (isHeld)
            heldBack = sprite;
        else
            (spriteRenderer.Enabled, spriteRenderer.Sprite) = (true, sprite);
    }

    protected override void SetAlpha(float alpha) => spriteRenderer.Color = spriteRenderer.Color.WithAlpha(alpha);

    protected override void OnFailed() => loadingState = LOADING_STATE.FAILED;
}
