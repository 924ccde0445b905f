/*
 * Binds IMemoryStorage to MemoryStorageImpl, whose dictionary holds the shared texts.
 */
namespace Glimmerock.Frame.Storage;

/// <summary>Registers the in-memory store.</summary>
public sealed class MemoryStorageModule : IModule
{
    public void Init() => Injection.Register<IMemoryStorage, MemoryStorageImpl>();
}
