namespace Glimmerock.Server;

/// <summary>
/// How fast whispers reach one player from all the others together: so many at once, then so many a second. Each sender
/// keeps the chat's pace as well, but any number of them may whisper to the same player; beyond this they wait their turns,
/// one after another, so that the player hears no more than a slow network carries and is never cut for what others sent.
/// </summary>
sealed class WhisperPaces(TimeProvider time)
{
    /// <summary>Far more than a person reads: a few friends answering at once, and then five lines a second.</summary>
    public const int AtOnce = 10;

    public const double PerSecond = 5;

    // Those that are full again are forgotten now and then, so that whispers to many players hold nothing for long.
    const int SweepEvery = 1024;

    readonly Lock gate = new();
    readonly Dictionary<int, Bucket> buckets = [];
    int sinceSweep;

    /// <summary>Takes a whisper's turn for its recipient, and says how long its sender must wait for it.</summary>
    public TimeSpan Take(int recipient)
    {
        lock (gate)
        {
            var now = time.GetTimestamp();
            if (++sinceSweep >= SweepEvery)
            {
                sinceSweep = 0;
                foreach (var (other, rested) in buckets)
                {
                    if (rested.Filled(AtOnce, PerSecond, now, time) >= AtOnce)
                        buckets.Remove(other);
                }
            }

            var bucket = buckets.TryGetValue(recipient, out var held) ? held : new Bucket(AtOnce, now);
            (buckets[recipient], var wait) = bucket.Take(1, AtOnce, PerSecond, now, time);
            return wait;
        }
    }
}
