using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Glimmerock.Engine;

/// <summary>
/// A timed sequence: an iterator that yields a <see cref="Wait"/> wherever it pauses. It runs up to its first wait inside
/// the call that starts it. One started with <see cref="Component.Run"/> dies when its object is deactivated or destroyed.
/// </summary>
public sealed class Sequence
{
    static readonly Roster<Sequence> running = new();
    static ResumePoint resuming;

    readonly Stack<IEnumerator<Wait>> callers = new(1);
    readonly List<Sequence>? ownersList;
    Wait wait;
    bool advancing;

    Sequence(IEnumerator<Wait> steps, List<Sequence>? ownersList)
    {
        this.ownersList = ownersList;
        callers.Push(steps);
    }

    public bool IsRunning { get; private set; }

    /// <summary>Starts a sequence that has no owner: only its own end or <see cref="Stop"/> ends it.</summary>
    public static Sequence Run(IEnumerator<Wait> steps) => Start(steps, null);

    /// <summary>A cold observable that runs the steps, then gives one unit and completes. Unsubscribing stops them.</summary>
    public static IObservable<Unit> Observe(Func<IEnumerator<Wait>> steps) => Observable.Create<Unit>(observer =>
    {
        IEnumerator<Wait> ThenComplete()
        {
            yield return Wait.For(steps());
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
        }

        return Disposable.Create(Run(ThenComplete()).Stop);
    });

    /// <summary>Steps that pause once and then call <paramref name="action"/>.</summary>
    public static IEnumerator<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        running.Remove(this);
        ownersList?.Remove(this);
        if (!advancing)
            Unwind();
    }

    internal static Sequence Start(IEnumerator<Wait> steps, List<Sequence>? ownersList)
    {
        var sequence = new Sequence(steps, ownersList) { IsRunning = true };
        ownersList?.Add(sequence);
        running.Add(sequence);
        sequence.Advance(ifWaitIsOver: false);
        return sequence;
    }

    internal static Sequence NeverStarted(IEnumerator<Wait> steps) => new(steps, null);

    internal static void Resume(ResumePoint point)
    {
        resuming = point;
        running.ForEach(static sequence =>
        {
            if (sequence.wait.Point == resuming)
                sequence.Advance(ifWaitIsOver: true);
        });
    }

    internal static void Reset() => running.ForEach(static sequence => sequence.Stop());

    void Advance(bool ifWaitIsOver)
    {
        advancing = true;
        try
        {
            if (!ifWaitIsOver || wait.IsOver)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }

        advancing = false;
        if (!IsRunning)
            Unwind();
    }

    void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = callers.Peek();
            if (!steps.MoveNext())
            {
                callers.Pop().Dispose();
                if (callers.Count == 0)
                    Stop();
                continue;
            }

            wait = steps.Current;
            if (wait.Inner is { } inner)
                callers.Push(inner);
            else if (!wait.IsOverAlready)
                return;
        }
    }

    /// <summary>Runs the <c>finally</c> blocks and ends the <c>using</c> scopes that the steps had open.</summary>
    void Unwind()
    {
        while (callers.TryPop(out var steps))
            Guarded.Call(steps, static s => s.Dispose());
    }
}
