namespace Glimmerock.Data.Bag;

/// <summary>A bag that follows the own house: a placed piece leaves it and a piece taken away comes back.</summary>
public sealed class FurnituresBag : GenericBag
{
    readonly Func<RoomInformation?> ownHouse;

    public FurnituresBag(ItemType itemType, Func<RoomInformation?> ownHouse) : base(itemType)
    {
        this.ownHouse = ownHouse;
        SimpleSocketManager.Instance.Suscribe(SocketEventTypes.ADD_FURNITURE, OnPlaced);
        SimpleSocketManager.Instance.Suscribe(SocketEventTypes.REMOVE_FURNITURE, OnTakenAway);
    }

    void OnPlaced(AbstractIncomingSocketEvent record)
    {
        if (record is IncomingEventFurnitureAdd { ObjCat: { } item } && Concerns(record, item))
            RemoveItem(item.IdItem);
    }

    void OnTakenAway(AbstractIncomingSocketEvent record)
    {
        if (record is IncomingEventFurnitureRemove { ObjCat: { } item } removed && Concerns(record, item))
            AddItem(new GenericBagItem(ItemType, removed.IdInventoryItem, 1, item));
    }

    // Visitors receive the host's furniture events too, and those say nothing about their own inventory.
    bool Concerns(AbstractIncomingSocketEvent record, GenericCatalogItem item) =>
        record.State == SocketEventResult.OPERATION_SUCCEED && item.ItemType == ItemType
        && ownHouse() is { } house && record.Topic == SocketTopics.Room(house.RoomIdInstance);
}
