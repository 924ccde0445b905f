namespace Glimmerock.Server.Tests;

/// <summary>A wall clock that stands still until a test moves it. Timers and timestamps stay real.</summary>
public sealed class TestClock : TimeProvider
{
    long ticks = DateTimeOffset.UtcNow.UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
