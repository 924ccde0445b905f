namespace Glimmerock.Frame.Startup;

/// <summary>
/// Assembles the game: runs every module in order as soon as the main scene is loaded, and again after a restart.
/// </summary>
public sealed class GameContext : Component
{
    readonly LoadingService loadingService = new();

    /// <summary>Run before the blocking steps. The view manager must come before the first flow.</summary>
    public required IReadOnlyList<ScriptModule?> scriptModulesUnblockable { get; init; }

    public required IReadOnlyList<ScriptModule?> scriptModulesLockables { get; init; }

    internal BlockingGameModules blockingGameModules { get; } = [];

    internal GameModules beforeGameModules { get; } = new BeforeGameModules();

    internal GameModules afterGameModules { get; } = new AfterGameModules();

    protected override void OnCreated()
    {
        blockingGameModules.Declare();
        beforeGameModules.Declare();
        afterGameModules.Declare();

        Injection.Register<ILoadingService>(loadingService);
        InitList(beforeGameModules, nameof(beforeGameModules));
        loadingService.BeginLoading(blockingGameModules.Count + 1);
        InitList(scriptModulesUnblockable, nameof(scriptModulesUnblockable));
        Run(InitBlockingModules());
    }

    static void InitList(IReadOnlyList<IModule?> modules, string listName)
    {
        for (int i = 0, count = modules.Count; i < count; i++)
        {
            if (modules[i] is { } module)
                module.Init();
            else
                Log.Error($"Error -> {listName}[{i}] is null");
        }
    }

    static string GetModuleName(IBlockerModule module) => module.GetType().Name.Replace("Module", "");

    /// <summary>A step that ends in an error is logged, and start-up stops there.</summary>
    IEnumerator<Wait> InitBlockingModules()
    {
        yield return Wait.NextFrame;
        foreach (var module in blockingGameModules)
        {
            loadingService.LoadNewModule(GetModuleName(module));
            yield return Wait.For(module.Init());
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
        loadingService.LoadNewModule("Game Services");
        yield return Wait.NextFrame;
        InitGameModules();
        loadingService.EndLoading();
    }

    void InitGameModules()
    {
        InitList(afterGameModules, nameof(afterGameModules));
        InitList(scriptModulesLockables, nameof(scriptModulesLockables));
    }
}
