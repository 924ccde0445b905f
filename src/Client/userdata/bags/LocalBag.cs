namespace Glimmerock.Userdata.Bags;

/// <summary>
/// Picks the starter furniture: the first two pieces of each type. The backend's inventory is what counts, so no bag gets them.
/// </summary>
public sealed class LocalBag(IReadOnlyDictionary<ItemType, GenericCatalog> catalogs,
    IReadOnlyDictionary<ItemType, GenericBag> bags)
{
    public IReadOnlyList<GenericBagItem> StarterItems { get; } = [
        .. from itemType in GameData.RoomItemsType
           where itemType != ItemType.FURNITURES_INVENTORY && bags.ContainsKey(itemType)
           from id in Enumerable.Range(0, 2)
           let item = catalogs[itemType].GetItem(id)
           where item is not null
           select new GenericBagItem(itemType, id, 1, item),
    ];
}
