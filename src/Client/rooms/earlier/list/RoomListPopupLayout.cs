/*
 * Builds the room list's window and hands its pieces to a RoomListPopup. Build stacks the two bars
 * over an inset that holds the scrolled rows and the empty events view, all in a modal that starts
 * inactive. Item makes a row and goes in as the template from which Fill creates its rows. The
 * popup switches pages and tabs only through the references set here.
 */
namespace Glimmerock.Rooms.Earlier.List;

/// <summary>The window of the earlier room list. Both pages share one list, under a bar of their own.</summary>
static class RoomListPopupLayout
{
    /// <summary>
    /// Both bars use this height and Fill shows one at a time, so the list below keeps its place.
    /// </summary>
    const float BarHeight = 52;

    public static RoomListPopup Build()
    {
        // Starts chosen to match the events view, which starts inactive; ShowTab later changes
        // both together.
        var places = Ui.TabButton("PlacesTab", "pin").Set(static tab => tab.Look.IsChosen = true);
        var events = Ui.TabButton("EventsTab", "party");
        var (close, back) = (Ui.CloseButton(), Ui.BackButton());
        var roomName = Ui.Heading().Literal().OneLine().Left();
        var menuPage = Ui.Row(places, events).Named("MenuPage").Spacing(8).Height(BarHeight);
        var roomsPage = Ui.Row(back, roomName).Named("RoomsPage").FillWidth().Height(BarHeight);

        var container = Ui.Column().Named("Rooms").Spacing(8).Align(Anchors.Top);
        var placesTab = Ui.Scroll("Places", container);
        var eventsTab = Ui.EmptyState("ui/empty_events", Ui.Text().Localized(LangKeys.NAV_EVENTS_ARE_COMING_SOON)).Inactive();
        var window = Ui.Window(Ui.Title().Localized(LangKeys.NAV_PLACES), close,
            menuPage, roomsPage, Ui.Inset(placesTab, eventsTab).FillWidth().Height(440)).Width(640);

        return Ui.Modal("RoomListPopup", window).Inactive().Add(new RoomListPopup
        {
            roomListItem = new Template<RoomListItem>(Item),
            container = container,
            roomName = roomName.AsWidget(),
            menuPage = menuPage,
            roomsPage = roomsPage,
            placesTab = placesTab.Owner,
            eventsTab = eventsTab,
            placesButton = places,
            eventsButton = events,
            close = close,
            back = back,
            Places = places.Caption,
            Events = events.Caption,
        });
    }

    static RoomListItem Item()
    {
        // Cover fills the frame and crops the overflow, since the picture may be a background of
        // another shape.
        var thumbnail = Ui.EmptyPicture("Thumbnail", 120, 75).Set(static image => image.Fit = ImageFit.Cover);
        var name = Ui.Heading().Literal().OneLine().Left();
        // Has no picture until ShowInfo picks one by head count.
        var person = Ui.EmptyPicture("Person", 36, 36);
        // The fixed width keeps the person icons in line between rows, whether the count is 5 or
        // 50.
        var count = Ui.Heading().Named("Count").OneLine().Width(40);
        var button = Ui.Strip(thumbnail, name, person, count, Ui.Icon("next", 24, Palette.SoftInk)).Pressable("Room");
        return button.Owner.Add(new RoomListItem
        {
            button = button,
            nameLabel = name.AsWidget(),
            countLabel = count.AsWidget(),
            thumbnail = thumbnail,
            littlePerson = person,
            littlePersonColor = Art.Get("hud/people"),
            littlePersonGrey = Art.Get("hud/people_empty"),
            numberColor = Palette.Brand,
            numberGrey = Palette.SoftInk,
        });
    }
}
