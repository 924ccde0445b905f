/*
 * On each show of the screen, reads the captured link and leaves through the port it names, or
 * through "start" when a step of that fails. TryPerformViewMovement runs its tests in order, and
 * the last one, GetOut, is the move itself.
 */
namespace Glimmerock.Frame.Links;

/// <summary>Follows a link with "view_movement=true" to the port in its "view_name".</summary>
public sealed class DeepLinkHandlerPresenter
{
    readonly IViewManager viewManager;
    readonly IDeepLinkService deepLinkService;
    readonly CompositeDisposable disposables = [];

    public DeepLinkHandlerPresenter(IDlhViuew screen, IViewManager viewManager, IDeepLinkService deepLinkService)
    {
        (this.viewManager, this.deepLinkService) = (viewManager, deepLinkService);
        disposables.Add(screen.OnShowView.Subscribe(_ => Present()));
        // Clearing the set also ends the OnShowView subscription, so a disposed screen no longer
        // navigates.
        disposables.Add(screen.OnDisposeView.Subscribe(_ => disposables.Clear()));
    }

    static void LogDeepLinkInfo(DeepLinkInfo? info)
    {
        if (info is null)
            Log.Warning("Deep Link Info Null");
        else if (info.ValidDeepLink)
            Log.Info("Deep Link Info : "
                + string.Join(", ", info.deepLinkEntries.Select(entry => $" {{ {entry.Key} : {entry.Value} }} ")));
    }

    void Present()
    {
        if (TryPerformViewMovement())
            Log.Info("no continue navigation");
        else
            ContinueNavigation();
    }

    void ContinueNavigation()
    {
        Log.Info("continue navigation");
        viewManager.DebugGetOut("start");
    }

    bool TryPerformViewMovement()
    {
        var info = deepLinkService.GetDeepLinkInfo();
        LogDeepLinkInfo(info);
        Log.Info("trying deep handler");
        // The value is compared as text with "True" in any letter case, so view_movement=TRUE
        // passes, and a link without the key does not.
        if (!info.deepLinkEntries.Pattern("view_movement", true))
            return false;

        Log.Info("view movement ok");
        if (!info.deepLinkEntries.Pattern("view_name", out var port))
            return false;

        Log.Info("view name ok");
        // A port that GetOut refuses is treated like a missing link, and Present goes on to
        // "start".
        if (!viewManager.GetOut(port))
            return false;

        Log.Info("get out ok");
        return true;
    }
}
