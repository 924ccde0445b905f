namespace Glimmerock.Avatar.Dormant;

/// <summary>Registers the snapshot service by its type. The main scene's own service registers itself instead.</summary>
public sealed class SnapshotModule : IModule
{
    public void Init() => Injection.Register<ISnapshot, SnapshotManager>();
}
