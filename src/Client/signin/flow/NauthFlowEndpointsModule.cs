namespace Glimmerock.Signin.Flow;

/// <summary>Registers the sign-in scene's backend client.</summary>
public sealed class NauthFlowEndpointsModule : IModule
{
    public void Init() => Injection.Register<IAuthFlowEndpoint, NauthFlowEndpoints>();
}
