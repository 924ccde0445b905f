/*
 * Builds the room list panel from code and wires it to its UIRoomListManager. Build makes the
 * pooled scroll view, the loader and the notices that share its area, the row of tabs and the
 * guest notice, then hands them to the manager, which decides what is visible. Card is the
 * template from which the pool makes its cards, and it hands its widgets to a
 * UIRoomListCardController in the same way. Clicks are connected last, since the handlers are
 * methods of the components just made.
 */
namespace Glimmerock.Rooms.List;

/// <summary>The room list, closed: a wide window with two tabs over one line of picture cards.</summary>
static class RoomListLayout
{
    const float ListWidth = 1064;
    /// <summary>
    /// Four cells take 1024 of the list's 1064 in width, before any gaps. The thumbnail's width in
    /// Card depends on this one.
    /// </summary>
    static readonly Vector2 Cell = new(256, 240);

    public static UIRoomListManager Build()
    {
        var shelf = new SceneObject("Pool");
        var list =
            new UIRoomListScrollView { pool = shelf.Add(new UIRoomListCardPool { container = shelf, template = new(Card) }) }
            .InLine("Rooms", Cell, ListWidth);
        var (loader, noEvents) = (Ui.Spinner(64), Ui.EmptyState("ui/empty_events", Ui.Text().Localized(LangKeys.NAV_NO_EVENTS)));
        var failed = Ui.EmptyState("ui/unplugged", Ui.Text().Localized(LangKeys.COMMON_LABEL_THERE_WAS_AN_UNEXPECTED_ERROR))
            .Named("ListFailed");
        var (soonTitle, soonText) = (Ui.Heading().Inactive(), Ui.Text().Inactive());
        // The area is 256 high, the cell's 240 and 16 more. The list, the loader and the notices
        // are placed in it together, and the manager switches them on and off.
        var shown = Ui.Area("List", ListWidth, Cell.Y + 16, list, loader, noEvents, failed, Ui.Column(soonTitle, soonText));

        var (places, events) = (Tab("PlacesTab", "hud/places"), Tab("EventsTab", "hud/events"));
        var (back, choose) = (Ui.BackButton("BackToPlaces"), Ui.Heading().Named("ChooseTitle").OneLine().Literal());
        var chooseRoom = Ui.Row(back, choose).Named("ChooseRoom");
        var close = Ui.CloseButton("CloseRooms");
        // The tabs and the choosing row sit side by side here, but the manager shows only one or
        // the other. The fixed height of 52 equals that of a tab, so the window keeps its shape
        // when they swap.
        var window = Ui.Window(Ui.Title().Localized(LangKeys.NAV_WHERE_TO), close,
            Ui.Row(places, events, chooseRoom).Spacing(8).Height(52), Ui.Inset(shown).Padding(8));

        var guestModal = EventsLayout.GuestNotice();
        // The container starts inactive, so the list is hidden until it is opened. The guest
        // notice lies inside it and so can be seen only while the list is open.
        var container = Ui.Modal("Container", window, guestModal).Inactive();
        var panel = Ui.Full("RoomList", container).Add(new UIRoomListManager
        {
            container = container,
            scrollView = list,
            btnTabLeft = places,
            btnTabRight = events,
            chooseRoom = chooseRoom,
            txtChooseRoom = choose,
            loader = loader.Owner,
            noEvents = noEvents,
            failed = failed,
            guestModal = guestModal,
            txtEventsMessageTitle = soonTitle,
            txtEventsMessageDescription = soonText,
        });
        places.OnClick(panel.OnClickPlaces);
        events.OnClick(panel.OnClickEvents);
        // Going back is the same as pressing the places tab: the places are requested again, not
        // restored from memory.
        back.OnClick(panel.OnClickPlaces);
        close.OnClick(panel.Close);
        return panel;
    }

    /// <summary>Room for a template's thumbnail, in its proportions.</summary>
    public static Load2DObject Thumbnail(float width)
    {
        // Width times 200/320 gives the height: 232 wide makes 145 high.
        var picture = Ui.EmptyPicture("Thumbnail", width, width * 200 / 320);
        return picture.Owner.Add(DownloadLayout.For(picture));
    }

    public static Button Tab(string name, string art) => Ui.TabButton(name, art).Height(52).HugWidth(min: 200);

    static UIRoomListCardController Card()
    {
        // The cell's 256 less the tile's padding of 12 on either side leaves 232.
        var thumbnail = Thumbnail(232);
        // The offer to host or end one's own event is a picture with its button on it, so that the name has the width.
        var button = Ui.PrimaryButton("EventButton").Small().Anchor(Anchors.Bottom, 0, 10);
        var rays = Ui.Picture("onboarding/rays", 132, 132).With(Motion.Spin(-12)).Anchor(Anchors.Center, 0, 22);
        // The patch has the thumbnail's size, 232 by 145, because the card shows one in place of
        // the other; a change to either size should be made to both.
        var party = Ui.Patch("EventThumb", Palette.Gold.Lighter(0.6f)).Size(232, 145)
            .Set(static patch => patch.BlocksPointer = false)
            .Containing(rays, Ui.Picture("hud/events", 80, 80).Anchor(Anchors.Center, 0, 22), button);

        var (people, nobody) = (Ui.Picture("hud/people", 24, 24), Ui.Picture("hud/people_empty", 24, 24));
        var amount = Ui.Heading().Named("People").Sized(18).OneLine();
        // The badge lies over the card's corner and doesn't block the pointer, so a press on it
        // isn't kept from the card.
        var count = Ui.Row(people, nobody, amount).Named("Count").Spacing(4).Padding(10, 0)
            .Height(32).Anchor(Anchors.TopRight, -18, -18)
            .With(new Shape { Color = Color.White, Radius = Shape.Pill, BlocksPointer = false });

        // Both names are in the column, but the controller shows one at a time, and the host only
        // for somebody's event.
        var (roomName, eventName) = (Ui.Heading().Named("RoomName"), Ui.Heading().Named("EventName"));
        var host = Ui.Note().Named("HostName").Sized(18).OneLine().Literal().FillWidth();
        var names = Ui.Column(roomName.Literal().FillWidth(), eventName.OneLine().Literal().FillWidth(), host).Spacing(0).Fill();

        var tile = Ui.Tile(thumbnail, party, Ui.Row(names).Fill(), count)
            .Spacing(4).Padding(12).Pressable("RoomCard");
        var card = tile.Owner.Add(new UIRoomListCardController
        {
            txtRoomName = roomName,
            txtAmountUsers = amount,
            txtEventName = eventName,
            txtEventHostName = host,
            load2DObject = thumbnail,
            imgPeople = people,
            imgNoPeople = nobody,
            imgEventThumb = party.Owner,
            btnEvent = button,
            btnCard = tile,
        });
        button.OnClick(card.OnBtnEvent);
        return card;
    }
}
