namespace Glimmerock.Frame.Links;

/// <summary>The last blocking step of start-up, which has nothing to wait for.</summary>
public sealed class DeepLinkModule : IBlockerModule
{
    public IObservable<Unit> Init()
    {
        Injection.Register<IDeepLinkProcess, DeepLinkProcess>();
        Injection.Register<IDeepLinkService, DeepLinkService>();
        return Observable.Return(Unit.Default);
    }
}
