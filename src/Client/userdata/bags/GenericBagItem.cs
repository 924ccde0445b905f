namespace Glimmerock.Data.Bag;

/// <summary>How many of one catalogue item the player owns.</summary>
public class GenericBagItem(ItemType itemType, int idInstance, int amount, GenericCatalogItem objCat)
{
    public ItemType ItemType { get; } = itemType;

    /// <summary>The backend's inventory id.</summary>
    public int IdInstance { get; } = idInstance;

    public GenericCatalogItem ObjCat { get; } = objCat;

    /// <summary>For furniture, only the pieces that are not placed.</summary>
    public int Amount { get; set; } = amount;
}
