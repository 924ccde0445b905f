namespace Glimmerock.Server;

/// <summary>
/// What a pace has left as of a reading of the clock: so many at once, filled again at so many a second. A message taken
/// ahead is owed, and its sender waits until the bucket would have held it.
/// </summary>
readonly record struct Bucket(double Left, long At)
{
    /// <summary>What it holds at <paramref name="now"/>; no more if a clock that a test sets went back.</summary>
    public double Filled(int atOnce, double perSecond, long now, TimeProvider time) =>
        Math.Min(atOnce, Left + (Math.Max(0, time.GetElapsedTime(At, now).TotalSeconds) * perSecond));

    /// <returns>The bucket once a message of <paramref name="cost"/> is taken from it, and how long its sender waits.</returns>
    public (Bucket After, TimeSpan Wait) Take(double cost, int atOnce, double perSecond, long now, TimeProvider time)
    {
        var left = Filled(atOnce, perSecond, now, time) - cost;
        return (new Bucket(left, now), left >= 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(-left / perSecond));
    }
}
