/*
 * Opens the hosting steps, and keeps the room's row and the chosen kind of event between them. A
 * player goes on to the type chooser or the start panel, and both come back through
 * OpenWithSelectTypeSelected. Open has to store a row first: without one, the select and create
 * buttons only close the panel.
 */
namespace Glimmerock.Rooms.Events;

/// <summary>The first step of hosting: it explains what an event is, and leads to choosing a kind and to the start.</summary>
public sealed class UIHostEventPanel : AbstractUIPanel
{
    RoomInformation? roomInformation;

    /// <summary>It is kept for the next event in this visit.</summary>
    SelectEventTypeData? selectEventTypeData;

    public required Label txtTitle { get; init; }
    public required Label txtDesc { get; init; }
    public required Label txtBtnCreate { get; init; }
    public required Label txtBtnCancel { get; init; }
    public required Label txtBtnSelectType { get; init; }
    public required UIStartEventPanel startEventPanel { get; init; }
    public required UISelectEventType selectEventTypePanel { get; init; }
    public required SceneObject GuestPanelCannotCreateEvent { get; init; }

    public void Open(RoomInformation row)
    {
        // A guest gets the notice instead: this panel is not opened and no row is stored.
        if (Injection.Require<IGameData>().IsGuest())
        {
            GuestPanelCannotCreateEvent.SetActive(true);
            return;
        }

        Open();
        roomInformation = row;
        language.SetTextByKey(txtTitle, LangKeys.NAV_HOST_AN_EVENT);
        language.SetTextByKey(txtDesc, LangKeys.EVENTS_OPEN_FOR_ONE_HOUR);
        language.SetTextByKey(txtBtnCancel, LangKeys.STORE_CANCEL);
        language.SetTextByKey(txtBtnCreate, LangKeys.EVENTS_CREATE);
        language.SetTextByKey(txtBtnSelectType, LangKeys.EVENTS_SELECT_TYPE_OF_EVENT);
    }

    /// <param name="type">Nothing keeps the earlier choice, if there was one.</param>
    public void OpenWithSelectTypeSelected(RoomInformation row, SelectEventTypeData? type)
    {
        selectEventTypeData = type ?? selectEventTypeData;
        Open(row);
        // This has to follow Open, which sets the general caption and would overwrite the name of
        // the kind.
        if (selectEventTypeData is not null)
            txtBtnSelectType.Text = selectEventTypeData.TextEvent;
    }

    public void OnSelectTypeEvent()
    {
        Close();
        if (roomInformation is not null)
            selectEventTypePanel.Open(roomInformation);
    }

    public void OnCancel()
    {
        Close();
        CurrentRoom.Instance?.GetRoomUIReferences().OpenRoomListPanelOnEvents();
    }

    public void OnCreate()
    {
        Close();
        // If no kind was chosen, the default, index 0, is stored as well as passed on, so it
        // counts as the choice from then on.
        if (roomInformation is not null)
            startEventPanel.Open(roomInformation, selectEventTypeData ??= UISelectEventType.GetDefault());
    }
}
