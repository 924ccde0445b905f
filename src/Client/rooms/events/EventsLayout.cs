/*
 * Builds the object trees of the event panels in code and wires their buttons. A panel's builder
 * makes the labels and buttons first, lays them out in an inactive modal container, hands those
 * same objects to the panel component, and hooks up the clicks last, because the handlers are
 * methods of that panel. Host also builds the type chooser, the start panel and the guest notice,
 * while Cancel stands alone. Titles and button captions get their words later, from the panels
 * themselves.
 */
namespace Glimmerock.Rooms.Events;

/// <summary>The panels for hosting and ending an event, all closed.</summary>
static class EventsLayout
{
    const float Width = 560;

    /// <summary>It holds the type chooser and the start panel too.</summary>
    public static UIHostEventPanel Host()
    {
        var (title, description, close) = (Ui.Title(), Ui.Text().FillWidth(), Ui.CloseButton("CloseHost"));
        var selectType = Ui.BrandButton("SelectType", "party").Width(424);
        // Two buttons of 204 make 408, so a gap of 16 between them would match the 424 of the
        // button above.
        var (cancel, create) = (Ui.QuietButton("CancelHost").Width(204), Ui.PrimaryButton("CreateEvent").Width(204));
        var window = Ui.Window(title, close, Ui.Picture("hud/events", 128, 128), description, selectType, Ui.Row(cancel, create));
        var container = Ui.Modal("Container", window.Width(Width)).Inactive();

        // These stand beside the host's container and not inside it, so hiding that container does
        // not hide them. The host closes itself before it opens the chooser or the start panel.
        var (chooser, start, guestNotice) = (TypeChooser(), Start(), GuestNotice());
        var panel = Ui.Full("HostEvent", container, chooser, start, guestNotice).Add(new UIHostEventPanel
        {
            container = container,
            txtTitle = title,
            txtDesc = description,
            txtBtnCreate = create.Caption,
            txtBtnCancel = cancel.Caption,
            txtBtnSelectType = selectType.Caption,
            startEventPanel = start,
            selectEventTypePanel = chooser,
            GuestPanelCannotCreateEvent = guestNotice,
        });
        selectType.OnClick(panel.OnSelectTypeEvent);
        create.OnClick(panel.OnCreate);
        cancel.OnClick(panel.OnCancel);
        // Unlike the cancel button, which also leads back to the room list's events, this one only
        // closes the panel.
        close.OnClick(panel.Close);
        return panel;
    }

    /// <summary>
    /// The spinner sits beside the card in the modal, and the failure label inside the card. The
    /// panel switches both on and off around its FinishEvent call.
    /// </summary>
    public static UICancelEventPanel Cancel()
    {
        var (title, loader) = (Ui.Title().Sized(28).FillWidth(), BusyLayout.Spinner());
        var (cancel, end, failed) = (Ui.QuietButton("KeepEvent"), Ui.DangerButton("EndEvent"), Failure());
        var container = Ui.Modal("Container",
            Ui.Card(Ui.Picture("ui/empty_events"), title, failed, Ui.Row(cancel, end)).Width(Width), loader).Inactive();

        var panel = Ui.Full("CancelEvent", container).Add(new UICancelEventPanel
        {
            container = container, txtTitle = title, txtBtnEndEvent = end.Caption, txtBtnCancel = cancel.Caption, loader = loader,
            txtFailed = failed,
        });
        cancel.OnClick(panel.Cancel);
        end.OnClick(panel.EndEvent);
        return panel;
    }

    public static SceneObject GuestNotice()
    {
        // The providers are passed as a function, so the room is looked up when that function is
        // called. Without a current room it gives null.
        var notice = GuestPanelLayout.Build(
            static () =>
                CurrentRoom.Instance?.GetRoomUIReferences().UIRoomListPanel.LinkProviders(), out var reason, out var offer);
        return notice.With(new EventsGuestNotice { guestOnlyRegisteredUsersCan = reason, guestRegisterAndGetGems = offer });
    }

    /// <summary>Says that the last try came to nothing; the panel's own buttons try again or go back.</summary>
    static Label Failure() => Ui.Note().Named("Failed").Bold().Tint(Palette.Warn).FillWidth()
        .Localized(LangKeys.COMMON_LABEL_THERE_WAS_AN_UNEXPECTED_ERROR).Inactive();

    static UISelectEventType TypeChooser()
    {
        var shelf = new SceneObject("Pool");
        // The shelf both owns the pool component and serves as its container. The template is
        // given the TypeCard method, not a finished card.
        var pool = shelf.Add(new UISelectEventTypeCardPool { container = shelf, template = new(TypeCard) });
        var list = new UISelectEventTypeScrollView { pool = pool }.InRows("EventTypes", 5, new Vector2(176, 176), 376);
        var (title, back) = (Ui.Title(), Ui.BackButton("BackToHost"));
        var container = Ui.Modal("Container", Ui.Window(title, null, Ui.Inset(list).Padding(8)).WithBack(back)).Inactive();

        var panel = Ui.Full("SelectEventType", container)
            .Add(new UISelectEventType { container = container, selectEventTypeScrollView = list, txtTitle = title });
        back.OnClick(panel.OnGoBack);
        return panel;
    }

    /// <summary>
    /// Makes a blank card, which gets its name and picture in SetUpCard. The picture function is
    /// handed in, so the controller does not depend on how art keys are formed.
    /// </summary>
    static UISelectEventTypeCardController TypeCard()
    {
        var (picture, name) = (Ui.EmptyPicture("Picture", 96, 96),
            Ui.Text().Named("TypeName").Sized(18).Bold().FillWidth().Height(48));
        return Ui.Tile(picture, name).Spacing(4).Pressable("EventType").Owner.Add(new UISelectEventTypeCardController
        {
            txtEventTypeName = name,
            Picture = picture,
            PictureOf = PictureOfType,
        });
    }

    /// <summary>
    /// The art key is derived from the text key: "events.abc" would become "hud/event_abc".
    /// Renaming a text key therefore changes which picture is looked up. The index must be within
    /// Keys, 0 to 9, or the lookup throws.
    /// </summary>
    static Sprite PictureOfType(SelectEventTypeData type) =>
        Art.Get(UISelectEventType.Keys[type.Index].Replace("events.", "hud/event_"));

    static UIStartEventPanel Start()
    {
        var (title, thumbnail, loader) = (Ui.Title(), RoomListLayout.Thumbnail(320), BusyLayout.Spinner());
        // The host label shows a user's name and not a translation, hence Literal.
        var (name, host) = (Ui.Heading().Named("EventName").OneLine(), Ui.Note().Named("HostName").Sized(18).OneLine().Literal());
        var (back, start) = (Ui.QuietButton("GoBack"), Ui.PrimaryButton("StartEvent", "party"));
        // The kind of event, on a sticker over the corner of the house's picture.
        var sticker = Ui.EmptyPicture("EventTypeSticker", 84, 84).Anchor(Anchors.TopLeft, 4, -4);
        var preview = Ui.Tile(thumbnail, name, host, sticker).Spacing(4).Padding(new Edges(12, 12, 12, 16));
        var failed = Failure();
        var container = Ui.Modal("Container", Ui.Window(title, null, preview, failed, Ui.Row(back, start)).Width(Width),
            loader).Inactive();

        // PictureOfType also serves the chooser's cards, so the sticker shows the same picture as
        // the card that was picked.
        var panel = Ui.Full("StartEventPanel", container).Add(new UIStartEventPanel
        {
            container = container,
            txtTitle = title,
            txtBtnGoBack = back.Caption,
            txtBtnStart = start.Caption,
            txtEventName = name,
            txtEventHostName = host,
            load2DObject = thumbnail,
            loader = loader,
            txtFailed = failed,
            imgEventType = sticker,
            PictureOf = PictureOfType,
        });
        back.OnClick(panel.OnGoBack);
        start.OnClick(panel.OnCreateEvent);
        return panel;
    }
}
