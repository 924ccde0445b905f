/*
 * Keeps the inventory table and pairs its rows with catalogue items. Lookups go through Read,
 * which drops a row whose item has left the catalogue, so it counts as not owned though it stays
 * stored. Add and TakeOne each change a count in a single statement.
 */
namespace Glimmerock.Server;

/// <summary>What players own: one row for each player and item.</summary>
sealed class Inventory(Database database, Catalogue catalogue)
{
    public List<Holding> Of(int userId) => Read("user_id = @userId ORDER BY id", new { userId });

    /// <summary>Refuses a row that is not this player's.</summary>
    public Holding Get(int userId, int id) =>
        Read("id = @id AND user_id = @userId", new { id, userId }).FirstOrDefault() ?? throw NotOwned();

    public Holding? Find(int userId, Item item) =>
        Read("user_id = @userId AND item_id = @Id", new { userId, item.Id }).FirstOrDefault();

    public void RequireOwned(int userId, Item item) => _ = Find(userId, item) ?? throw NotOwned();

    /// <summary>Furniture piles up; of anything else a player has one.</summary>
    public Holding Add(int userId, Item item)
    {
        // IsFurniture is bound as 1 or 0: a second chair makes 2, a second pet leaves the count as
        // it was.
        var (id, count) = database.Find<(int, int)>(
            """
            INSERT INTO inventory (user_id, item_id, count) VALUES (@userId, @Id, 1)
            ON CONFLICT DO UPDATE SET count = count + @IsFurniture
            RETURNING id, count
            """,
            new { userId, item.Id, item.IsFurniture });
        return new Holding(id, item, count);
    }

    public void TakeOne(Holding holding)
    {
        // Check and decrement are one statement, so two calls can't both take the last piece. The
        // row stays at 0, and Find still returns it as owned.
        if (database.Execute("UPDATE inventory SET count = count - 1 WHERE id = @Id AND count > 0", new { holding.Id }) == 0)
            throw Refusal.Conflict("none_left");
    }

    /// <summary>
    /// The condition becomes part of the SQL, so pass fixed text and bind values through the
    /// parameters.
    /// </summary>
    List<Holding> Read(string condition, object parameters) =>
    [
        .. from row in database.Query<(int Id, int ItemId, int Count)>(
               $"SELECT id, item_id, count FROM inventory WHERE {condition}", parameters)
           let item = catalogue.Find(row.ItemId)
           where item is not null
           select new Holding(row.Id, item, row.Count),
    ];

    static Refusal NotOwned() => Refusal.Forbidden("not_owned");
}
