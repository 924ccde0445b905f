namespace Glimmerock.Server;

/// <summary>The one place where balances change. They stay between zero and what a client's integer holds.</summary>
sealed class Wallet(Database database)
{
    public (int Gems, int Gold) Balance(int userId) =>
        database.Find<(int, int)>("SELECT gems, gold FROM users WHERE id = @userId", new { userId });

    /// <summary>Adds both sums, or subtracts negative ones, and returns the new balance.</summary>
    public (int Gems, int Gold) Add(int userId, int gems = 0, int gold = 0) => database.Transact(() =>
    {
        var changed = database.Execute(
            """
            UPDATE users SET gems = min(gems + @gems, @max), gold = min(gold + @gold, @max)
            WHERE id = @userId AND gems + @gems >= 0 AND gold + @gold >= 0
            """,
            new { userId, gems, gold, max = int.MaxValue });
        return changed == 1 ? Balance(userId) : throw NotEnough();
    });

    /// <summary>
    /// Takes a purchase's gold, which its client reports as spent in a call of its own; <see cref="Spend"/> then counts that
    /// report as this payment.
    /// </summary>
    public void PayAhead(int userId, long gold) => database.Transact(() =>
    {
        Add(userId, gold: gold <= int.MaxValue ? -(int)gold : throw NotEnough());
        database.Execute(
            "UPDATE users SET gold_paid_ahead = min(gold_paid_ahead + @gold, @max) WHERE id = @userId",
            new { userId, gold, max = int.MaxValue });
    });

    /// <summary>Gold that a client reports as spent: first what purchases have taken already, then the balance.</summary>
    public (int Gems, int Gold) Spend(int userId, long gold) => database.Transact(() =>
    {
        var paid = Math.Min(gold, database.Find<long>("SELECT gold_paid_ahead FROM users WHERE id = @userId", new { userId }));
        database.Execute("UPDATE users SET gold_paid_ahead = gold_paid_ahead - @paid WHERE id = @userId", new { userId, paid });
        return Add(userId, gold: gold - paid <= int.MaxValue ? -(int)(gold - paid) : throw NotEnough());
    });

    public static Refusal NotEnough() => new(422, "not_enough_funds");
}
