/*
 * The constructor does the whole job: it turns the gem packs into consumable products, initialises
 * purchasing with a store manager and adds a callback that traces events.
 */
namespace Glimmerock.Userdata.Purchasing;

/// <summary>Declares the gem packs to the store, and traces what purchasing reports.</summary>
sealed class InAppPurchasingInitialize
{
    readonly IPurchases servicePurchases = Injection.Require<IPurchases>();
    readonly IDebugConsole debugConsole = Injection.Require<IDebugConsole>();

    public InAppPurchasingInitialize()
    {
        var products = StoreItemData.GemPacks.Select(pack => Consumable(pack.StoreItemId)).ToDictionary(item => item.name);
        servicePurchases.Initialize(new InAppPurchasingStoreManager(), products);
        // Has to follow Initialize, because the manager drops callbacks while it has no store
        // instance.
        servicePurchases.AddCallBack(CallBackFunction);
    }

    static InAppPurchasingItem Consumable(string key)
    {
        // With prefix "p", STORE_GEMS_TIER_1 becomes "p.ios.store_gems_tier_1" and
        // "p.android.store_gems_tier_1".
        var (prefix, name) = (PlatformServices.Current.Settings.StoreProductPrefix, key.ToLowerInvariant());
        return new InAppPurchasingItem(key, PurchaseItemType.CONSUMABLE, $"{prefix}.ios.{name}", $"{prefix}.android.{name}", "");
    }

    void CallBackFunction(string eventValue, string idItem, bool isRestorePurchase) =>
        debugConsole.Trace(LOG_TYPE.IAP, $"IAP_Manager:CallBackFunction: eventValue{eventValue} idItem:{idItem}");
}
