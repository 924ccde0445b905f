/*
 * Builds the widget trees of the store and of its purchase dialog, and hands the widgets to the
 * components that run them. Each tree has an outer object that carries the component and an inner
 * container that starts inactive, so opening and closing touch only the container. Buttons are
 * wired last, because their handlers are methods of the component. Most texts are left empty here
 * and are filled in by the components.
 */
namespace Glimmerock.Rooms.Store;

/// <summary>The store and its buy panel, closed. The store stands at the right, so that the floor can still be clicked.</summary>
static class FurnitureStoreLayout
{
    /// <summary>
    /// The grids are sized to fit this width: three columns of 152 take 456 and two of 232 take
    /// 464, which leaves 32 and 24 for gaps. Change the cell sizes along with it.
    /// </summary>
    const float ListWidth = 488;
    const float ListHeight = 500;
    const float TypeTabsHeight = 88;

    public static UIStoreFurnituresManager Store(UIStoreManager gemStore)
    {
        // Made before the grid because the catalog takes it, and then placed in the same inset as
        // the grid, where it can stand in for an empty list.
        var noItems = NoItems();
        var furniture = CatalogLayout.Furniture(noItems).InRows("Furniture", 3, new Vector2(152, 172), ListHeight);
        // The themes grid is 588 high, 500 plus 88, the extra being the height allowed for the row
        // of type tabs.
        var themes = CatalogLayout.Themes().InRows("Themes", 2, new Vector2(232, 282), ListHeight + TypeTabsHeight);
        var (furniturePanel, themesPanel) = (Ui.Inset(furniture, noItems).Padding(0), Ui.Inset(themes).Padding(0));

        var groups = TabsLayout.Row("Groups",
            GroupTab("FurnitureTab", "hud/furniture", LangKeys.STORE_TAB_FURNITURE), GroupTab("ThemesTab",
                "hud/theme", LangKeys.STORE_TAB_THEMES));
        // There is one tab for each entry of itemTypesSecondaryTabs, in the same order, so a tab's
        // position is the index of its type. Reordering that list reorders the tabs.
        var types = TabsLayout.Row("Types",
            [.. UIStoreFurnituresManager.itemTypesSecondaryTabs.Select((_, index) => CatalogLayout.TypeTab($"Type{index}", 76))]);
        var close = Ui.CloseButton("CloseFurnitureStore");
        var shelf = Ui.Card(Ui.Row(groups, close).Spacing(8), types, furniturePanel, themesPanel)
            .Spacing(8).Padding(new Edges(16, 16, 16, 22)).Anchor(Anchors.Right, -16);

        var moreGems = CurrencyCountersLayout.Plus("MoreGems");
        // Shifted left by 552, the list's 488 plus 64, to keep the counters clear of the shelf at
        // the right edge.
        var purse = Ui.Row(CurrencyCountersLayout.Gems(moreGems), CurrencyCountersLayout.Gold()).Spacing(8)
            .Anchor(Anchors.TopRight, -(ListWidth + 64), -16);
        var container = Ui.Full("Container", purse, shelf).Inactive();

        var store = Ui.Full("FurnitureStore", container).Add(new UIStoreFurnituresManager
        {
            container = container,
            principalTabManager = groups,
            secondaryTabManager = types,
            furnitureScrollView = furniture,
            roomsScrollView = themes,
            panelFurnitures = furniturePanel,
            panelRooms = themesPanel,
            storeManager = gemStore,
        });
        close.OnClick(store.OnClickButtonBack);
        moreGems.OnClick(store.OnOpenStore);
        return store;
    }

    public static UIPanelBuyFurnitures BuyPanel(UIDialogPanel dialog)
    {
        var (title, total, items) = (Ui.Title(), Ui.Heading(), Ui.Row().Named("Items").Spacing(8));
        var (gems, gold) = (Ui.Heading().Named("TotalGems"), Ui.Heading().Named("TotalGold"));
        // Both chips go into the row, and the panel's Fill shows one and hides the other.
        var (gemChip, goldChip) = (Ui.Chip(Ui.Picture("ui/gem", 32, 32), gems), Ui.Chip(Ui.Picture("ui/gold", 32, 32), gold));
        var (cancel, buy, close) = (Ui.QuietButton("CancelBuy"), Ui.PrimaryButton("ConfirmBuy", "cart"),
            Ui.CloseButton("CloseBuy"));
        // The inset follows the width of the row of icons but does not shrink below 480, so a
        // single item does not make a narrow window.
        var window = Ui.Window(title, close, Ui.Inset(items).HugWidth(min: 480),
            Ui.Row(total, gemChip, goldChip), Ui.Row(cancel, buy));
        var waiting = Ui.Waiting();
        var container = Ui.Modal("Container", window, waiting).Inactive();

        var panel = Ui.Full("BuyFurniture", container).Add(new UIPanelBuyFurnitures
        {
            container = container,
            txtTitle = title,
            txtBtnCancel = cancel.Caption,
            txtBtnBuy = buy.Caption,
            txtTotalLabel = total,
            txtTotalPrice = gems,
            txtTotalPriceGold = gold,
            gemContainer = gemChip,
            goldContainer = goldChip,
            itemsContainer = items,
            iconTemplate = new Template<Load2DObject>(Icon),
            loader = waiting,
            dialogPanel = dialog,
        });
        buy.OnClick(panel.OnButtonBuy);
        // Cancel and close share one handler, so whoever listens for the outcome hears false from
        // either.
        cancel.OnClick(panel.OnButtonCancel);
        close.OnClick(panel.OnButtonCancel);
        return panel;
    }

    static ThemedTab GroupTab(string name, string art, string key) =>
        Ui.TabButton(name, art).Localized(key).Padding(new Edges(8, 0, 12, 5)).Width(213).AsTab();

    /// <summary>
    /// Its width is 440, the list's 488 less 48, which keeps the text off the edges of the inset.
    /// </summary>
    static UIStoreFurnitureNoItems NoItems()
    {
        var (title, text) = (Ui.Heading().Sized(22).FillWidth(), Ui.Note().Sized(18).FillWidth());
        return Ui.Column(Ui.Picture("ui/empty_inventory"), title, text).Named("NoItems").Spacing(8).Width(ListWidth - 48)
            .Anchor(Anchors.Center).Inactive().Add(new UIStoreFurnitureNoItems { txtTitle = title, txtDesc = text });
    }

    /// <summary>
    /// Passed to the template as a factory, which makes a tile for an item to buy. The picture
    /// starts empty and is filled when the panel calls Load with the item's icon key.
    /// </summary>
    static Load2DObject Icon()
    {
        var picture = Ui.EmptyPicture("Icon", 176, 176);
        return Ui.Tile(picture).Add(new Load2DObject { Image = picture });
    }
}
