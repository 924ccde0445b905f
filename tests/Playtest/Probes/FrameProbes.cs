using Glimmerock.Frame;
using Glimmerock.Platform;

namespace Glimmerock.Playtest;

static class FrameProbes
{
    [Probe("advertising-consent")]
    static string AdvertisingConsent() => $"{PlatformServices.Current.Advertising.DataUseConsent}";

    [Probe("show-settings")]
    static void ShowSettings() => Injection.Require<IViewManager>().Show<SettingsView>();

    [Probe("show-link-screen")]
    static void ShowLinkScreen() => Injection.Require<IViewManager>().Show<DeepLinkTestView>();
}
