/*
 * Shows start-up's progress as a step name and a bar. OnShow reads the number of steps once and
 * subscribes to ILoadingService; each name advances the bar, and the completion signal leads to
 * Leave after a short wait.
 */
namespace Glimmerock.Frame.Startup;

/// <summary>The first screen: it follows start-up's progress and then leaves through "start".</summary>
public sealed class LoadingScreenView : ViewNode
{
    int count = 1;
    int currentIndex;

    public required StringWidget moduleName { get; init; }
    public required Shape loadingBar { get; init; }

    protected override void OnShow()
    {
        // BeginLoading must have run by now, since a later change to ModulesCount is not picked
        // up.
        var loading = Injection.Require<ILoadingService>();
        (loadingBar.FillAmount, currentIndex, count) = (0, 0, loading.ModulesCount);
        loading.OnNewModuleStartLoading.Subscribe(NewModule).DisposeWith(this);
        loading.OnLoadModules.Take(1).ObserveOnMainThread().SelectMany(_ => DoWait(0.1f))
            .Subscribe(_ => Leave(), Log.Exception).DisposeWith(this);
    }

    void NewModule(string name)
    {
        moduleName.Value = name;
        // A step counts when it starts, not when it ends: with four blocking modules plus "Game
        // Services", count is 5 and the bar goes 0.2, 0.4 and so on, reaching 1 as the last step
        // begins. The cast prevents integer division.
        loadingBar.FillAmount = ++currentIndex / (float)count;
    }

    void Leave()
    {
        loadingBar.FillAmount = 1;
        Injection.Require<IViewManager>().DebugGetOut("start");
    }
}
