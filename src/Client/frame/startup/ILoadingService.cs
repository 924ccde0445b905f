namespace Glimmerock.Frame.Startup;

/// <summary>The progress of start-up. Nothing is replayed to a late subscriber.</summary>
public interface ILoadingService
{
    int ModulesCount { get; }

    /// <summary>The display name of each step as it starts.</summary>
    IObservable<string> OnNewModuleStartLoading { get; }

    /// <summary>Emits once, when start-up is complete.</summary>
    IObservable<Unit> OnLoadModules { get; }
}
