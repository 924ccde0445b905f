namespace Glimmerock.Frame.Dormant.Input;

/// <summary>The frame loop, for services that are not components.</summary>
static class EveryFrame
{
    public static IObservable<Unit> Ticks { get; } = Observable.Create<Unit>(observer =>
        Disposable.Create(Sequence.Run(Tick(observer)).Stop));

    static IEnumerator<Wait> Tick(IObserver<Unit> observer)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            observer.OnNext(Unit.Default);
        }
    }
}
