namespace Glimmerock.Journeys;

/// <summary>The machine's clock, or as far ahead of it as a journey has set it.</summary>
public sealed class WorldClock : TimeProvider
{
    long aheadTicks;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref aheadTicks));

    public void Advance(TimeSpan span) => Interlocked.Add(ref aheadTicks, span.Ticks);
}
