namespace Glimmerock.Server;

/// <summary>Who has blocked whom. Nothing that one of the two says reaches the other.</summary>
sealed class Blocks(Database database)
{
    public bool Has(int userId, int blockedId) =>
        database.Any("SELECT 1 FROM blocks WHERE user_id = @userId AND blocked_id = @blockedId", new { userId, blockedId });

    public bool Between(int one, int other) => Has(one, other) || Has(other, one);

    public List<int> BlockedBy(int userId) =>
        database.Query<int>("SELECT blocked_id FROM blocks WHERE user_id = @userId ORDER BY rowid", new { userId });

    public List<int> BlockersOf(int userId) =>
        database.Query<int>("SELECT user_id FROM blocks WHERE blocked_id = @userId ORDER BY rowid", new { userId });

    /// <summary>Those of <paramref name="others"/> on either side of a block with this player.</summary>
    public HashSet<int> Around(int userId, List<int> others) => [.. database.Query<int>(
        // Both halves look up the primary key, however many blocks there are.
        """
        SELECT blocked_id FROM blocks WHERE user_id = @userId AND blocked_id IN @others
        UNION SELECT user_id FROM blocks WHERE user_id IN @others AND blocked_id = @userId
        """,
        new { userId, others })];

    public void Add(int userId, int blockedId) =>
        database.Execute("INSERT OR IGNORE INTO blocks VALUES (@userId, @blockedId)", new { userId, blockedId });
}
