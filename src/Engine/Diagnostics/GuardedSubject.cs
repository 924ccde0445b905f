using System.Reactive.Subjects;

namespace Glimmerock.Engine;

/// <summary>
/// A subject that tells each subscriber through <see cref="Guarded"/>: one that throws is logged and ends only its own call,
/// and those after it still hear. Every subject of the game is one of these.
/// </summary>
public sealed class GuardedSubject<T> : ISubject<T>, IDisposable
{
    readonly Subject<T> subject = new();

    public void OnNext(T value) => subject.OnNext(value);

    public void OnError(Exception error) => subject.OnError(error);

    public void OnCompleted() => subject.OnCompleted();

    public IDisposable Subscribe(IObserver<T> observer) => subject.Subscribe(Guarded.Observer(observer));

    public void Dispose() => subject.Dispose();
}
