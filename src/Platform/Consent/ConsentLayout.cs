/*
 * Builds the sheets that ask for consent and hands each answer to a callback. The code neither
 * stores an answer nor closes a sheet; that is up to the caller. Sheet wraps each panel in a modal
 * on the platform's canvas order, and the second layer reads StoredConsent to show the present
 * choices.
 */
namespace Glimmerock.Platform;

/// <summary>
/// The privacy sheets. The two layers answer with the services granted, or with null to leave that layer undecided.
/// </summary>
static class ConsentLayout
{
    /// <summary>
    /// Null and an empty list mean different things: null comes from the button that leads to the
    /// choices and decides nothing, while the empty list is a decision that grants no service.
    /// </summary>
    public static SceneObject FirstLayer(ConsentTexts texts, Action<IReadOnlyList<ConsentService>?> answer) =>
        Sheet("ConsentFirstLayer",
        Ui.Card(Ui.Row(
            Ui.Picture("ui/consent", 200, 200),
            Ui.Column(
                Ui.Title(texts.Title).Left(),
                Ui.Text(texts.Summary).Left(),
                Ui.Row(
                    Ui.LinkButton("ConsentChoices").Captioned(texts.Choices).OnClick(() => answer(null)),
                    Ui.Spacer(),
                    Ui.QuietButton("DenyAll").Captioned(texts.DenyAll).OnClick(() => answer([])),
                    Ui.PrimaryButton("AcceptAll").Captioned(texts.AcceptAll).OnClick(() => answer(StoredConsent.Services)))
                    .FillWidth()).FillWidth()).Spacing(32).FillWidth())
        .Width(1000).Anchor(Anchors.Bottom, 0, 24));

    public static SceneObject SecondLayer(ConsentTexts texts, bool showCloseButton, Action<IReadOnlyList<ConsentService>?> answer)
    {
        // The boxes start from the stored consents and are keyed by service, so the rows below and
        // the save button share the same toggles. Both services shown must occur in
        // StoredConsent.Current, or the lookup throws.
        var boxes = StoredConsent.Current.ToDictionary(
            consent => consent.Service, consent =>
                Ui.Checkbox($"Allow{consent.Service}").Set(box => box.IsOn = consent.IsGranted));

        return Sheet("ConsentSecondLayer", Ui.Window(
            Ui.Title(texts.Choices),
            showCloseButton ? Ui.CloseButton().OnClick(() => answer(null)) : null,
            Choice("star", texts.Analytics, texts.AnalyticsDetail, boxes[ConsentService.Analytics]),
            Choice("cart", texts.Advertising, texts.AdvertisingDetail, boxes[ConsentService.Advertising]),
            Ui.PrimaryButton("SaveConsent").Captioned(texts.Save)
                .OnClick(() => answer([.. StoredConsent.Services.Where(service => boxes[service].IsOn)]))).Width(680));
    }

    public static SceneObject TrackingQuestion(ConsentTexts texts, Action<bool> answer) => Sheet("TrackingPrompt", Ui.Card(
        Ui.Icon("shield", 64, Palette.Brand),
        Ui.Heading(texts.TrackingQuestion),
        Ui.Note(texts.AdvertisingDetail),
        Ui.Row(
            Ui.QuietButton("DenyTracking").Captioned(texts.DoNotAllow).OnClick(() => answer(false)),
            Ui.PrimaryButton("AllowTracking").Captioned(texts.Allow).OnClick(() => answer(true)))).Width(560));

    /// <summary>A click anywhere on the row flips its box, as a player expects of a row with a box at its end.</summary>
    static SceneObject Choice(string icon, string name, string detail, Toggle box) => Ui.Strip(
        Ui.Icon(icon, 32, Palette.Brand),
        Ui.Column(Ui.Text(name).Bold().Left(), Ui.Note(detail).Left()).Spacing(0).FillWidth(),
        box).Padding(new Edges(24, 16, 24, 20)).With(new FlipsOnClick(box));

    static SceneObject Sheet(string name, SceneObject panel) => Ui.Screen(name, CanvasOrder.Platform, Ui.Modal("Sheet", panel));

    sealed class FlipsOnClick(Toggle box) : Component, IClickHandler
    {
        /// <summary>
        /// The exclusive or flips the box only while it accepts input: true with true gives false,
        /// but true with false stays true.
        /// </summary>
        void IClickHandler.OnClick(PointerEvent pointer) => box.IsOn ^= box.AcceptsInput;
    }
}
