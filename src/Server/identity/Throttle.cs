namespace Glimmerock.Server;

/// <summary>
/// Allows each key a number of attempts, then refuses it until a pause has passed since the last one allowed. The pause is
/// measured on the monotonic clock, so that setting the machine's clock neither lifts a lock nor makes one last.
/// </summary>
sealed class Throttle(int limit, TimeSpan pause, TimeProvider time)
{
    readonly Lock gate = new();
    readonly Dictionary<string, (int Count, long At)> attempts = [];

    public void Count(string key)
    {
        var now = time.GetTimestamp();
        lock (gate)
        {
            foreach (var (other, run) in attempts)
            {
                if (time.GetElapsedTime(run.At, now) >= pause)
                    attempts.Remove(other);
            }

            var count = attempts.GetValueOrDefault(key).Count;
            attempts[key] = count < limit ? (count + 1, now) : throw Refusal.TooMany();
        }
    }

    /// <summary>Gives back one attempt of the key: one that turned out right, which should slow nobody.</summary>
    public void Refund(string key)
    {
        lock (gate)
        {
            if (attempts.TryGetValue(key, out var run))
            {
                if (run.Count > 1)
                    attempts[key] = run with { Count = run.Count - 1 };
                else
                    attempts.Remove(key);
            }
        }
    }

    public void Forget(string key)
    {
        lock (gate)
            attempts.Remove(key);
    }

    /// <summary>Forgets every key that ends with <paramref name="suffix"/>.</summary>
    public void ForgetAll(string suffix)
    {
        lock (gate)
        {
            foreach (var (key, _) in attempts)
            {
                if (key.EndsWith(suffix, StringComparison.Ordinal))
                    attempts.Remove(key);
            }
        }
    }
}
