namespace Glimmerock.Userdata.Catalogue;

/// <summary>A body. It always takes its rule's sheets and belongs to no edition.</summary>
public class BodyCatalogItem(ItemType itemType, int idItemWebClient, int idItem, string nameItem, string namePrefab,
    int orderInCatalog, bool activeInCatalog, int gemsPrice, int goldPrice, CurrencyType currencyType, int[]? layers,
    bool useBoobs)
    : AvatarGenericCatalogItem(itemType, idItemWebClient, idItem, nameItem, namePrefab, orderInCatalog, activeInCatalog,
        gemsPrice, goldPrice, currencyType, layers)
{
    /// <summary>Clothes on this body are drawn in their bust variant.</summary>
    public bool UseBoobs { get; } = useBoobs;
}
