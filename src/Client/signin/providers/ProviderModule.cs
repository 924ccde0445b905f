namespace Glimmerock.Signin.Providers;

/// <summary>Registers the providers, which are built when the sign-in scene first asks for them.</summary>
public sealed class ProviderModule : IModule
{
    public void Init() => Injection.Register<IProvider, ProviderManager>();
}
