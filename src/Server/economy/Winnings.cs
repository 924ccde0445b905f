namespace Glimmerock.Server;

/// <summary>
/// Minigame winnings, which clients report themselves. The world does not see a game being won, but it knows the most that
/// a game pays and how quickly one can be played, and it refuses a gain beyond either.
/// </summary>
sealed class Winnings(Database database, Wallet wallet, TimeProvider time)
{
    /// <summary>
    /// A win's 6 gold and the coins of a race track: one on each of its 15 segments, and beside a speed item on the last one a
    /// second. The jumping game holds 10 coins.
    /// </summary>
    public const int MostPerGame = 6 + 15 + 1;

    /// <summary>
    /// The game that pays quickest pays a gold for each of these milliseconds at most: the jumping game pays 16 for a climb
    /// of over 95 units, at under 12 units a second, and 3 seconds of the rocket's flight. A race pays 22 for a countdown of
    /// 7.7 seconds and 600 units of road at 32 units a second at best.
    /// </summary>
    public const int MillisecondsPerGold = 10_000 / 16;

    /// <summary>Two games' worth, so that a report held up on its way does not count against the next one.</summary>
    public const int Allowance = 2 * MostPerGame;

    /// <summary>Returns the new balance of gold.</summary>
    public int Credit(int userId, int gold)
    {
        if (gold is < 0 or > MostPerGame)
            throw Refused();

        var balance = database.Transact(() =>
        {
            // The allowance is whole again at this time, and each gain puts it off. A clock set back leaves it empty, not
            // longer: a refusal stores the time as it was understood, so the allowance refills from now on.
            var (now, refill) = (time.GetUtcNow().ToUnixTimeMilliseconds(), (long)Allowance * MillisecondsPerGold);
            var fullAt = (long)Math.Round(
                1000 * database.Find<double>("SELECT winnings_full_at FROM users WHERE id = @userId", new { userId }));
            var start = Math.Clamp(fullAt, now, now + refill);
            var next = start + ((long)gold * MillisecondsPerGold);
            var isPaid = next <= now + refill;
            var at = (isPaid ? next : start) / 1000.0;
            database.Execute("UPDATE users SET winnings_full_at = @at WHERE id = @userId", new { userId, at });
            return isPaid ? wallet.Add(userId, gold: gold).Gold : (int?)null;
        });
        return balance ?? throw Refused();
    }

    /// <summary>What clients have always been told of a gain out of bounds. They log it and play on.</summary>
    static Refusal Refused() => Refusal.Invalid("invalid_gold");
}
