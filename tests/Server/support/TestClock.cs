namespace Glimmerock.Server.Tests;

/// <summary>
/// A wall clock that stands still until a test moves it, beside a monotonic clock that runs and moves on with it. Timers stay
/// real.
/// </summary>
public sealed class TestClock : TimeProvider
{
    long ticks = DateTimeOffset.UtcNow.UtcTicks;
    long skipped;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public override long GetTimestamp() => base.GetTimestamp() + Interlocked.Read(ref skipped);

    /// <summary>Time goes by: both clocks move on.</summary>
    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        Interlocked.Add(ref ticks, span.Ticks);
        Interlocked.Add(ref skipped, (long)(span.TotalSeconds * TimestampFrequency));
    }

    /// <summary>The wall clock is set, back or forward, and no time goes by.</summary>
    public void Set(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);
}
