namespace Glimmerock.Avatar.Editor.Buying;

/// <summary>What an item costs, and whether the player has it.</summary>
public static class ItemPrices
{
    extension(GenericCatalogItem item)
    {
        public bool IsSoldForGems => item.CurrencyType == CurrencyType.GEM_PRICE;

        /// <summary>In the item's own currency.</summary>
        public int Price => item.IsSoldForGems ? item.GemsPrice : item.GoldPrice;

        public GenericBagItem? BagEntry =>
            Injection.Require<IGameData>().GetBagByItemType(item.ItemType)?.GetItemById(item.IdItem);

        public bool IsOwned => item.BagEntry is not null;

        /// <summary>For furniture, only the pieces in storage.</summary>
        public int AmountOwned => item.BagEntry?.Amount ?? 0;

        /// <summary>The entry that the bag gets when one is bought.</summary>
        public GenericBagItem AsBought() => new(item.ItemType, item.IdItem, 1, item);

        public void ChargeTo(UserInformation buyer)
        {
            if (item.IsSoldForGems)
                buyer.SubstractGems(item.Price);
            else
                buyer.SubstractGold(item.Price);
        }
    }

    extension(IReadOnlyList<GenericCatalogItem> items)
    {
        public (int Gems, int Gold) TotalPrice =>
            (items.Where(item => item.IsSoldForGems).Sum(item => item.Price),
                items.Where(item => !item.IsSoldForGems).Sum(item => item.Price));
    }
}
