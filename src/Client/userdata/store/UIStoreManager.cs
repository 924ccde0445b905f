namespace Glimmerock.Userdata.Store;

/// <summary>The gem store: a card for each pack, bought through the app store. Guests are asked to register instead.</summary>
public sealed class UIStoreManager : AbstractUIPanel
{
    // Every started panel hears of a purchase, open or not, and two scenes with a store can be loaded at once.
    static readonly List<UIStoreManager> started = [];

    readonly IReadOnlyList<StoreItemData> itemStoreDataList = StoreItemData.GemPacks;

    public required Label txtTitle { get; init; }
    public required Label guestRegisteredUsersCanBuyGems { get; init; }
    public required Label registerAndGetGems { get; init; }
    public required SceneObject cardsContainer { get; init; }
    public required Template<UICardStore> cardPrefab { get; init; }

    /// <summary>Covers the store from a tap on a pack until the next word from purchasing.</summary>
    public required SceneObject laderPanel { get; init; }

    public required SceneObject guestModalCannotBuy { get; init; }

    /// <summary>Tells the player who just paid that the gems come later, since the world could not take them now.</summary>
    public required UIDialogPanel purchaseKeptDialog { get; init; }

    IPurchases servicePurchases => field ??= Injection.Require<IPurchases>();

    IGameData gameData => field ??= Injection.Require<IGameData>();

    public override void Open()
    {
        Injection.Require<IAnalyticsSender>().SendAnalytics(AnalyticsEvent.OpensMoreGemsModal);
        base.Open();
        laderPanel.SetActive(false);

        txtTitle.Text = language.GetTextByKey(LangKeys.STORE_GET_MORE_GEMS);
        guestRegisteredUsersCanBuyGems.Text = language.GetTextByKey(LangKeys.GUEST_ONLY_REGISTER_USERS_CAN_BUY_GEMS);
        registerAndGetGems.Text = language.GetTextByKey(LangKeys.GUEST_REGISTER_GET_FREE_GEMS)
            .Replace("[GEM ICON]", "<sprite=0/>");
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        foreach (var pack in itemStoreDataList)
            cardPrefab.Create(cardsContainer).SetData(pack, Buy);

        started.Add(this);
        servicePurchases.AddCallBack(OnPurchaseEvent);
        if (!gameData.IsGuest())
            servicePurchases.ResumePendingPurchases();
    }

    protected override void OnDestroyed()
    {
        if (started.Remove(this))
            servicePurchases.DeleteCallBack(OnPurchaseEvent);
    }

    void Buy(UICardStore card)
    {
        if (gameData.IsGuest())
        {
            guestModalCannotBuy.SetActive(true);
        }
        else if (card.ItemStoreData is { } pack)
        {
            laderPanel.SetActive(true);
            servicePurchases.BuyItem(pack.StoreItemId);
        }
    }

    void OnPurchaseEvent(string eventValue, string idItem, bool isRestorePurchase)
    {
        // Only the player who is waiting on this store hears of it: a purchase taken up again in passing says nothing.
        if (eventValue == InAppPurchasingEvents.PURCHASE_KEPT && laderPanel.IsActive)
            purchaseKeptDialog.Open(language.GetTextByKey(LangKeys.COMMON_LABEL_OOPS_WERE_SO_SORRY),
                language.GetTextByKey(LangKeys.STORE_PURCHASE_KEPT), "", "", null, null, false);
        laderPanel.SetActive(false);
        if (eventValue == InAppPurchasingEvents.PURCHASE_COMPLETE && started.FirstOrDefault() == this
            && itemStoreDataList.FirstOrDefault(pack => pack.StoreItemId == idItem) is { } bought)
            gameData.GetUserInformation().AddGems(bought.Amount);
    }
}
