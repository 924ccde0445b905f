/*
 * Builds a small and a big basket with the same parts inside one inactive container, and hands
 * both to UIPanelBuyClothes, which picks one by the number of items. Tiles are not built here but
 * made from the Item template for each purchase.
 */
namespace Glimmerock.Avatar.Editor.Buying;

/// <summary>The panel that confirms a purchase of clothes, closed.</summary>
static class BuyClothesLayout
{
    const float Cell = 136;

    public static UIPanelBuyClothes Build()
    {
        // Without a column count the items stand in a single row; with one they form a grid of
        // that width.
        var small = Basket("Small", columns: null);
        var big = Basket("Big", columns: 7);
        var container = Ui.Modal("Container", small.popUp, big.popUp).Inactive();
        var panel = Ui.Full("BuyClothes", container).Add(new UIPanelBuyClothes
        {
            container = container,
            Small = small,
            Big = big,
            itemTemplate = new Template<Load2DObject>(Item),
        });

        // Buttons are told apart by name only: ConfirmBuy buys, and any other here, such as
        // CancelBuy or CloseBuy, cancels. The container is inactive, so the search has to include
        // inactive objects.
        foreach (var button in container.AllInChildren<Button>(includeInactive: true))
            button.OnClick(button.Owner.Name == "ConfirmBuy" ? panel.OnButtonBuy : panel.OnButtonCancel);
        return panel;
    }

    static UIPanelBuyClothes.Basket Basket(string name, int? columns)
    {
        var title = Ui.Title();
        var items = columns is { } across ? Ui.Grid(across, Cell, Cell) : Ui.Row().Spacing(8);
        var totalLabel = Ui.Heading();
        var cancel = Ui.QuietButton("CancelBuy");
        var buy = Ui.PrimaryButton("ConfirmBuy", "cart");
        var gems = Total("Gems", "ui/gem", out var gemTotal);
        var gold = Total("Gold", "ui/gold", out var goldTotal);

        var window = Ui.Window(title, Ui.CloseButton("CloseBuy"), Ui.Inset(items.Named("Items")).HugWidth(min: 512),
            Ui.Row(totalLabel, gems, gold), Ui.Row(cancel, buy));
        return new UIPanelBuyClothes.Basket(window.Named(name).Inactive(), items, title,
            cancel.Caption, buy.Caption, totalLabel, gemTotal, goldTotal, gems, gold);
    }

    static SceneObject Total(string currency, string art, out Label amount) =>
        Ui.Chip(Ui.Picture(art, 32, 32), amount = Ui.Heading().Named("Total" + currency));

    static Load2DObject Item()
    {
        var picture = Ui.EmptyPicture("Icon", 0, 0).Stretch(new Edges(8, 8, 8, 24));
        // The price tag must stay inside the tile, where CreateItemsToBuy looks for it.
        return Ui.Tile(picture, CatalogLayout.PriceTag().Anchor(Anchors.Bottom, 0, 8)).Size(Cell)
            .Add(new Load2DObject { Image = picture });
    }
}
