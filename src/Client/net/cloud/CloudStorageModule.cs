namespace Glimmerock.Net.Cloud;

/// <summary>Registers the cloud key-value store.</summary>
public sealed class CloudStorageModule : IModule
{
    public void Init() => Injection.Register<ICloudStorage, CloudStorageService>();
}
