/*
 * Shows what a look still lacks and what that costs. OnOpen sets the fixed texts, then
 * CreateItemsToBuy picks a basket, fills it and stores the look and both totals. The Buy button
 * only raises an event; UIPanelChangeAvatar answers it, reading the stored values to check the
 * balance and send the purchase.
 */
namespace Glimmerock.Avatar.Editor.Buying;

/// <summary>Lists the items of a look that the player does not own, with their totals, and asks whether to buy them.</summary>
public sealed class UIPanelBuyClothes : AbstractUIPanel
{
    /// <summary>
    /// Six items still use the small basket; seven use the big one and fill a row of its seven
    /// columns.
    /// </summary>
    const int FewestForBigLayout = 7;

    public event Action? OnBuyButtonPressed;

    public required Basket Small { get; init; }

    /// <summary>For long lists.</summary>
    public required Basket Big { get; init; }

    /// <summary>An icon, with a price tag somewhere under it.</summary>
    public required Template<Load2DObject> itemTemplate { get; init; }

    public int TotalPriceGem { get; private set; }
    public int TotalPriceGold { get; private set; }
    public AvatarCustomizationData? AvatarCustomizationData { get; private set; }

    /// <summary>
    /// Asks the look again on each call, and is empty until CreateItemsToBuy has been given a look.
    /// </summary>
    public List<GenericCatalogItem> GetListOfItemsToBuy() => AvatarCustomizationData?.GetListItemsMissingOnInventory() ?? [];

    public void CreateItemsToBuy(AvatarCustomizationData look)
    {
        AvatarCustomizationData = look;
        var items = GetListOfItemsToBuy();
        var basket = items.Count < FewestForBigLayout ? Small : Big;
        Small.popUp.SetActive(basket == Small);
        Big.popUp.SetActive(basket == Big);
        // Clears the icons of the previous list. The copy is needed because destroying an icon
        // changes the children being walked.
        foreach (var icon in basket.itemsContainer.Children.ToList())
            icon.DestroyNow();

        foreach (var item in items)
        {
            var icon = itemTemplate.Create(basket.itemsContainer);
            var unit = look.GetDataUnit(item.ItemType);
            // Without a key the icon gets no picture, but the item still shows its price and
            // counts in the totals.
            if (unit?.AvatarObjCat?.GetNamePrefabUIByItem(look.IsBoobsActive(), unit.ColorObjCat?.IdItem ?? 0) is { } key)
                icon.Load(key);
            icon.GetInChildren<PriceTag>()?.ShowPrice(item);
        }

        (TotalPriceGem, TotalPriceGold) = items.TotalPrice;
        basket.txtTotalPrice.Text = $"{TotalPriceGem}";
        basket.txtTotalPriceGold.Text = $"{TotalPriceGold}";
        // A currency that is not needed is hidden: for 0 gems and 300 gold only the gold shows. If
        // both are 0, the label goes too.
        basket.gemTotal.SetActive(TotalPriceGem > 0);
        basket.goldTotal.SetActive(TotalPriceGold > 0);
        basket.txtTotalLabel.SetActive(TotalPriceGem > 0 || TotalPriceGold > 0);
    }

    public void OnButtonCancel() => Close();

    public void OnButtonBuy() => Guarded.Raise(OnBuyButtonPressed);

    public override void OnOpen()
    {
        // Both baskets get their texts, since the choice between them is made only later, in
        // CreateItemsToBuy.
        foreach (var basket in new[] { Small, Big })
        {
            language.SetTextByKey(basket.txtTitle, LangKeys.STORE_READY_TO_BUY);
            language.SetTextByKey(basket.txtBtnCancel, LangKeys.STORE_CANCEL);
            language.SetTextByKey(basket.txtBtnBuy, LangKeys.STORE_BUY);
            basket.txtTotalLabel.Text = language.GetTextByKey(LangKeys.STORE_TOTAL) + ":";
        }
    }

    /// <summary>The parts that both layouts have. Each shows both totals, so that no charge goes unseen.</summary>
    /// <param name="txtTotalPrice">The total in gems.</param>
    public sealed record Basket(SceneObject popUp, SceneObject itemsContainer, Label txtTitle,
        Label txtBtnCancel, Label txtBtnBuy,
        Label txtTotalLabel, Label txtTotalPrice, Label txtTotalPriceGold, SceneObject gemTotal, SceneObject goldTotal);
}
