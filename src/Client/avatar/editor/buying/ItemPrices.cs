namespace Glimmerock.Avatar;

/// <summary>What an item costs, and whether the player has it.</summary>
public static class ItemPrices
{
    extension(GenericCatalogItem item)
    {
        public bool IsSoldForGems => item.CurrencyType == CurrencyType.GEM_PRICE;

        /// <summary>In the item's own currency.</summary>
        public int Price => item.IsSoldForGems ? item.GemsPrice : item.GoldPrice;

        public bool IsOwned => EntryFor(item) is not null;

        /// <summary>For furniture, only the pieces in storage.</summary>
        public int AmountOwned => EntryFor(item)?.Amount ?? 0;

        /// <summary>The entry that the bag gets when one is bought.</summary>
        public GenericBagItem AsBought() => new(item.ItemType, item.IdItem, 1, item);
    }

    static GenericBagItem? EntryFor(GenericCatalogItem item) =>
        Injection.Require<IGameData>().GetBagByItemType(item.ItemType)?.GetItemById(item.IdItem);
}
