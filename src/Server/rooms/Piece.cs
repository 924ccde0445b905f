namespace Glimmerock.Server;

/// <summary>Where a piece of furniture stands; an orientation other than 1 mirrors it.</summary>
sealed record Pose(double X, double Y, int Orientation)
{
    public static Pose Read(Fields payload)
    {
        var (x, y) = payload.Point("position");
        return new Pose(x, y, payload.Int("orientation"));
    }
}

/// <summary>A piece of furniture in a house.</summary>
sealed record Piece(int Id, int InventoryId, Item Item, Pose Pose)
{
    public object ToJson() => new
    {
        id = Id,
        inventory_item_id = InventoryId,
        position_x = Pose.X,
        position_y = Pose.Y,
        orientation = Pose.Orientation,
        item_data = Item.ToReference(),
    };
}
