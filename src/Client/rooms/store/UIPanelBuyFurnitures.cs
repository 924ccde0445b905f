/*
 * A purchase begins with CreateItemsToBuy or CreateRoomsToBuy, which both go through Fill to store
 * the list, draw its icons and add up the price. OnButtonBuy then compares the totals with the
 * player's balance and either sends the request or opens a shortage dialog. Every outcome ends in
 * Finish, which closes the panel and raises OnBuyComplete. The list and the totals stay as they
 * are until the next Fill.
 */
namespace Glimmerock.Rooms.Store;

/// <summary>Confirms and carries out a purchase of furniture or themes. The caller opens it, fills it and listens.</summary>
public sealed class UIPanelBuyFurnitures : AbstractUIPanel
{
    IReadOnlyList<GenericCatalogItem> listItems = [];

    /// <summary>Once for each attempt: false after a cancel, a lack of funds or a request that went wrong.</summary>
    public event Action<bool>? OnBuyComplete;

    public required Label txtTitle { get; init; }
    public required Label txtBtnCancel { get; init; }
    public required Label txtBtnBuy { get; init; }
    public required Label txtTotalLabel { get; init; }

    /// <summary>The total in gems.</summary>
    public required Label txtTotalPrice { get; init; }

    public required Label txtTotalPriceGold { get; init; }
    public required SceneObject gemContainer { get; init; }
    public required SceneObject goldContainer { get; init; }
    public required SceneObject itemsContainer { get; init; }
    public required Template<Load2DObject> iconTemplate { get; init; }

    /// <summary>Covers the buttons while the purchase is on its way.</summary>
    public required SceneObject loader { get; init; }

    public required UIDialogPanel dialogPanel { get; init; }

    public int TotalPriceGem { get; private set; }
    public int TotalPriceGold { get; private set; }

    static IGameData gameData => Injection.Require<IGameData>();

    /// <summary>
    /// Read anew at each use, so the balance compared and charged is the one held at that moment.
    /// </summary>
    static UserInformation userInformation => gameData.GetUserInformation();

    public IReadOnlyList<GenericCatalogItem> GetListOfItemsToBuy() => listItems;

    public void CreateItemsToBuy(IReadOnlyList<GenericCatalogItem> furniture) =>
        Fill(furniture, static piece => piece.GetNameFurniturePrefabUIByItem());

    public void CreateRoomsToBuy(IReadOnlyList<GenericCatalogItem> themes) => Fill(themes, static theme => theme.NamePrefab);

    public void OnButtonCancel() => Finish(false);

    public void OnButtonBuy()
    {
        // A positive number is a shortage. With a price of 30 gems and 0 gold against a balance of
        // 20 and 5, these are 10 and -5, so the gem dialog opens and asks for 10.
        var (missingGems, missingGold) = (TotalPriceGem - userInformation.Gems, TotalPriceGold - userInformation.Gold);
        if (missingGems <= 0 && missingGold <= 0)
        {
            loader.SetActive(true);
            // The subscription is not tied to the panel's life, so that OnBought can still book
            // the purchase after the panel is destroyed.
            Injection.Require<IAvatarEndpoints>().PurchaseItem(listItems).Subscribe(OnBought, OnFailed);
            return;
        }

        // Gems come first: a player short of both is told only of the gems.
        if (missingGems > 0)
            dialogPanel.OpenGemShortage(LangKeys.COMMON_YOU_CANT_PAY_FOR_SOME_OF_THE_ITEMS_YOU_HAVE_SELECTED, missingGems,
                () => CurrentRoom.Instance?.GetRoomUIReferences().OpenStorePanel());
        else
            dialogPanel.OpenGoldShortage(LangKeys.STORE_YOU_CANT_PAY_NEED_MORE_GEMS, missingGold);
        Finish(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        language.SetTextByKey(txtTitle, LangKeys.STORE_READY_TO_BUY);
        language.SetTextByKey(txtBtnCancel, LangKeys.STORE_CANCEL);
        language.SetTextByKey(txtBtnBuy, LangKeys.EVENTS_YES_BUY);
        // Set from the text itself rather than by key, because of the colon added to it.
        txtTotalLabel.Text = language.GetTextByKey(LangKeys.STORE_TOTAL) + ":";
    }

    void Fill(IReadOnlyList<GenericCatalogItem> items, Func<GenericCatalogItem, string> iconKey)
    {
        listItems = items;
        // The children are copied to a list first, since destroying them changes the collection
        // being walked.
        foreach (var icon in itemsContainer.Children.ToList())
            icon.DestroyNow();
        foreach (var item in items)
            iconTemplate.Create(itemsContainer).Load(iconKey(item));

        (TotalPriceGem, TotalPriceGold) = items.TotalPrice;
        (txtTotalPrice.Text, txtTotalPriceGold.Text) = ($"{TotalPriceGem}", $"{TotalPriceGold}");
        // One chip shows at a time: gold when the gold total is above 0, otherwise gems, so a free
        // selection reads as 0 gems.
        gemContainer.SetActive(TotalPriceGold <= 0);
        goldContainer.SetActive(TotalPriceGold > 0);
    }

    // The goods and the charge are booked even if the player has been taken out of the room meanwhile.
    void OnBought(List<GenericBagItem> entries)
    {
        // The charge follows the entries that the server returned, not listItems, so an empty
        // reply adds and charges nothing.
        foreach (var entry in entries)
        {
            gameData.AddItemToBag(entry);
            entry.ObjCat.ChargeTo(userInformation);
        }

        Finish(true);
    }

    void OnFailed(Exception error)
    {
        dialogPanel.ReportFailedPurchase(nameof(UIPanelBuyFurnitures), error);
        Finish(false);
    }

    void Finish(bool succeeded)
    {
        // The answer to a request can arrive after the panel is gone. There is then nothing left
        // to close, and listeners are not called.
        if (IsDestroyed)
            return;

        // The cover must come off here, or it would still lie over the buttons at the next
        // opening. Closing comes before the event, so a listener may open the panel again without
        // having it shut behind it.
        loader.SetActive(false);
        Close();
        Guarded.Raise(OnBuyComplete, succeeded);
    }
}
