namespace Glimmerock.Rooms.Furniture;

/// <summary>Marks a model whose sprites sort themselves, so that a sitter can come between them.</summary>
public sealed class FurnitureLayersSelfManagment : Component
{
    public void ManageLayers(FurnitureRoomController piece) => piece.DeactiveMainSortLayer();
}
