namespace Glimmerock.Server;

/// <summary>
/// The furniture in houses. A piece is either placed or counted in its owner's inventory, never both or neither, and stands
/// where the game's editor lets it (<see cref="FloorPlans"/>).
/// </summary>
sealed class Furniture(Database database, Catalogue catalogue, Inventory inventory)
{
    /// <summary>
    /// Pieces in one house, rugs among them: a room that the game's editor has filled holds far fewer, and the furniture of a
    /// join's reply stays under 30 KB.
    /// </summary>
    public const int MostPieces = 200;

    public List<Piece> In(int ownerId) =>
    [
        .. from row in database.Query<(int Id, int InventoryId, int ItemId, double X, double Y, int Orientation)>(
               """
               SELECT f.id, i.id, i.item_id, f.x, f.y, f.orientation
               FROM furniture f JOIN inventory i ON i.id = f.inventory_id WHERE i.user_id = @ownerId ORDER BY f.id
               """,
               new { ownerId })
           let item = catalogue.Find(row.ItemId)
           where item is not null
           select new Piece(row.Id, row.InventoryId, item, new Pose(row.X, row.Y, row.Orientation)),
    ];

    public Piece Place(int ownerId, int inventoryId, Pose pose) => database.Transact(() =>
    {
        var holding = inventory.Get(ownerId, inventoryId);
        if (!holding.Item.IsFurniture)
            throw Refusal.Invalid("not_furniture");

        var placed = In(ownerId);
        if (placed.Count >= MostPieces)
            throw Refusal.Conflict("house_full");
        Check(ownerId, holding.Item, pose, placed);
        inventory.TakeOne(holding);
        var id = database.Find<int>(
            "INSERT INTO furniture (inventory_id, x, y, orientation) VALUES (@inventoryId, @X, @Y, @Orientation) RETURNING id",
            new { inventoryId, pose.X, pose.Y, pose.Orientation });
        return new Piece(id, inventoryId, holding.Item, pose);
    });

    public Piece Move(int ownerId, int id, Pose pose) => database.Transact(() =>
    {
        var placed = In(ownerId);
        var piece = placed.Find(piece => piece.Id == id) ?? throw Refusal.NotFound();
        Check(ownerId, piece.Item, pose, placed.Where(other => other.Id != piece.Id));
        database.Execute(
            "UPDATE furniture SET x = @X, y = @Y, orientation = @Orientation WHERE id = @id",
            new { id, pose.X, pose.Y, pose.Orientation });
        return piece with { Pose = pose };
    });

    public Piece Remove(int ownerId, int id) => database.Transact(() => Store(ownerId, Get(ownerId, id)));

    public void RemoveAll(int ownerId) => database.Transact(() => In(ownerId).ForEach(piece => Store(ownerId, piece)));

    Piece Store(int ownerId, Piece piece)
    {
        database.Execute("DELETE FROM furniture WHERE id = @Id", new { piece.Id });
        inventory.Add(ownerId, piece.Item);
        return piece;
    }

    void Check(int ownerId, Item item, Pose pose, IEnumerable<Piece> others)
    {
        var theme = database.Find<int>("SELECT theme_item_id FROM users WHERE id = @ownerId", new { ownerId });
        catalogue.Floors.Check(catalogue.TemplateOf(theme), item, pose, others);
    }

    Piece Get(int ownerId, int id) => In(ownerId).Find(piece => piece.Id == id) ?? throw Refusal.NotFound();
}
