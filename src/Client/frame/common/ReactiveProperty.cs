namespace Glimmerock.Frame.Common;

/// <summary>The plain <see cref="IReactiveProperty{T}"/>. Writing the value it already has tells nobody.</summary>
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

    public IDisposable Subscribe(IObserver<T> observer) => subject.Subscribe(observer);
}
