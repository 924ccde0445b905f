/*
 * Builds the consent screen: a card with a heading and three buttons, which are handed to a
 * DemoScript that gives them their actions. The card starts inactive, and WhileUnanswered decides
 * once whether it appears.
 */
namespace Glimmerock.Frame.Consent;

/// <summary>The first scene. Its own buttons are a way in for when the consent service never brings its sheet up.</summary>
static class ConsentSceneLayout
{
    public static SceneObject Build()
    {
        var texts = ConsentTexts.In(PlatformServices.Current.Launch.SystemLanguage);
        var buttons = Ui.Card(Ui.Row(
            Ui.Icon("shield", 32, Palette.Brand),
            Ui.Heading(texts.Title).As(out var heading),
            Ui.BrandButton("ShowFirstLayer").Small().Captioned(texts.Analytics).As(out var first),
            Ui.QuietButton("ShowSecondLayer").Small().Captioned(texts.Choices).As(out var second),
            Ui.QuietButton("ShowTracking").Small().Captioned(texts.Tracking).As(out var tracking)));

        return Ui.Screen(GameScenes.Consent, CanvasOrder.Platform - 1, buttons.Anchor(Anchors.Bottom, 0, 48).Inactive())
            .With(
                new DemoScript
                {
                    ShowFirstLayerButton = first,
                    ShowSecondLayerButton = second,
                    ShowAttButton = tracking,
                    textCheck = heading,
                },
                new WhileUnanswered(buttons));
    }

    sealed class WhileUnanswered(SceneObject buttons) : Component
    {
        /// <summary>
        /// Waits two real seconds, then shows the card only if the consent service is still not
        /// initialised. The check is not repeated, so a service that becomes ready later does not
        /// hide the card from here.
        /// </summary>
        protected override void OnStarted() =>
            After(Wait.RealSeconds(2), () => buttons.SetActive(!PlatformServices.Current.Consent.IsInitialized));
    }
}
