using System.Diagnostics;

namespace Glimmerock.Server.Tests;

/// <summary>
/// A wall clock that stands still until a test moves it. Timers and timestamps stay real, but for the time that
/// <see cref="AdvanceAll"/> adds to both.
/// </summary>
public sealed class TestClock : TimeProvider
{
    long ticks = DateTimeOffset.UtcNow.UtcTicks;
    long ahead;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public override long GetTimestamp() => Stopwatch.GetTimestamp() + Interlocked.Read(ref ahead);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);

    /// <summary>Moves the wall clock and the monotonic one: as if the time had passed, for what measures durations.</summary>
    public void AdvanceAll(TimeSpan span)
    {
        Advance(span);
        Interlocked.Add(ref ahead, (long)(span.TotalSeconds * Stopwatch.Frequency));
    }
}
