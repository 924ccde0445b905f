namespace Glimmerock.Signin.Earlier.Profile;

/// <summary>Registers the services of the about-you pages.</summary>
public sealed class VovedOzoModule : IModule
{
    public void Init()
    {
        Injection.Register<IVovedOzoWebClient, VovedOzoWebClient>();
        Injection.Register<IVovedOzoStateManager, VovedOzoStateManager>();
    }
}
