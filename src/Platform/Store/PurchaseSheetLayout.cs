/*
 * Lays out the purchase sheet as one screen with the gem count, the price and two buttons. The
 * buttons only pass false or true to the answer callback, so removing the sheet is left to the
 * caller. The gem text is a format string, in which {0} becomes the product's gem count.
 */
namespace Glimmerock.Platform;

/// <summary>The stand-in store's sheet, over everything that the game shows.</summary>
static class PurchaseSheetLayout
{
    public static SceneObject Build(PurchaseTexts texts, Product product, Action<bool> answer) =>
        Ui.Screen("PurchaseSheet", CanvasOrder.Platform, Ui.Modal("Sheet", Ui.Card(
            Ui.Row(Ui.Icon("cart", 24, Palette.SoftInk), Ui.Note(texts.Store)).Spacing(8),
            Ui.Strip(
                Ui.Picture("brand/icon", 72, 72),
                Ui.Column(Ui.Heading(string.Format(texts.Gems, product.Gems)).Left(), Ui.Note("Glimmerock").Left())
                    .Spacing(0).FillWidth(),
                Ui.Title(product.LocalizedPrice).Named("Price")),
            Ui.Text(texts.NoCharge),
            Ui.Row(
                Ui.QuietButton("CancelPurchase").Captioned(texts.Cancel).OnClick(() => answer(false)),
                Ui.PrimaryButton("ConfirmPurchase").Captioned(texts.Buy).OnClick(() => answer(true)))).Width(560)));
}
