/*
 * Feeds the rows given to ShowObjects to the pooled scroll view, which reads them back through
 * GetListElements.
 */
namespace Glimmerock.Rooms.List;

/// <summary>A recycling list of places, instances or events.</summary>
public sealed class UIRoomListScrollView : PooledScrollView<RoomInformation, UIRoomListCardController>
{
    IReadOnlyList<RoomInformation> listRoomInformation = [];

    public void ShowObjects(IReadOnlyList<RoomInformation> rows)
    {
        listRoomInformation = rows;
        ShowObjects();
    }

    protected override IReadOnlyList<object> GetListElements() => [.. listRoomInformation];

    /// <summary>
    /// A press on an own-event card stops here, so OnCardSelected isn't raised for it and only its
    /// button acts.
    /// </summary>
    protected override void MouseUpElement(object element, UIAbstractCardController card)
    {
        if (card is UIRoomListCardController { LeadsToRoom: true })
            base.MouseUpElement(element, card);
    }
}

public sealed class UIRoomListCardPool() : CatalogCardPool<UIRoomListCardController>(8);
