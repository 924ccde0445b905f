namespace Glimmerock.Engine;

enum ResumePoint { PhysicsStep, AfterUpdates, EndOfFrame }

/// <summary>What a timed sequence yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    // Steps are summed in floating point, so a deadline may be missed by a hair.
    const double Tolerance = 1e-5;

    long NotBeforeStep { get; init; }
    double Deadline { get; init; }
    bool InRealTime { get; init; }
    Func<bool>? Condition { get; init; }

    internal ResumePoint Point { get; private init; }
    internal IEnumerator<Wait>? Inner { get; private init; }

    public static Wait NextFrame => new() { Point = ResumePoint.AfterUpdates, NotBeforeStep = Clock.StepCount + 1 };

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { Point = ResumePoint.EndOfFrame };

    public static Wait PhysicsStep => new() { Point = ResumePoint.PhysicsStep };

    internal bool IsOver => Clock.StepCount >= NotBeforeStep
        && (InRealTime ? Clock.RealTime : Clock.Time) + Tolerance >= Deadline
        && (Condition?.Invoke() ?? true);

    /// <summary>A condition that already holds costs no frame.</summary>
    internal bool IsOverAlready => Condition is not null && IsOver;

    public static Wait Frames(int count) => NextFrame with { NotBeforeStep = Clock.StepCount + count };

    /// <summary>Scaled seconds; 0 means the next frame.</summary>
    public static Wait Seconds(float seconds) => NextFrame with { Deadline = Clock.Time + seconds };

    public static Wait RealSeconds(float seconds) => NextFrame with { Deadline = Clock.RealTime + seconds, InRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Point = ResumePoint.AfterUpdates, Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs <paramref name="steps"/> as part of the waiting sequence, which goes on when they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Inner = steps };

    public static Wait For(Sequence other) => While(() => other.IsRunning);

    /// <summary>Waits for the task to end. If it fails, so does the waiting sequence.</summary>
    public static Wait For(Task task) => Until(() =>
    {
        if (task.IsCompleted)
            task.GetAwaiter().GetResult();
        return task.IsCompleted;
    });

    /// <summary>Subscribes and waits for completion. An error is logged and ends the waiting sequence.</summary>
    public static Wait For<T>(IObservable<T> source)
    {
        IEnumerator<Wait> Subscribed()
        {
            var ended = new TaskCompletionSource();
            using var subscription = source.Subscribe(_ => { }, ended.SetException, ended.SetResult);
            yield return For(ended.Task);
        }

        return For(Subscribed());
    }
}
