namespace Glimmerock.Frame.Dormant.Common;

/// <summary>
/// A value that arrives once. Later subscribers get it too, or a cache of these would serve only its first caller.
/// </summary>
public sealed class ObservableValue<T> : IObservable<T>
{
    readonly AsyncSubject<T> observable = new();

    /// <summary>Only the first call counts.</summary>
    public void SetValue(T value)
    {
        observable.OnNext(value);
        observable.OnCompleted();
    }

    public IDisposable Subscribe(IObserver<T> observer) => observable.Subscribe(observer);
}
