/*
 * Feeds the kinds of event to the pooled scroll view, which reads them through GetListElements.
 */
namespace Glimmerock.Rooms.Events;

/// <summary>A recycling list of the kinds of event.</summary>
public sealed class UISelectEventTypeScrollView : PooledScrollView<SelectEventTypeData, UISelectEventTypeCardController>
{
    IReadOnlyList<SelectEventTypeData> listEventTypeData = [];

    public void ShowObjects(IReadOnlyList<SelectEventTypeData> types)
    {
        // The list is stored before the base call, so GetListElements already gives the new one.
        listEventTypeData = types;
        ShowObjects();
    }

    protected override IReadOnlyList<object> GetListElements() => listEventTypeData;
}

public sealed class UISelectEventTypeCardPool() : CatalogCardPool<UISelectEventTypeCardController>(8);
