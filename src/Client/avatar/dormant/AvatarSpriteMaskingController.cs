namespace Glimmerock.Managers.Avatar;

/// <summary>Keeps the sprite mask beside it in the shape of one part of an avatar.</summary>
public sealed class AvatarSpriteMaskingController : Component
{
    SpriteMask? mask;

    public required Load2DSpriteRenderer part { get; init; }
    public Sprite? defaultSprite { get; init; }

    protected override void OnEnabled() => part.OnLoadingImageComplete += TakeShape;

    protected override void OnDisabled() => part.OnLoadingImageComplete -= TakeShape;

    protected override void OnStarted()
    {
        mask = this.Get<SpriteMask>();
        mask?.Sprite = defaultSprite;
    }

    void TakeShape(bool loaded, Sprite? sprite)
    {
        if (loaded)
            mask?.Sprite = sprite;
    }
}
