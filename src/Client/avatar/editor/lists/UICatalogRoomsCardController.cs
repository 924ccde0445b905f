namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>A house theme, with its price until it is owned.</summary>
public sealed class UICatalogRoomsCardController : CatalogCard<GenericCatalogItem>
{
    public required PriceTag Tag { get; init; }

    public bool ShowPrice { get; private set; }

    protected override void Show(GenericCatalogItem item)
    {
        LoadIcon(item.NamePrefab);
        ShowPrice = !item.IsOwned;
        if (ShowPrice)
            Tag.ShowPrice(item);
        else
            Tag.ShowOwned();
    }
}
