/*
 * Passes calls on to the one store instance it holds. Until Initialize has set that instance,
 * actions do nothing, prices are empty and the store counts as not initialised. Callbacks added
 * before then are not kept, so Initialize must come first.
 */
namespace Glimmerock.Userdata.Purchasing;

/// <summary>Forwards to the store that it was initialised with.</summary>
public sealed class InAppPurchasingManager : IPurchases
{
    IPurchasesInstance? instance;

    public void Initialize(IPurchasesInstance instance, IReadOnlyDictionary<string, InAppPurchasingItem> items)
    {
        this.instance = instance;
        instance.Initialize(items);
    }

    public void BuyItem(string idItem) => instance?.BuyItem(idItem);

    public void RestorePurchases() => instance?.RestorePurchases();

    public void ResumePendingPurchases() => instance?.ResumePendingPurchases();

    public void AddCallBack(CallBackInAppPurchasing callback) => instance?.AddCallBack(callback);

    public void DeleteCallBack(CallBackInAppPurchasing callback) => instance?.DeleteCallBack(callback);

    public string GetPriceByItem(string idItem) => instance?.GetPriceByItem(idItem) ?? "";

    public bool IsInitialized() => instance?.IsInitialized() ?? false;
}
