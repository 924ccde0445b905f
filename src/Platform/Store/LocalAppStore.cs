/*
 * Sells gem products on the desktop and keeps unconfirmed purchases in the device's key-value
 * store, so that they outlive a restart. Initialize comes first: it matches the game's products
 * with Listings and posts the outcome to the listener. InitiatePurchase then runs SellAsync, which
 * asks the player, records the purchase as pending and delivers it. A purchase leaves the pending
 * list when ProcessPurchase answers Complete or when ConfirmPendingPurchase is called.
 */
using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Glimmerock.Platform;

/// <summary>The desktop's stand-in for an app store. It charges nothing and writes receipts in the Google Play form.</summary>
/// <param name="askToBuy">Shows the purchase sheet and tells whether the player bought.</param>
public sealed class LocalAppStore(Func<Product, Task<bool>> askToBuy) : IAppStore, IStoreController, IExtensionProvider
{
    const string PendingKey = "app-store-pending";

    // What a real store would have been told in its console, by the end of the product's id.
    static readonly (string IdEnding, int Gems, decimal Price)[] Listings = [
        ("store_gems_tier_1", 500, 0.99m),
        ("store_gems_tier_2", 2000, 2.99m),
        ("store_gems_tier_3", 3750, 4.99m),
        ("store_gems_tier_4", 8750, 9.99m),
        ("store_gems_tier_5", 19000, 19.99m),
        ("store_gems_tier_6", 50000, 39.99m),
    ];

    List<Product> products = [];
    IStoreListener? listener;
    bool sheetIsUp;

    public string PlatformName => "Desktop";

    public IAppleExtensions? Apple => null;

    /// <summary>
    /// Every read deserializes a new list, so a change lasts only when the list is assigned back.
    /// It also lets Deliver confirm purchases while RedeliverPendingPurchases walks its own copy.
    /// </summary>
    static List<Purchase> Pending
    {
        get => JsonConvert.DeserializeObject<List<Purchase>>(KeyValueStore.Device.GetString(PendingKey)) ?? [];
        set
        {
            KeyValueStore.Device.SetString(PendingKey, JsonConvert.SerializeObject(value));
            KeyValueStore.Device.Save();
        }
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        this.listener = listener;
        this.products = [.. products.Select(List)];
        if (this.products.Exists(product => product.AvailableToPurchase))
            MainThread.Post(() => listener.OnInitialized(this, this));
        else
            MainThread.Post(() => listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable));
    }

    public Product? ProductWithId(string id) => products.Find(product => product.Id == id);

    public void InitiatePurchase(Product product) => SellAsync(product).Forget();

    /// <summary>
    /// Records compare by product id and receipt, not by reference, so a purchase read back from
    /// the store still matches. The random token in the receipt keeps two purchases of one product
    /// apart.
    /// </summary>
    public void ConfirmPendingPurchase(Purchase purchase) => Pending = Pending.FindAll(pending => pending != purchase);

    public void RedeliverPendingPurchases() => MainThread.Post(() => Pending.ForEach(Deliver));

    static Product List(ProductDefinition definition)
    {
        var storeId = definition.StoreIds.GetValueOrDefault(ProductDefinition.GooglePlay, definition.Id);
        // Without a match, Find returns a default tuple, and its null ending marks the product as
        // unavailable. An id that ends in store_gems_tier_2 gives 2000 gems at 2.99.
        var (ending, gems, price) = Array.Find(Listings, listing => storeId.EndsWith(listing.IdEnding, StringComparison.Ordinal));
        // A store writes its prices for the device's region, as the game's own cards do.
        var text = ending is null ? "" : "$" + price.ToString(CultureInfo.CurrentCulture);
        return new Product(definition.Id, storeId, gems, text, AvailableToPurchase: ending is not null);
    }

    /// <summary>Each level holds the next as a JSON text.</summary>
    static string WriteReceipt(Product product)
    {
        var json = JsonConvert.SerializeObject(
            new { productId = product.StoreSpecificId, purchaseToken = RandomNumberGenerator.GetHexString(48, lowercase: true) });
        return JsonConvert.SerializeObject(
            new { Store = ProductDefinition.GooglePlay, Payload = JsonConvert.SerializeObject(new { json }) });
    }

    async Task SellAsync(Product product)
    {
        // Yields first, so that a refusal reaches the listener only after InitiatePurchase has
        // returned to its caller.
        await Task.Yield();
        if (sheetIsUp)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        sheetIsUp = true;
        var bought = await askToBuy(product);
        sheetIsUp = false;
        if (!bought)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
            return;
        }

        var purchase = new Purchase(product.Id, WriteReceipt(product));
        // Recorded before delivery, so that a purchase the listener leaves pending can be
        // delivered again, even by a later run.
        Pending = [.. Pending, purchase];
        Deliver(purchase);
    }

    void Deliver(Purchase purchase)
    {
        if (listener?.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(purchase);
    }
}
