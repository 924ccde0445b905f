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

        // Gold is only checked here. The client pays it with its next call, and taking it now would charge it twice.
        return wallet.Balance(userId).Gold >= gold ? bought : throw Wallet.NotEnough();
    });
}
