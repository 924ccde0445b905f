namespace Glimmerock.Userdata.Backend;

/// <summary>Registers the user backend client.</summary>
public sealed class AvatarEndpointsModule : IModule
{
    public void Init() => Injection.Register<IAvatarEndpoints, AvatarEndpoints>();
}
