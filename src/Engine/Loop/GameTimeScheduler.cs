/*
 * Runs Rx work on the scaled game clock, so at a TimeScale of 0.5 a one-second delay takes about
 * 120 steps. Every overload ends in the TimeSpan one, which posts a waiting sequence to the main
 * thread; even work due now waits for a drain.
 */
using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Glimmerock.Engine;

sealed class GameTimeScheduler : IScheduler
{
    public DateTimeOffset Now => DateTimeOffset.UnixEpoch.AddSeconds(Clock.Time);

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, TimeSpan.Zero, action);

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, dueTime - Now, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        var due = Clock.Time + dueTime.TotalSeconds;
        var work = new SingleAssignmentDisposable();

        IEnumerator<Wait> RunWhenDue()
        {
            // Disposal also ends the wait, so cancelled work does not linger until its time.
            if (due > Clock.Time)
                yield return Wait.Until(() => work.IsDisposed || Clock.Time >= due);
            if (!work.IsDisposed)
                work.Disposable = action(this, state);
        }

        MainThread.Post(() => Sequence.Run(RunWhenDue()));
        return work;
    }
}
