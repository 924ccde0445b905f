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

    public static Refusal NotEnough() => new(422, "not_enough_funds");
}
