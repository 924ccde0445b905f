namespace Glimmerock.Userdata.Purchasing;

/// <summary>A product, with its id in each store.</summary>
public sealed record InAppPurchasingItem(string name, PurchaseItemType itemType, string idApple, string idGoogle, string idWebGl);

public enum PurchaseItemType
{
    CONSUMABLE,
    NON_CONSUMABLE,
    SUBSCRIPTION,
}
