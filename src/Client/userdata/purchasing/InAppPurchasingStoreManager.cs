/*
 * Starts purchases, settles them with the backend and reports the outcome to the callbacks.
 * BuyItem hands a product to the store, which answers through ProcessPurchase or OnPurchaseFailed.
 * For a known product, ProcessPurchase answers Pending while SettleAsync asks the backend, and the
 * purchase is confirmed only after a verdict. Connection, products, callbacks and running
 * validations live in a StoreSession shared by the managers of one store. Buying works only once
 * OnInitialized has filled in the controller.
 */
using System.Runtime.CompilerServices;
using static Glimmerock.Userdata.Purchasing.InAppPurchasingEvents;

namespace Glimmerock.Userdata.Purchasing;

/// <summary>Buys through the platform's store. A purchase stays pending there until the backend has judged its receipt.</summary>
public sealed class InAppPurchasingStoreManager : IPurchasesInstance, IStoreListener
{
    /// <summary>
    /// Indexed by the numeric value of PurchaseItemType, so the order must match that enum:
    /// SUBSCRIPTION is 2 and picks the third entry.
    /// </summary>
    static readonly ProductType[] ProductTypes = [ProductType.Consumable, ProductType.NonConsumable, ProductType.Subscription];
    /// <summary>
    /// Keyed by the store object, so a new manager on the same store finds the existing session.
    /// The weak key does not keep the store alive.
    /// </summary>
    static readonly ConditionalWeakTable<IAppStore, StoreSession> Sessions = [];

    readonly IDebugConsole debugConsole = Injection.Require<IDebugConsole>();
    readonly StoreSession session = Sessions.GetOrCreateValue(PlatformServices.Current.AppStore);
    /// <summary>
    /// The item this manager last sent to the store. SettleAsync compares against it to tell a
    /// purchase started here from one that the store delivered by itself.
    /// </summary>
    string? currentItemIdInProccess;

    public bool IsInitialized() => session is { Controller: not null, Extensions: not null };

    public void Initialize(IReadOnlyDictionary<string, InAppPurchasingItem> items)
    {
        // A manager that joins a connected session stops here, so the products declared earlier
        // stay in force.
        if (IsInitialized())
            return;

        session.Products = items;
        Trace("InitializePurchasing");
        PlatformServices.Current.AppStore.Initialize(this, [
            .. items.Select(
                item => new ProductDefinition(item.Key, ProductTypes[(int)item.Value.itemType], new Dictionary<string, string> {
                [ProductDefinition.AppleAppStore] = item.Value.idApple,
                [ProductDefinition.GooglePlay] = item.Value.idGoogle,
            })),
        ]);
    }

    public void AddCallBack(CallBackInAppPurchasing callback) => session.OnCallBackFunction += callback;

    public void DeleteCallBack(CallBackInAppPurchasing callback) => session.OnCallBackFunction -= callback;

    public string GetPriceByItem(string idItem) => session.Controller?.ProductWithId(idItem)?.LocalizedPrice ?? "";

    public void BuyItem(string idItem)
    {
        LogStep("idItem:" + idItem);
        Trace("BuyItem idItem:" + idItem);
        LogStep("00");
        // An exception from the lookup or the store becomes PURCHASE_FAIL, so callers learn of it
        // through their callbacks.
        try
        {
            StartPurchase(idItem);
        }
        catch (Exception error)
        {
            LogStep("Exception");
            Fail(idItem, $"BuyItem Fail. Exception during purchase, idItem:{idItem} ,error:{error}");
        }
    }

    public void ResumePendingPurchases() => session.Controller?.RedeliverPendingPurchases();

    public void RestorePurchases()
    {
        // A missing connection or Apple extension is only traced. An event is raised only when a
        // started restore reports back.
        if (session.Extensions is not { } extensions)
        {
            Trace("RestorePurchases Fail. API Not initialized.");
        }
        else if (extensions.Apple is not { } apple)
        {
            Trace("RestorePurchases FAIL. Not supported on this platform. Current = " + extensions.PlatformName);
        }
        else
        {
            Trace("RestorePurchases started...");
            apple.RestoreTransactions(restored =>
            {
                Trace($"RestorePurchases continuing: {restored}. If no further messages, no purchases available to restore.");
                Raise(restored ? RESTORE_PURCHASE_COMPLETE : RESTORE_PURCHASE_FAIL);
            });
        }
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        (session.Controller, session.Extensions) = (controller, extensions);
        Trace("OnInitialized");
        Raise(INIT_SUCCESS);
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        Trace("OnInitializeFailed reason:" + reason);
        Raise(INIT_FAIL);
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) =>
        Fail(product.Id, $"OnPurchaseFailed, Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");

    public PurchaseProcessingResult ProcessPurchase(Purchase purchase)
    {
        var idItem = purchase.ProductId;
        Trace("ProcessPurchase idItem:" + idItem);
        // The comparison with true also rejects the purchase when no product table has been set.
        if (session.Products?.ContainsKey(idItem) != true)
        {
            Fail(idItem, "ProcessPurchase FAIL. Unrecognized product:" + idItem);
            return PurchaseProcessingResult.Complete;
        }

        Trace("ProcessPurchase Complete idItem:" + idItem);
        // Add returns false while an equal purchase is being validated, so a repeated delivery
        // starts no second validation.
        if (session.BeingValidated.Add(purchase))
            SettleAsync(purchase).Forget();
        return PurchaseProcessingResult.Pending;
    }

    static void LogStep(string step) => Log.Info("------------ BuyItem " + step);

    static async Task<bool> ValidateAsync(string receipt)
    {
        // The receipt is JSON nested in text twice: Payload holds an object, and its json field
        // holds the order with productId and purchaseToken.
        var payload = Json.ParseObject(Json.ParseObject(receipt).RequiredText("Payload") ?? "");
        var order = Json.ParseObject(payload.RequiredText("json") ?? "");
        return await Injection.Require<IAvatarEndpoints>()
            .PurchaseValidationGoogle(order.RequiredText("productId") ?? "", order.RequiredText("purchaseToken") ?? "");
    }

    void StartPurchase(string idItem)
    {
        if (session.Controller is not { } controller)
        {
            LogStep("05");
            Fail(idItem, "BuyItem Fail. API Not initialized, idItem:" + idItem);
            return;
        }

        LogStep("01");
        var product = controller.ProductWithId(idItem);
        LogStep("02 itemToBuy:" + product);
        // The pattern fails for null too, so an unknown key and an unavailable product end the
        // same way.
        if (product is not { AvailableToPurchase: true })
        {
            LogStep("04");
            Fail(idItem, "BuyItem Fail. Product not Found, idItem:" + idItem);
            return;
        }

        LogStep("03");
        // Set before the store is called, so that it is in place however soon the purchase comes
        // back.
        currentItemIdInProccess = idItem;
        Trace("BuyItem. Purchasing product asychronously:" + idItem);
        controller.InitiatePurchase(product);
    }

    async Task SettleAsync(Purchase purchase)
    {
        var idItem = purchase.ProductId;
        bool accepted;
        try
        {
            accepted = await ValidateAsync(purchase.Receipt);
        }
        catch (Exception error)
        {
            // Without a verdict the purchase stays pending, so that the store delivers it again.
            Raise(PURCHASE_KEPT, idItem);
            Trace($"ProcessPurchase FAIL. No validation, idItem:{idItem} ,error:{error.Message}");
            return;
        }
        finally
        {
            // Runs after success and failure alike. A purchase left in the set would be skipped by
            // ProcessPurchase when the store delivers it again.
            session.BeingValidated.Remove(purchase);
        }

        // The last argument marks an accepted purchase as restored when it is not the item last
        // started here. After buying tier 1, an accepted tier 2 gives true and tier 1 gives false;
        // a refused purchase gives false.
        Raise(accepted ? PURCHASE_COMPLETE : PURCHASE_FAIL, idItem, accepted && currentItemIdInProccess != idItem);
        // A refusal is a verdict as well, so it is also confirmed and does not stay pending.
        session.Controller?.ConfirmPendingPurchase(purchase);
    }

    void Fail(string idItem, string why)
    {
        Raise(PURCHASE_FAIL, idItem);
        Trace(why);
    }

    void Raise(string eventValue, string idItem = "", bool isRestorePurchase = false) =>
        Guarded.Raise(session.OnCallBackFunction, h => h(eventValue, idItem, isRestorePurchase));

    void Trace(string text) => debugConsole.Trace(LOG_TYPE.IAP, "IAP_StoreManager:" + text);

    /// <summary>A store is initialised once per process, so this is shared by the managers that each restart makes.</summary>
    sealed class StoreSession
    {
        /// <summary>
        /// Controller and Extensions are null until OnInitialized sets them together.
        /// </summary>
        public IStoreController? Controller { get; set; }
        public IExtensionProvider? Extensions { get; set; }
        public IReadOnlyDictionary<string, InAppPurchasingItem>? Products { get; set; }
        public CallBackInAppPurchasing? OnCallBackFunction { get; set; }
        /// <summary>
        /// Shared through the session, so a manager made after a restart does not validate a
        /// purchase that an earlier one is still settling.
        /// </summary>
        public HashSet<Purchase> BeingValidated { get; } = [];
    }
}
