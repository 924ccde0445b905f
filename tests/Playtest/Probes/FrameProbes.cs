using Glimmerock.Frame;
using Glimmerock.Platform;

namespace Glimmerock.Playtest;

static class FrameProbes
{
    [Probe("advertising-consent")]
    static string AdvertisingConsent() => $"{PlatformServices.Current.Advertising.DataUseConsent}";

    [Probe("show-settings")]
    static void ShowSettings() => ShowAlone<SettingsView>();

    [Probe("show-link-screen")]
    static void ShowLinkScreen() => ShowAlone<DeepLinkTestView>();

    static void ShowAlone<T>() where T : ViewNode
    {
        Scenes.Unload(GameScenes.NewAuthFlow);
        Injection.Require<IViewManager>().Show<T>();
    }
}
