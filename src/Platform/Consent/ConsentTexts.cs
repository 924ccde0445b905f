namespace Glimmerock.Platform;

/// <summary>The words of the privacy sheets. They come before the game has a language, so they follow the device's.</summary>
public sealed record ConsentTexts(
    string Title, string Summary, string AcceptAll, string DenyAll, string Choices, string Save,
    string Analytics, string AnalyticsDetail, string Advertising, string AdvertisingDetail,
    string Tracking, string TrackingQuestion, string Allow, string DoNotAllow)
{
    public static ConsentTexts In(string language) => SheetTexts.Read<ConsentTexts>("consent", language);
}
