/*
 * Relays progress from GameContext to the loading screen through two subjects. The calls must come
 * in order: BeginLoading, LoadNewModule once for each step, then EndLoading.
 */
namespace Glimmerock.Frame.Startup;

/// <summary>What <see cref="GameContext"/> reports its progress through.</summary>
public sealed class LoadingService : ILoadingService
{
    readonly GuardedSubject<string> onNewModuleStartLoading = new();
    readonly GuardedSubject<Unit> onLoadModules = new();

    public int ModulesCount { get; private set; }
    public IObservable<string> OnNewModuleStartLoading => onNewModuleStartLoading;
    public IObservable<Unit> OnLoadModules => onLoadModules;

    /// <summary>
    /// Call this before the loading screen is shown, because the screen reads the count only in
    /// OnShow.
    /// </summary>
    public void BeginLoading(int modulesCount) => ModulesCount = modulesCount;

    public void LoadNewModule(string name) => onNewModuleStartLoading.OnNext(name);

    public void EndLoading()
    {
        Log.Info("load new module COMPLETED ");
        // The stream of names ends first, so no further step is announced once completion has been
        // signalled.
        onNewModuleStartLoading.OnCompleted();
        onLoadModules.OnNext(Unit.Default);
    }
}
