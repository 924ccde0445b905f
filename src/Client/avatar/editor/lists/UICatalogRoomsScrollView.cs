/*
 * Lists the room catalogue unfiltered; the constructor fixes the type, so ShowObjects needs no
 * argument, and it goes back to the start each time.
 */
namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>Every house theme, in the catalogue's order.</summary>
public sealed class UICatalogRoomsScrollView : CatalogScrollView<GenericCatalogItem, UICatalogRoomsCardController>
{
    public UICatalogRoomsScrollView() => ItemType = ItemType.ROOM;

    public override void ShowObjects()
    {
        ResetPosition();
        base.ShowObjects();
    }

    protected override IReadOnlyList<object> GetListElements() => Catalogue;
}
