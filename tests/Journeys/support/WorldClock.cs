namespace Glimmerock.Journeys;

/// <summary>The machine's clocks, or as far from them as a journey has set them.</summary>
public sealed class WorldClock : TimeProvider
{
    readonly Lock gate = new();
    long aheadTicks, aheadStamps;
    long? heldAt;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref aheadTicks));

    public override long GetTimestamp()
    {
        lock (gate)
            return heldAt ?? base.GetTimestamp() + aheadStamps;
    }

    /// <summary>The wall clock, as an operator sets it: tokens and sign-ins age by it, and no pace moves.</summary>
    public void Advance(TimeSpan span) => Interlocked.Add(ref aheadTicks, span.Ticks);

    /// <summary>
    /// Stops the world's count of the time that goes by, which its paces keep to, so that what a journey plays faster than
    /// the paces allow does not depend on how fast the machine plays it. Nothing counts backward, and no time is skipped.
    /// </summary>
    public void HoldPaces()
    {
        lock (gate)
            heldAt ??= base.GetTimestamp() + aheadStamps;
    }

    /// <summary>Lets the paces run on, from where they were held and <paramref name="after"/> later.</summary>
    public void RunPaces(TimeSpan after)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(after, TimeSpan.Zero);
        lock (gate)
        {
            if (heldAt is not { } held)
                return;
            aheadStamps = held + (long)(after.TotalSeconds * TimestampFrequency) - base.GetTimestamp();
            heldAt = null;
        }
    }
}
