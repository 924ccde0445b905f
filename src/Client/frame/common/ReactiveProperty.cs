namespace Glimmerock.Frame.Common;

/// <summary>
/// The plain <see cref="IReactiveProperty{T}"/>. Writing the value it already has tells nobody. A subscriber that throws is
/// logged and ends only its own call, as with every callback of the game: the value still changes, and the later subscribers
/// hear of it.
/// </summary>
public sealed class ReactiveProperty<T>(T initial) : IReactiveProperty<T>
{
    readonly BehaviorSubject<T> subject = new(initial);

    public bool HasValue => true;

    public T Value
    {
        get => subject.Value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(subject.Value, value))
                subject.OnNext(value);
        }
    }

    public IDisposable Subscribe(IObserver<T> observer) => subject.Subscribe(Guarded.Observer(observer));
}
