namespace Glimmerock.Rooms.Furniture;

/// <summary>One piece of furniture in a room. Both ids are -1 until the piece is placed.</summary>
public sealed class FurnitureRoomData(
    GenericCatalogItem objCat, int idInstance, int idInventoryItem, Vector2 position, int orientation)
{
    public GenericCatalogItem ObjCat { get; } = objCat;

    /// <summary>The piece's id within the room.</summary>
    public int IdInstance { get; } = idInstance;

    public int IdInventoryItem { get; } = idInventoryItem;
    public Vector2 Position { get; set; } = position;

    /// <summary>1 as drawn; anything else mirrored.</summary>
    public int Orientation { get; set; } = orientation;
}
