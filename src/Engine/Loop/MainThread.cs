using System.Collections.Concurrent;
using System.Reactive.Concurrency;
using System.Reactive.Linq;

namespace Glimmerock.Engine;

/// <summary>
/// Brings tasks, observables and socket notifications to the game's thread. Posted work runs at the start of a step;
/// what is posted during that drain waits for the next one.
/// </summary>
public static class MainThread
{
    static QueueContext context = new();

    static MainThread() => TaskScheduler.UnobservedTaskException += (_, failure) => Log.Exception(failure.Exception);

    public static SynchronizationContext Context => context;

    public static bool HasPostedWork => !context.Queue.IsEmpty;

    /// <summary>Safe to call from any thread.</summary>
    public static void Post(Action action) => context.Post(static state => ((Action)state!)(), action);

    /// <summary>Queues every notification for the next drain, even one that is raised on the main thread.</summary>
    public static IObservable<T> ObserveOnMainThread<T>(this IObservable<T> source) => source.ObserveOn(Context);

    /// <summary>
    /// Like <see cref="ObserveOnMainThread"/>, except that a notification raised on the main thread goes on at once. A chain of
    /// hand-overs, such as a backend call's, then costs a step only where it really comes from another thread.
    /// </summary>
    public static IObservable<T> ContinueOnMainThread<T>(this IObservable<T> source) =>
        Observable.Create<T>(observer => source.Subscribe(new Relay<T>(observer)));

    /// <summary>
    /// A cold observable that runs <paramref name="work"/> for each subscriber and answers on the main thread: at once when the
    /// work ends there.
    /// </summary>
    public static IObservable<T> Observe<T>(Func<CancellationToken, Task<T>> work) =>
        Observable.FromAsync(work, ImmediateScheduler.Instance).ContinueOnMainThread();

    /// <summary>
    /// Lets a task run on unawaited. Its failure is logged when it ends, on the thread that ends it, instead of when it is
    /// collected; a cancellation is no failure. Nothing waits for it: a test host, say, ends a test without it.
    /// </summary>
    public static void Forget(this Task task) =>
        task.ContinueWith(
            static done =>
            {
                if (done.Exception!.InnerException is { } failure and not OperationCanceledException)
                    Log.Exception(failure);
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    /// <summary>
    /// Marks a failure of <paramref name="task"/> as seen without logging it, for work whose awaiter may be gone by the time it
    /// ends. An awaiter that is still there gets the failure as before.
    /// </summary>
    public static void ObserveFailure(this Task task) =>
        task.ContinueWith(
            static done => done.Exception,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    internal static void Drain()
    {
        var queue = context.Queue;
        for (var due = queue.Count; due > 0 && queue.TryDequeue(out var work); due--)
            Guarded.Call(work, static w => w.Callback(w.State));
    }

    /// <summary>Work that still holds the old context posts into a queue that nobody drains.</summary>
    internal static void Reset() => context = new QueueContext();

    static bool IsOnMainThread => SynchronizationContext.Current == context;

    /// <summary>Passes notifications on in order: once one has been queued, the ones after it queue behind it.</summary>
    sealed class Relay<T>(IObserver<T> observer) : IObserver<T>
    {
        int queued;

        public void OnNext(T value) => Deliver(() => observer.OnNext(value));

        public void OnError(Exception error) => Deliver(() => observer.OnError(error));

        public void OnCompleted() => Deliver(observer.OnCompleted);

        void Deliver(Action notification)
        {
            if (IsOnMainThread && Volatile.Read(ref queued) == 0)
            {
                Guarded.Call(notification);
                return;
            }

            Interlocked.Increment(ref queued);
            Post(() =>
            {
                Interlocked.Decrement(ref queued);
                notification();
            });
        }
    }

    sealed class QueueContext : SynchronizationContext
    {
        public ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Queue { get; } = new();

        public override void Post(SendOrPostCallback d, object? state) => Queue.Enqueue((d, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
