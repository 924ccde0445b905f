namespace Glimmerock.Server;

/// <summary>
/// How many of one kind of request an account, and an address, may make: that many at once, each won back in an even share
/// of the period. A refused request costs nothing. A player's game never comes near either figure; they bound what one
/// caller can make the world store.
/// </summary>
sealed class Budget
{
    readonly Lock gate = new();
    readonly TimeProvider time;
    readonly Allowance? accounts;
    readonly Allowance addresses;

    /// <param name="perAccount">Null for a request that nobody is signed in for, such as a sign-up.</param>
    public Budget(int? perAccount, int perAddress, TimeSpan period, TimeProvider time)
    {
        this.time = time;
        accounts = perAccount is { } count ? new Allowance(count, period, time) : null;
        addresses = new Allowance(perAddress, period, time);
    }

    /// <summary>
    /// Spends one of the caller's, or refuses with the wait until there is one again. The account is the bearer's unless
    /// the call names its caller another way.
    /// </summary>
    public void Spend(Call call, Account? caller = null)
    {
        var (address, account) = (call.Source, (caller ?? (call as SignedCall)?.Account)?.Uid);
        // Counted on the monotonic clock, which a wall clock set back or forward leaves alone.
        var now = time.GetTimestamp();
        lock (gate)
        {
            // Neither is spent when the other is out.
            if (account is not null)
                accounts?.Check(account, now);
            addresses.Spend(address, now);
            if (account is not null)
                accounts?.Spend(account, now);
        }
    }

    /// <summary>A bucket of <paramref name="size"/> for each key, filled again over <paramref name="period"/>.</summary>
    sealed class Allowance(int size, TimeSpan period, TimeProvider time)
    {
        const int FirstSweep = 1024;

        readonly Dictionary<string, (double Left, long At)> spent = [];
        int sweepAt = FirstSweep;

        TimeSpan Refill => period / size;

        public void Check(string key, long now) => Left(key, now);

        public void Spend(string key, long now)
        {
            spent[key] = (Left(key, now) - 1, now);

            // Keys whose buckets have filled up again are as good as new, so the table holds only recent callers.
            if (spent.Count < sweepAt)
                return;
            foreach (var (other, _) in spent)
            {
                if (Fill(other, now) >= size)
                    spent.Remove(other);
            }

            sweepAt = Math.Max(FirstSweep, spent.Count * 2);
        }

        /// <summary>What the key has left, at least one, or a refusal.</summary>
        double Left(string key, long now)
        {
            var left = Fill(key, now);
            if (left >= 1)
                return left;
            throw Refusal.OverBudget(Refill * (1 - left));
        }

        double Fill(string key, long now) => spent.TryGetValue(key, out var bucket)
            ? Math.Min(size, bucket.Left + (time.GetElapsedTime(bucket.At, now) / Refill))
            : size;
    }
}
