/*
 * Switches between Done and Buy according to what the player owns, and carries out the purchase.
 * The editor opens the panel with its working look and calls ShowPanelBuyClothes when items are
 * missing. OnBuy then checks both balances and either names the shortage or calls Purchase, which
 * books the items locally once the backend has answered. Wear then saves the look through
 * LookSaver and asks whether to leave.
 */
namespace Glimmerock.Avatar.Editor.Buying;

/// <summary>
/// What the editor shows for changing a look: Done or Buy, the way back, and the purchase of what is not owned yet.
/// </summary>
public sealed class UIPanelChangeAvatar : AbstractUIPanel
{
    AvatarCustomizationData? avatarCustomizationData;
    /// <summary>
    /// True from sending a purchase until its reply or error, so that a second press cannot send it
    /// again.
    /// </summary>
    bool isBuying;

    public event Action? OnBackButtonPressed;

    public required UIStoreManager storeManager { get; init; }
    public required UIPanelBuyClothes panelBuyClothes { get; init; }
    public required UIDialogPanel dialogPanel { get; init; }
    public required UICatalogAvatarScrollView catalogAvatarScrollView { get; init; }
    public required LookSaver lookSaver { get; init; }

    public required SceneObject imgBtnDone { get; init; }
    public required SceneObject imgBtnBuy { get; init; }
    public required Label txtBtnDone { get; init; }
    public required Label txtBtnBuy { get; init; }

    IGameData gameData => field ??= Injection.Require<IGameData>();
    UserInformation userInformation => gameData.GetUserInformation();

    public void Open(AvatarCustomizationData look)
    {
        Open();
        language.SetTextByKey(txtBtnDone, LangKeys.STORE_DONE);
        language.SetTextByKey(txtBtnBuy, LangKeys.STORE_BUY);
        // Each handler added here is removed in Close; opening twice without a Close would run
        // OnBuy twice for each press.
        panelBuyClothes.OnBuyButtonPressed += OnBuy;
        catalogAvatarScrollView.OnCardSelected += OnCardSelected;
        avatarCustomizationData = look;
        RefreshButtons();
    }

    /// <summary>Only stops listening; the panel stays as it is.</summary>
    public override void Close()
    {
        panelBuyClothes.OnBuyButtonPressed -= OnBuy;
        catalogAvatarScrollView.OnCardSelected -= OnCardSelected;
    }

    public void ShowPanelBuyClothes(AvatarCustomizationData look)
    {
        // Opening sets the texts of both baskets; the call after it chooses the basket and fills
        // it.
        panelBuyClothes.Open();
        panelBuyClothes.CreateItemsToBuy(look);
    }

    public void OnButtonBack() => Guarded.Raise(OnBackButtonPressed);

    public void OnOpenGemsStore() => storeManager.Open();

    /// <summary>Waits a frame, by when the editor has put the tapped item on.</summary>
    public void RefreshButtons() => After(Wait.NextFrame, () =>
    {
        // Without a look the result is null, which is not false, so Done is shown.
        var isOwned = avatarCustomizationData?.HasAllItemsOnInventory() != false;
        imgBtnDone.SetActive(isOwned);
        imgBtnBuy.SetActive(!isOwned);
    });

    void OnCardSelected(AvatarGenericCatalogItem item, UICatalogAvatarCardController card) => RefreshButtons();

    void OnBuy()
    {
        if (isBuying || panelBuyClothes.AvatarCustomizationData is not { } look)
            return;

        var (gems, gold) = (panelBuyClothes.TotalPriceGem, panelBuyClothes.TotalPriceGold);
        // Both currencies must suffice before anything is sent, as one purchase may mix items sold
        // for gems and for gold.
        if (userInformation.Gems >= gems && userInformation.Gold >= gold)
        {
            Purchase(look, panelBuyClothes.GetListOfItemsToBuy(), gems, gold);
            return;
        }

        panelBuyClothes.Close();
        // Only one shortage is reported, gems first. With 50 gems, 80 needed and too little gold
        // as well, the dialog asks for 30 gems; gold is named only when the gems suffice.
        if (userInformation.Gems < gems)
            dialogPanel.OpenGemShortage(LangKeys.COMMON_YOU_CANT_PAY_FOR_SOME_OF_THE_ITEMS_YOU_HAVE_SELECTED,
                gems - userInformation.Gems, OnOpenGemsStore);
        else
            dialogPanel.OpenGoldShortage(LangKeys.STORE_YOU_CANT_PAY_NEED_MORE_GEMS, gold - userInformation.Gold);
    }

    void Purchase(AvatarCustomizationData look, List<GenericCatalogItem> items, int gems, int gold)
    {
        SetBuying(true);
        Injection.Require<IAvatarEndpoints>().PurchaseItem(items).Subscribe(
            _ =>
            {
                // The backend has charged for these, whatever has become of the editor and whether or not the look saves.
                Injection.Require<IAnalyticsSender>().SendAnalytics(AnalyticsEvent.ChangedInRoomSpent);
                // Deducts the totals that OnBuy checked. The local balance and bag change only
                // here, after the reply, so a failed purchase leaves them untouched.
                userInformation.SubstractGems(gems);
                userInformation.SubstractGold(gold);
                items.ForEach(item => gameData.AddItemToBag(item.AsBought()));
                if (!IsDestroyed)
                    Wear(look, items.Count);
            },
            error =>
            {
                // Lets the player try again: the cover goes and OnBuy accepts presses once more.
                SetBuying(false);
                dialogPanel.ReportFailedPurchase(nameof(UIPanelChangeAvatar), error);
            });
    }

    void Wear(AvatarCustomizationData look, int newItems)
    {
        // Must come before the save: LookSaver shows the same cover for its own request, and
        // clearing it later would uncover the editor while the save is running.
        SetBuying(false);
        catalogAvatarScrollView.ShowObjects();
        panelBuyClothes.Close();
        RefreshButtons();
        // The items stay bought even if this save fails; LookSaver then shows an error instead of
        // this question. Accepting goes back through the editor's OnBack, and declining keeps the
        // editor open.
        lookSaver.Save(look, () => dialogPanel.Open(
            string.Format(language.GetTextByKey(LangKeys.STORE_YOU_HAVE_X_NEW_ITEMS), newItems),
            language.GetTextByKey(LangKeys.STORE_IS_YOUR_LOOK_READY), language.GetTextByKey(LangKeys.STORE_YES),
            language.GetTextByKey(LangKeys.STORE_NO_THANKS), OnButtonBack, null, true, "ui/wardrobe_new"));
    }

    void SetBuying(bool buying)
    {
        isBuying = buying;
        // The cover belongs to LookSaver and serves purchases too, so the two must not overlap.
        lookSaver.Waiting.SetActive(buying);
    }
}
