namespace Glimmerock.Data.Catalog;

/// <summary>One thing in a catalogue. Items are made once and shared by catalogues, bags, looks and events.</summary>
public class GenericCatalogItem(ItemType itemType, int idItemWebClient, int idItem, string nameItem, string namePrefab,
    int orderInCatalog, bool activeInCatalog, int gemsPrice, int goldPrice, CurrencyType currencyType)
{
    public ItemType ItemType { get; } = itemType;

    /// <summary>On offer. Catalogue screens list an inactive item only for those who own it.</summary>
    public bool ActiveInCatalog { get; set; } = activeInCatalog;

    /// <summary>The backend's id, unique across all types.</summary>
    public int IdItemWebClient { get; } = idItemWebClient;

    /// <summary>The in-game id, unique within the type.</summary>
    public int IdItem { get; } = idItem;

    public string NameItem { get; set; } = nameItem;

    /// <summary>The name from which the item's asset keys are built.</summary>
    public string NamePrefab { get; } = namePrefab;

    public bool Enable { get; set; } = true;
    public int OrderInCatalog { get; set; } = orderInCatalog;
    public int GoldPrice { get; set; } = goldPrice;
    public int GemsPrice { get; set; } = gemsPrice;
    public CurrencyType CurrencyType { get; set; } = currencyType;
    public string? LimitedEdition { get; set; }

    /// <summary>Editions first, alphabetically, then the ordinary items; by in-game id within each group.</summary>
    public static void SortGenericCatalogWithLimitedEdition<T>(List<T> items) where T : GenericCatalogItem
    {
        foreach (var item in items)
            item.LimitedEdition ??= LimitedEditionType.NONE;
        items.Sort(CompareByEdition);
    }

    public string GetNameFurniturePrefabUIByItem() => NamePrefab;

    public string GetNameFurniturePrefabForRoom() => NamePrefab + "_prefab";

    static int CompareByEdition(GenericCatalogItem a, GenericCatalogItem b)
    {
        if (a.LimitedEdition == b.LimitedEdition)
            return a.IdItem.CompareTo(b.IdItem);
        if (a.LimitedEdition == LimitedEditionType.NONE)
            return 1;
        if (b.LimitedEdition == LimitedEditionType.NONE)
            return -1;

        // Case only breaks ties, even where the runtime has no culture data and would put "Halloween" first.
        var order = string.Compare(a.LimitedEdition, b.LimitedEdition, StringComparison.CurrentCultureIgnoreCase);
        return order != 0 ? order : string.Compare(a.LimitedEdition, b.LimitedEdition, StringComparison.CurrentCulture);
    }
}
