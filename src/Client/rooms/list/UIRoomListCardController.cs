/*
 * Fills one card of the room list from a RoomInformation row and answers its event button.
 * SetUpCard reads the row's EventState, switches the widgets for that kind of card, and lets
 * ShowOwnEvent or ShowDestination write the texts. The row is kept so that OnBtnEvent knows later
 * which panel to open. Presses on the card itself are handled by UIRoomListScrollView, which
 * consults LeadsToRoom.
 */
using static Glimmerock.Data.Rooms.RoomInformation;

namespace Glimmerock.Rooms.List;

/// <summary>A card of the room list: a room, somebody's event, or the offer to host or end one's own.</summary>
public sealed class UIRoomListCardController : UIAbstractCardController
{
    static readonly Color Occupied = Color.Rgb(0x7A1602), Deserted = Color.Rgb(0x6B7280);

    RoomInformation? roomInformation;

    public required Label txtRoomName { get; init; }
    public required Label txtAmountUsers { get; init; }
    public required Label txtEventName { get; init; }
    public required Label txtEventHostName { get; init; }
    public required Load2DObject load2DObject { get; init; }
    public required Image imgPeople { get; init; }
    public required Image imgNoPeople { get; init; }
    public required SceneObject imgEventThumb { get; init; }
    public required Button btnEvent { get; init; }
    public required Button btnCard { get; init; }

    /// <summary>False for the player's own event, which has only its button.</summary>
    public bool LeadsToRoom => btnCard.Enabled;

    /// <summary>
    /// Cards are pooled and get new rows, so each switch is set both on and off here; one that was
    /// only turned on would linger from the previous row.
    /// </summary>
    public override void SetUpCard(object itemData, CardCallback callback)
    {
        base.SetUpCard(itemData, callback);
        // Data of another type leaves null here: the card keeps its look, and its button does
        // nothing.
        roomInformation = itemData as RoomInformation;
        if (roomInformation is not { } row)
            return;

        var isEvent = row.EventState == EVENT_STATE.EVENT;
        var isOwn = row.EventState is EVENT_STATE.MY_EVENT_CARD_TO_HOST or EVENT_STATE.MY_EVENT_CARD_TO_END;
        btnCard.Enabled = !isOwn;
        load2DObject.GetImageContainer.SetActive(!isOwn);
        imgEventThumb.SetActive(isOwn);
        btnEvent.SetActive(isOwn);
        // The own-event card also uses this label, for its invitation to host, so it is hidden
        // only for somebody's event.
        txtRoomName.SetActive(!isEvent);
        txtEventName.SetActive(isEvent);
        txtEventHostName.SetActive(isEvent);
        ShowPeople(row.AmountUsers);

        if (isOwn)
            ShowOwnEvent(row);
        else
            ShowDestination(row);
    }

    public void OnBtnEvent()
    {
        if (roomInformation is null || CurrentRoom.Instance?.GetRoomUIReferences() is not { } hud)
            return;

        // A guest gets the notice and the list stays open beneath it. Anyone else has the list
        // closed before the host or cancel panel opens.
        if (Injection.Require<IGameData>().IsGuest())
        {
            hud.UIRoomListPanel.guestModal.SetActive(true);
            return;
        }

        hud.CloseRoomListPanel();
        if (roomInformation.EventState == EVENT_STATE.MY_EVENT_CARD_TO_HOST)
            hud.OpenHostEventPanel(roomInformation);
        else
            hud.OpenCancelEventPanel(roomInformation);
    }

    void ShowDestination(RoomInformation row)
    {
        load2DObject.Load(RoomTemplates.ThumbnailOf(row.NamePrefab));
        txtRoomName.Text = row.RoomName;
        txtEventHostName.Text = row.HostUserName;
        // An event in a public place is titled with the room's name, one in a house with the name
        // of its event type. For rows that aren't events this label is hidden, so the text doesn't
        // matter.
        txtEventName.Text = row.RoomType == RoomType.PUBLIC
            ? row.RoomName
            : UISelectEventType.GetEventTypeNameFromIndex(row.EventType);
    }

    void ShowOwnEvent(RoomInformation row)
    {
        var language = Injection.Require<ILanguage>();
        // SetUpCard calls this only for the two own-event states, so not hosting means ending.
        var toHost = row.EventState == EVENT_STATE.MY_EVENT_CARD_TO_HOST;
        language.SetTextByKey(txtRoomName, LangKeys.NAV_HOST_AN_EVENT);
        language.SetTextByKey(btnEvent.Caption, toHost ? LangKeys.NAV_HOST : LangKeys.NAV_END);
        btnEvent.Require<ButtonLook>().Color = toHost ? Palette.Go : Palette.Warn;
    }

    void ShowPeople(int amount)
    {
        // An amount of 3 shows "3" in the occupied colour with the people icon; 0 shows "0" in
        // grey with the empty one.
        txtAmountUsers.Text = $"{amount}";
        txtAmountUsers.Color = amount > 0 ? Occupied : Deserted;
        imgPeople.SetActive(amount > 0);
        imgNoPeople.SetActive(amount == 0);
    }
}
