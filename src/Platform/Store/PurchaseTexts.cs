namespace Glimmerock.Platform;

/// <summary>The words of the purchase sheet. Like a real store's, it follows the device's language.</summary>
/// <param name="Gems">Takes the number of gems.</param>
sealed record PurchaseTexts(string Store, string Gems, string NoCharge, string Cancel, string Buy)
{
    public static PurchaseTexts In(string language) => SheetTexts.Read<PurchaseTexts>("purchase_sheet", language);
}
