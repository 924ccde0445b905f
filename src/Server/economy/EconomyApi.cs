/*
 * Maps the signed routes of the economy and passes each request to the class that holds the rules:
 * Shop sells, Winnings and Wallet move gold, GemPacks credits gems. Purchase and Redeem first
 * check that the body names the caller. Buying for gold takes two calls: Purchase takes the gold,
 * and ChangeGold later receives the client's report of it.
 */
namespace Glimmerock.Server;

/// <summary>The catalogue, the inventory, and all that is bought or earned over HTTP.</summary>
sealed class EconomyApi(
    Catalogue catalogue, Inventory inventory, Shop shop, Wallet wallet, Winnings winnings, GemPacks packs, Budget receipts)
{
    const int MaxBasket = 100;

    const int GoogleRefused = 1;
    const int AppleRefused = 21002;

    public void Map(Routes routes)
    {
        routes.Signed("GET /api/items", _ => Reply.Data(catalogue.Items.Select(item => item.Row)));
        routes.Signed("GET /api/store", _ => Reply.Data(catalogue.Items.Where(item => item.IsForSale).Select(item => item.Row)));
        routes.Signed("GET /api/users/{me}/player-inventory-items", call =>
            Reply.Data(inventory.Of(call.User.Id).Select(holding => holding.ToJson())));
        routes.Signed("POST /api/purchases", Purchase);
        routes.Signed("POST /api/users/{me}/gold-earned", ChangeGold);
        routes.Signed("POST /api/verify-google-purchase", call =>
            new { purchaseState = Redeem(call, "product_id", "token") ? 0 : GoogleRefused });
        routes.Signed("POST /api/verify-apple-purchase", call =>
            new { status = Redeem(call, "receipt", "transaction_id") ? 0 : AppleRefused });
    }

    object Purchase(SignedCall call)
    {
        call.RequireSelf(call.Body.Int("user_id"));
        var itemIds = call.Body.Objects("purchases", MaxBasket).ConvertAll(line => line.Int("item_id"));
        // One entry for each basket line: two of the same chair give two entries with the same
        // inventory_item_id.
        return Reply.Data(shop.Buy(call.User.Id, itemIds).Select(holding => new
        {
            item_id_in_game = holding.Item.IdInGame,
            inventory_item_id = holding.Id,
            item_type = holding.Item.Type,
        }));
    }

    /// <summary>Minigame winnings, or the gold price of a purchase.</summary>
    object ChangeGold(SignedCall call)
    {
        var (userId, gold) = (call.User.Id, call.Body.Int("gold"));
        // Zero or more is credited as winnings. A report of -300 after a purchase of 300 uses up
        // what was paid ahead and leaves the balance alone. The cast comes before the minus
        // because the lowest int has no positive counterpart.
        return Reply.Data(new { gold = gold >= 0 ? winnings.Credit(userId, gold) : wallet.Spend(userId, -(long)gold).Gold });
    }

    /// <summary>
    /// False for an unknown product, a token under 16 characters or one already used. On the Apple
    /// route the receipt member is what gets matched as the product id.
    /// </summary>
    bool Redeem(SignedCall call, string productMember, string tokenMember)
    {
        var purchase = call.Body.Object("purchase");
        call.RequireSelf(purchase.Text("user_id"));
        if (call.User.IsGuest)
            throw Refusal.Forbidden("guest");

        // Each receipt tried, good or not, is one of the caller's: a made-up one stores what marks it as spent.
        var (productId, token) = (purchase.Text(productMember), purchase.Text(tokenMember));
        receipts.Spend(call);
        return packs.Redeem(call.User.Id, productId, token);
    }
}
