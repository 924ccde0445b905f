namespace Glimmerock.Userdata.Catalogue;

/// <summary>A colour for avatar parts. Its <see cref="GenericCatalogItem.NamePrefab"/> names its gradient, if any.</summary>
public class ColorCatalogItem(ItemType itemType, int idItemWebClient, int idItem, string nameItem, string namePrefab,
    int orderInCatalog, bool activeInCatalog, int gemsPrice, int goldPrice, CurrencyType currencyType, string color)
    : GenericCatalogItem(itemType, idItemWebClient, idItem, nameItem, namePrefab, orderInCatalog, activeInCatalog, gemsPrice,
        goldPrice, currencyType)
{
    public Color Color { get; } = GameObjectUtils.HexToColor(color);
}
