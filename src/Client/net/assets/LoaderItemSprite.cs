/*
 * Fetches a sprite from the asset catalogue by its key and keeps it, so that GetSprite returns
 * null until the load has succeeded.
 */
namespace Glimmerock.Net.Assets;

/// <summary>A downloadable sprite, by its own key or as "Sheet[Sprite]".</summary>
public sealed class LoaderItemSprite(string id) : LoaderAbstractItem(id)
{
    Sprite? sprite;

    public override LoaderItemTypes ItemType => LoaderItemTypes.SPRITE;

    public Sprite? GetSprite() => sprite is null ? null : Injection.Require<ILoader>().InstantiateSprite(sprite);

    public override object? GetNewItem() => GetSprite();

    /// <summary>
    /// An exception here leaves the field as it was, and the base class turns it into FAILED.
    /// </summary>
    protected override async Task FetchAsync() => sprite = await AssetCatalog.LoadSprite(Id);
}
