namespace Glimmerock.Platform;

/// <summary>The words of the account chooser.</summary>
sealed record ChooserTexts(string Title, string Note, string Cancel, string NewAccount)
{
    public static ChooserTexts In(string language) => SheetTexts.Read<ChooserTexts>("account_chooser", language);
}
