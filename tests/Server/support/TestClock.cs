namespace Glimmerock.Server.Tests;

/// <summary>
/// A wall clock and a monotonic clock that stand still until a test moves them: time going by moves both, and a test may
/// set the wall clock alone. Timers stay real.
/// </summary>
public sealed class TestClock : TimeProvider
{
    long ticks = DateTimeOffset.UtcNow.UtcTicks;
    long timestamp = System.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref timestamp);

    /// <summary>Time goes by: both clocks move on.</summary>
    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        Interlocked.Add(ref ticks, span.Ticks);
        Interlocked.Add(ref timestamp, (long)(span.TotalSeconds * TimestampFrequency));
    }

    /// <summary>The wall clock is set, back or forward, and no time goes by.</summary>
    public void Set(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);
}
