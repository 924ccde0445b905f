namespace Glimmerock.Journeys;

/// <summary>The machine's clocks, or as far from them as a journey has set them.</summary>
public sealed class WorldClock : TimeProvider
{
    long aheadTicks, aheadStamps;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref aheadTicks));

    public override long GetTimestamp() => base.GetTimestamp() + Interlocked.Read(ref aheadStamps);

    /// <summary>The wall clock, as an operator sets it: tokens and sign-ins age by it, and no pace moves.</summary>
    public void Advance(TimeSpan span) => Interlocked.Add(ref aheadTicks, span.Ticks);

    /// <summary>
    /// The world's count of the time that goes by, which its paces keep to. No real clock turns it back; a journey does, to
    /// see what a player is told when a pace is not kept.
    /// </summary>
    public void TurnPacesBack(TimeSpan span) => Interlocked.Add(ref aheadStamps, -(long)(span.TotalSeconds * TimestampFrequency));
}
