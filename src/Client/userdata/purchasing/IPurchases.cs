namespace Glimmerock.Userdata.Purchasing;

/// <summary>In-app purchasing, as the screens use it.</summary>
public interface IPurchases : IPurchaseOperations
{
    void Initialize(IPurchasesInstance instance, IReadOnlyDictionary<string, InAppPurchasingItem> items);
}

/// <summary>Purchasing through one particular store.</summary>
public interface IPurchasesInstance : IPurchaseOperations
{
    void Initialize(IReadOnlyDictionary<string, InAppPurchasingItem> items);
}

public interface IPurchaseOperations
{
    /// <summary>The outcome goes to the callbacks.</summary>
    void BuyItem(string idItem);

    /// <summary>Apple's platforms only.</summary>
    void RestorePurchases();

    /// <summary>Takes up purchases that were paid for but never validated. Call it only for a signed-in member.</summary>
    void ResumePendingPurchases();

    void AddCallBack(CallBackInAppPurchasing callback);

    void DeleteCallBack(CallBackInAppPurchasing callback);

    /// <summary>The store's own price text; empty when there is none.</summary>
    string GetPriceByItem(string idItem);

    bool IsInitialized();
}
