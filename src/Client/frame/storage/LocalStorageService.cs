namespace Glimmerock.Frame.Storage;

/// <summary>Registers the store that is kept on the device.</summary>
public sealed class LocalStorageService : IModule
{
    public void Init() => Injection.Register<ILocalStorage, EngineLocalStorage>();
}
