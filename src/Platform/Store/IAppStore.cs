namespace Glimmerock.Platform;

/// <summary>The device's app store. Everything it has to say comes later, on the main thread, through the listener.</summary>
public interface IAppStore
{
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}

/// <summary>What an initialised store lets the game do.</summary>
public interface IStoreController
{
    Product? ProductWithId(string id);

    /// <summary>Shows the store's own sheet, on which the player buys or cancels.</summary>
    void InitiatePurchase(Product product);

    /// <summary>Closes a purchase for good. Until then the store keeps it, across restarts.</summary>
    void ConfirmPendingPurchase(Purchase purchase);

    /// <summary>Hands the listener once more every purchase that is not confirmed.</summary>
    void RedeliverPendingPurchases();
}

/// <summary>What only some stores can do.</summary>
public interface IExtensionProvider
{
    string PlatformName { get; }

    /// <summary>Nothing except on Apple's platforms.</summary>
    IAppleExtensions? Apple { get; }
}

public interface IAppleExtensions
{
    void RestoreTransactions(Action<bool> finished);
}

public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller, IExtensionProvider extensions);
}
