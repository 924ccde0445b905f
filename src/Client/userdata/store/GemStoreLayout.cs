/*
 * Builds the gem store's scene tree and wires it to its UIStoreManager. Build makes the window,
 * the waiting cover, the guest panel and the dialog for kept purchases, puts them in one inactive
 * container and hands them to the manager. No card is made here: Card goes along as a template,
 * from which the manager creates one card for each pack when it starts, filling it through
 * SetData.
 */
namespace Glimmerock.Userdata.Store;

/// <summary>The gem store, closed. A scene adds one to its screen, after whatever it should cover.</summary>
public static class GemStoreLayout
{
    const float CardWidth = 248;
    const float CardHeight = 256;
    const float Gap = 16;

    /// <param name="register">Takes a guest to registration. Without it the guest panel has no button for that.</param>
    public static UIStoreManager Build(Action? register = null)
    {
        var title = Ui.Title();
        var close = Ui.CloseButton("CloseStore");
        // Three cards of 248 and two gaps of 16 make 776 across; two rows of 256 and one gap make
        // 528 down. That holds the six entries of GemPacks, so a seventh needs a third row here.
        var cards = Ui.Grid(3, CardWidth, CardHeight).Named("Packs").Size((3 * CardWidth) + (2 * Gap), (2 * CardHeight) + Gap);
        var waiting = Ui.Waiting();
        var guestPanel = GuestPanelLayout.Build(register, out var guestText, out var offerText);
        var kept = DialogLayout.Build("PurchaseKept");
        var container = Ui.Modal("Container", Ui.Window(title, close, cards), waiting, guestPanel, kept.Owner).Inactive();

        var store = Ui.Full("GemStore", container).Add(new UIStoreManager
        {
            container = container,
            txtTitle = title,
            guestRegisteredUsersCanBuyGems = guestText,
            registerAndGetGems = offerText,
            cardsContainer = cards,
            cardPrefab = new Template<UICardStore>(Card),
            laderPanel = waiting,
            guestModalCannotBuy = guestPanel,
            purchaseKeptDialog = kept,
        });
        close.OnClick(store.Close);
        return store;
    }

    static UICardStore Card()
    {
        var picture = Ui.EmptyPicture("Pack", 160, 128);
        var amount = Ui.Heading().Named("Amount").OneLine();
        var buy = Ui.PrimaryButton("Buy").Small().Width(152);
        var bannerText = Ui.Banner(size: 16).OneLine().Stretch(new Edges(32, 3, 32, 9));
        var banner = Ui.Picture("store/best_value", 196, 44).Named("Ribbon").Set(static ribbon => ribbon.Fit = ImageFit.Sliced)
            .Containing(bannerText).Anchor(Anchors.Top, 0, 12);

        var tile =
            Ui.Tile(picture, Ui.Row(Ui.Picture("ui/gem", 28, 28), amount).Spacing(8), buy, banner)
            .Spacing(4).Align(Anchors.Bottom).Padding(new Edges(8, 8, 8, 16)).Pressable("Pack");
        // PictureOf goes by the last character of the pack's id: one ending in 3 loads
        // store/pack_3. Ids must therefore not be empty, and need different endings to get
        // different pictures.
        var card = tile.Owner.Add(new UICardStore
        {
            bannerContainer = banner.Owner,
            txtBannerContainer = bannerText,
            txtAmount = amount,
            txtPrice = buy.Caption,
            Picture = picture,
            PictureOf = pack => Art.Get($"store/pack_{pack.StoreItemId[^1]}"),
        });
        tile.OnClick(card.MouseDown);
        buy.OnClick(card.MouseDown);
        return card;
    }
}
