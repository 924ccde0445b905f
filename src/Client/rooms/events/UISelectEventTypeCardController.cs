/*
 * Fills a card of the type chooser with the name and picture of one kind of event.
 */
namespace Glimmerock.Rooms.Events;

/// <summary>One kind of event, by name and picture.</summary>
public sealed class UISelectEventTypeCardController : UIAbstractCardController
{
    public required Label txtEventTypeName { get; init; }
    public required Image Picture { get; init; }
    public required Func<SelectEventTypeData, Sprite> PictureOf { get; init; }

    public override void SetUpCard(object itemData, CardCallback callback)
    {
        base.SetUpCard(itemData, callback);
        // An item of another type leaves the name and picture as they were, after the base class
        // has handled it.
        if (itemData is SelectEventTypeData eventTypeData)
            (txtEventTypeName.Text, Picture.Sprite) = (eventTypeData.TextEvent, PictureOf(eventTypeData));
    }
}
