namespace Glimmerock.Net.Dormant;

/// <summary>Registers the loader by type. Start-up does not use it: a loader has to be in a scene to deliver anything.</summary>
public sealed class LoaderModule : IModule
{
    public void Init() => Injection.Register<ILoader, Loader>();
}
