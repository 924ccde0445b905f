namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>A piece of furniture, with how many are in storage or else its price.</summary>
public sealed class UICatalogFurnituresCardController : CatalogCard<GenericCatalogItem>
{
    public required PriceTag Tag { get; init; }
    public required UICatalogLimitedEdition Edition { get; init; }

    public bool IsInventoryItem { get; private set; }

    protected override void Show(GenericCatalogItem item)
    {
        LoadIcon(item.GetNameFurniturePrefabUIByItem());
        IsInventoryItem = item.AmountOwned > 0;
        if (IsInventoryItem)
            Tag.ShowOwned(item.AmountOwned);
        else
            Tag.ShowPrice(item);

        // An edition's icon takes the tag's place and shows the count itself.
        Edition.imageIconInventory = Tag.Pill;
        Edition.CheckLimitedEdition(item, IsInventoryItem, Tag.Number.Text);
    }
}
