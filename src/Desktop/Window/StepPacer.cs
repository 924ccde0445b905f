using System.Diagnostics;

namespace Glimmerock.Desktop;

/// <summary>Keeps the loop at 60 steps a second of real time, asleep in between.</summary>
public sealed class StepPacer
{
    // After a longer stall the game goes on from where it was instead of racing to catch up.
    const int MostStepsAtOnce = 6;

    static readonly TimeSpan step = TimeSpan.FromSeconds(1.0 / Clock.StepsPerSecond);

    readonly Stopwatch watch = Stopwatch.StartNew();
    TimeSpan nextDue;

    /// <summary>Sleeps until a step is due, and says how many are.</summary>
    public int WaitForSteps()
    {
        if (nextDue - watch.Elapsed is { TotalMilliseconds: >= 1 } early)
            Thread.Sleep(early);

        var due = 1 + Math.Max(0, (int)((watch.Elapsed - nextDue) / step));
        nextDue = due > MostStepsAtOnce ? watch.Elapsed + step : nextDue + (due * step);
        return Math.Min(due, MostStepsAtOnce);
    }
}
