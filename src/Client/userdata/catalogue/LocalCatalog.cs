namespace Glimmerock.Userdata.Catalogue;

/// <summary>The catalogue rows that are built into the client. The live game takes only its colours from here.</summary>
public sealed class LocalCatalog
{
    readonly Dictionary<ItemType, List<GenericCatalogItem>> catalogLists = [];
    readonly IReadOnlyDictionary<ItemType, GenericCatalog> catalogs;

    public LocalCatalog(IReadOnlyDictionary<ItemType, GenericCatalog> catalogs)
    {
        this.catalogs = catalogs;
        Fill(ItemType.COLOR, ColorTable.Build());
    }

    public List<GenericCatalogItem>? GetListItemsByItemType(ItemType itemType) => catalogLists.GetValueOrDefault(itemType);

    internal void Fill(ItemType itemType, IEnumerable<GenericCatalogItem> items)
    {
        catalogLists[itemType] = [.. items];
        catalogs[itemType].Initialize(catalogLists[itemType]);
    }
}
