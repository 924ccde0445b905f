namespace Glimmerock.Server;

/// <summary>Sells catalogue items at the catalogue's prices, all of a basket or none.</summary>
sealed class Shop(Database database, Catalogue catalogue, Wallet wallet, Inventory inventory)
{
    public List<Holding> Buy(int userId, IEnumerable<int> itemIds) => database.Transact(() =>
    {
        var bought = new List<Holding>();
        var gold = 0L;
        foreach (var id in itemIds)
        {
            var item = catalogue.Find(id) ?? throw Refusal.NotFound();
            if (item.IsFurniture || inventory.Find(userId, item) is null)
            {
                if (!item.IsForSale)
                    throw Refusal.Conflict("not_for_sale");
                wallet.Add(userId, gems: -item.GemPrice);
                gold += item.GoldPrice;
            }

            bought.Add(inventory.Add(userId, item));
        }

        // The client reports the gold as spent in its next call. Taken here, it is paid even if that call never comes.
        if (gold > 0)
            wallet.PayAhead(userId, gold);
        return bought;
    });
}
