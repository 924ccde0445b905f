namespace Glimmerock.Platform;

/// <summary>Something on sale, as the store lists it.</summary>
public sealed record Product(string Id, string StoreSpecificId, int Gems, string LocalizedPrice, bool AvailableToPurchase);

/// <summary>A product as the game declares it, with its id in each store by that store's name.</summary>
public sealed record ProductDefinition(string Id, ProductType Type, IReadOnlyDictionary<string, string> StoreIds)
{
    public const string AppleAppStore = "AppleAppStore";
    public const string GooglePlay = "GooglePlay";
}

/// <summary>A product that the player has paid for, with the receipt that proves it.</summary>
public sealed record Purchase(string ProductId, string Receipt);

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum InitializationFailureReason
{
    NoProductsAvailable,
}

public enum PurchaseFailureReason
{
    UserCancelled,
    ExistingPurchasePending,
}
