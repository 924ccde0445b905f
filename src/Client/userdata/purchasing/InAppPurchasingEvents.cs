namespace Glimmerock.Userdata.Purchasing;

/// <summary>What purchasing tells its callbacks.</summary>
public static class InAppPurchasingEvents
{
    public const string INIT_SUCCESS = nameof(INIT_SUCCESS);
    public const string INIT_FAIL = nameof(INIT_FAIL);
    public const string PURCHASE_COMPLETE = nameof(PURCHASE_COMPLETE);
    public const string PURCHASE_FAIL = nameof(PURCHASE_FAIL);

    /// <summary>Paid for, but the backend could not be asked or could not store it: the store delivers it again later.</summary>
    public const string PURCHASE_KEPT = nameof(PURCHASE_KEPT);
    public const string RESTORE_PURCHASE_COMPLETE = nameof(RESTORE_PURCHASE_COMPLETE);
    public const string RESTORE_PURCHASE_FAIL = nameof(RESTORE_PURCHASE_FAIL);
}

/// <summary>
/// Takes one of <see cref="InAppPurchasingEvents"/> and the product's key, which is empty when none is concerned.
/// </summary>
public delegate void CallBackInAppPurchasing(string eventValue, string idItem, bool isRestorePurchase);
