/*
 * Turns link addresses into DeepLinkInfo and keeps the latest in a reactive property. Nothing is
 * captured until OnDeepLink is called; it reads the launch link or starts listening, and
 * GetDeepLinkInfo then returns what has been kept, or an empty info.
 */
namespace Glimmerock.Frame.Links;

/// <summary>Captures the launch link or, when the game was started without one, the links that arrive while it runs.</summary>
public sealed class DeepLinkService(IDeepLinkProcess deepLinkProcess) : IDeepLinkService, IDisposable
{
    readonly AppLinks links = PlatformServices.Current.Links;
    readonly ReactiveProperty<DeepLinkInfo?> deepLinkInfo = new(null);

    static DeepLinkInfo EmptyInfo => new(new Dictionary<string, string>());

    public IObservable<DeepLinkInfo> OnDeepLink()
    {
        if (links.LaunchUrl.Length > 0)
        {
            ListenDeepLinkActive(links.LaunchUrl);
        }
        else
        {
            // Removing the handler first keeps it attached once, however often OnDeepLink is
            // called.
            links.LinkActivated -= ListenDeepLinkActive;
            links.LinkActivated += ListenDeepLinkActive;
        }

        return deepLinkInfo.Where(info => info is not null).Select(info => info!);
    }

    public DeepLinkInfo GetDeepLinkInfo() => deepLinkInfo.Value ?? EmptyInfo;

    public void Dispose() => links.LinkActivated -= ListenDeepLinkActive;

    void ListenDeepLinkActive(string url)
    {
        var entries = new Dictionary<string, string>();
        // A key that occurs twice keeps its last value: a=1&a=2 gives 2.
        foreach (var (key, value) in deepLinkProcess.GetInfo(url))
            entries[key] = value;

        // A link without pairs leaves the earlier info in place.
        if (new DeepLinkInfo(entries) is { ValidDeepLink: true } info)
            deepLinkInfo.Value = info;
    }
}
