using System.Reactive.Disposables;

namespace Glimmerock.Engine;

/// <summary>
/// Counts the requests, connects and loads in flight. They take real time, so a host that steps faster than real time
/// holds its clock while any is open.
/// </summary>
public static class OutsideWork
{
    static int open;

    public static bool IsBusy => Volatile.Read(ref open) > 0;

    /// <summary>Dispose the result, on any thread, when the work ends. Do not wait for the main thread to do it.</summary>
    public static IDisposable Begin()
    {
        Interlocked.Increment(ref open);
        return Disposable.Create(static () => Interlocked.Decrement(ref open));
    }

    /// <summary>Runs <paramref name="work"/> on the thread pool and counts it until it ends.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var scope = Begin();
        var result = new TaskCompletionSource<T>();
        Task.Run(work).ContinueWith(
            done =>
            {
                // In this order, so that the awaiter's continuation is already posted when the count drops.
                result.SetFromTask(done);
                scope.Dispose();
            },
            TaskScheduler.Default);
        return result.Task;
    }
}
