namespace Glimmerock.Signin;

/// <summary>Registers the sign-in services. It is a blocking step of start-up, but one that ends at once.</summary>
public sealed class AuthFlowModule : IBlockerModule
{
    readonly IModule[] subModules = [new FirebaseModule()];

    public IObservable<Unit> Init()
    {
        Injection.Register<ILocalUserInfo, LocalUserInfo>();

        foreach (var module in subModules)
            module.Init();
        return Observable.Return(Unit.Default);
    }
}
