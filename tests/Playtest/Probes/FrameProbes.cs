/*
 * Brings up loading overlays and views that a journey wants to inspect, and records what the
 * loading displays show over time. Watch-loading must be called first: it starts Watch, which
 * samples frame by frame into two static lists. The start-up-steps and overlay-words probes then
 * read those lists back.
 */
using Glimmerock.Frame;
using Glimmerock.Platform;

namespace Glimmerock.Playtest;

static class FrameProbes
{
    /// <summary>
    /// Nothing clears these, so the notes pile up for as long as the process runs.
    /// </summary>
    static readonly List<string> startUpSteps = [], overlayWords = [];

    /// <summary>
    /// From now on, notes each thing that the loading screen and the overlay show, since no command is quick enough.
    /// </summary>
    [Probe("watch-loading")]
    static void WatchLoading() => Sequence.Run(Watch());

    [Probe("start-up-steps")]
    static string StartUpSteps() => string.Join(", ", startUpSteps);

    [Probe("overlay-words")]
    static string OverlayWords() => string.Join(" ", overlayWords);

    [Probe("show-overlay")]
    static void ShowOverlay() => Injection.Require<ILoading>().Load();

    [Probe("overlays")]
    static int Overlays() => Scenes.FindAll<LoadingBehaviour>(includeInactive: true).Count;

    [Probe("advertising-consent")]
    static string AdvertisingConsent() => $"{PlatformServices.Current.Advertising.DataUseConsent}";

    [Probe("show-settings")]
    static void ShowSettings() => ShowAlone<SettingsView>();

    [Probe("show-earlier-landing")]
    static void ShowEarlierLanding() => ShowAlone<EarlierLandingView>();

    [Probe("show-earlier-new-password")]
    static void ShowEarlierNewPassword() => ShowAlone<AuthFlow.SetNewPass.View.SetNewPassView>();

    [Probe("show-earlier-quick-form")]
    static void ShowEarlierQuickForm() => ShowAlone<AuthFlow.Delivery.AuthFlowView>();

    [Probe("load-earlier-sign-in")]
    static void LoadEarlierSignIn()
    {
        // The current sign-in scene goes first, so that the two are not loaded together.
        Scenes.Unload(GameScenes.NewAuthFlow);
        Scenes.LoadAdditively(GameScenes.AuthFlow);
    }

    [Probe("show-link-screen")]
    static void ShowLinkScreen() => ShowAlone<DeepLinkTestView>();

    /// <summary>
    /// Has no end of its own. It samples at the end of a frame, once that frame's changes to the
    /// texts are in.
    /// </summary>
    static IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            // Trim removes the leading space when the module name is empty, leaving only the bar's
            // fill.
            if (Scenes.Find<LoadingScreenView>() is { } screen)
                Note(startUpSteps,
                    FormattableString.Invariant($"{screen.moduleName.Value} {screen.loadingBar.FillAmount}").Trim());
            if (Scenes.Find<LoadingBehaviour>() is { Container.IsActive: true } overlay)
                Note(overlayWords, overlay.loadingText.Text);
            yield return Wait.NextFrame;
        }
    }

    static void Note(List<string> seen, string now)
    {
        // Compares with the last note only, so A, A, B, A is kept as A, B, A: repeats vanish but a
        // return to an earlier text still shows.
        if (seen.LastOrDefault() != now)
            seen.Add(now);
    }

    static void ShowAlone<T>() where T : ViewNode
    {
        // Unloads the sign-in scene before showing the view, so that its screens do not share the
        // display.
        Scenes.Unload(GameScenes.NewAuthFlow);
        Injection.Require<IViewManager>().Show<T>();
    }
}
