namespace Glimmerock.Server;

/// <summary>Allows each key a number of attempts, then refuses it until a pause has passed since the last one allowed.</summary>
sealed class Throttle(int limit, TimeSpan pause, TimeProvider time)
{
    readonly Lock gate = new();
    readonly Dictionary<string, (int Count, DateTimeOffset Ends)> attempts = [];

    public void Count(string key)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            foreach (var (other, run) in attempts)
            {
                if (run.Ends <= now)
                    attempts.Remove(other);
            }

            var count = attempts.GetValueOrDefault(key).Count;
            attempts[key] = count < limit ? (count + 1, now + pause) : throw Refusal.TooMany();
        }
    }

    public void Forget(string key)
    {
        lock (gate)
            attempts.Remove(key);
    }
}
