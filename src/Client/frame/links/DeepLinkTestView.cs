/*
 * Subscribes to the service's links while the screen is shown, and replaces the printed lines with
 * the entries of each one. Refresh drops that subscription and makes a new one; hiding or
 * disposing the view ends it.
 */
namespace Glimmerock.Frame.Links;

/// <summary>A developer's screen that lists the entries of each link as it arrives.</summary>
public sealed class DeepLinkTestView : ViewNode
{
    /// <summary>
    /// Held apart from showDisposables, so that Refresh can end the link subscription without
    /// losing the button's.
    /// </summary>
    readonly CompositeDisposable disposables = [];
    IDeepLinkService? deepLinkService;

    public required SceneObject container { get; init; }
    public required Template<StringWidget> stringWidget { get; init; }
    public required Button refresh { get; init; }

    protected override void OnInit() => deepLinkService = Injection.Get<IDeepLinkService>();

    protected override void OnShow()
    {
        // Printed before fetching, because a link already captured may arrive during the
        // subscription and its lines must not be wiped.
        PrintLines("Waiting For Deep Link");
        FetchDeepLink();
        showDisposables.Add(refresh.Clicks.Subscribe(_ => Refresh()));
    }

    protected override void OnHide() => disposables.Clear();

    protected override void OnDispose() => disposables.Clear();

    void Refresh()
    {
        Log.Info("A");
        disposables.Clear();
        PrintLines("Refreshing...", PlatformServices.Current.Links.LaunchUrl);
        FetchDeepLink();
    }

    void FetchDeepLink()
    {
        if (deepLinkService is not null)
            disposables.Add(deepLinkService.OnDeepLink().Subscribe(ReadDeepLink));
    }

    void ReadDeepLink(DeepLinkInfo info) =>
        PrintLines(["<<Deep Link Info>>", .. info.deepLinkEntries.Select(entry => $"{entry.Key} = {entry.Value}")]);

    void PrintLines(params IEnumerable<string> lines)
    {
        container.DestroyChildren();
        foreach (var line in lines)
            UIWidgetUtil.Instantiate(stringWidget, line, container);
    }
}
