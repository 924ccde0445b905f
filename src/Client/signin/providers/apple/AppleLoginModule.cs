namespace Glimmerock.Signin.Providers.Apple;

/// <summary>
/// Registers the earlier flow's Apple services, and starts the pump that the live provider's answers ride on too.
/// </summary>
public sealed class AppleLoginModule : IModule
{
    public void Init()
    {
        Injection.Register<IAppleService, AppleService>();
        Injection.Register<IAppleLoginService, AppleLoginService>();
        Injection.Register<IAppleLoginRepository, AppleLoginRepository>();
        Injection.Register<IAppleNonceGenerator, NonceGenerator>();
        Injection.Register<LoginUsingAppleId>();
        Injection.Register<AppleAnswerPump>();
        Injection.Require<AppleAnswerPump>().Init();
    }
}
