/*
 * Previews the chosen event and asks the backend to create it. Open stores the row and the kind
 * and fills in the preview, and OnCreateEvent then sends the kind's index. An answer closes the
 * panel, while an error leaves it open with the failure label showing.
 */
namespace Glimmerock.Rooms.Events;

/// <summary>Shows the event as others will see it, and starts it.</summary>
public sealed class UIStartEventPanel : AbstractUIPanel
{
    RoomInformation? roomInformation;
    SelectEventTypeData? selectEventTypeData;

    public required Label txtTitle { get; init; }
    public required Label txtBtnGoBack { get; init; }
    public required Label txtBtnStart { get; init; }
    public required Label txtEventName { get; init; }
    public required Label txtEventHostName { get; init; }
    public required Load2DObject load2DObject { get; init; }
    public required SceneObject loader { get; init; }
    public required Image imgEventType { get; init; }
    public required Func<SelectEventTypeData, Sprite> PictureOf { get; init; }
    public required Label txtFailed { get; init; }

    public void Open(RoomInformation row, SelectEventTypeData type)
    {
        Open();
        // The same panel is opened again for later events, so the marks of an earlier try are
        // cleared.
        loader.SetActive(false);
        txtFailed.SetActive(false);
        (roomInformation, selectEventTypeData) = (row, type);
        (txtTitle.Text, txtBtnGoBack.Text, txtBtnStart.Text) = ("Ready to start?", "Go back", "Start");
        txtEventName.Text = type.TextEvent;
        imgEventType.Sprite = PictureOf(type);
        // The host is the current player, so the name comes from the game data and not from the
        // row.
        txtEventHostName.Text = Injection.Require<IGameData>().GetUserInformation().UserName ?? "";
        load2DObject.Load(RoomTemplates.ThumbnailOf(row.NamePrefab));
    }

    public void OnGoBack()
    {
        Close();
        // The kind travels back too, so the host panel can name it on its select button.
        if (roomInformation is not null)
            CurrentRoom.Instance?.GetRoomUIReferences().HostEventPanel.OpenWithSelectTypeSelected(roomInformation,
                selectEventTypeData);
    }

    public void OnCreateEvent()
    {
        // No kind is set until Open has run, and without one there is no index to send.
        if (selectEventTypeData is not { } type)
            return;

        // The spinner goes on before the request, so that even an immediate answer finds it on and
        // turns it off.
        loader.SetActive(true);
        txtFailed.SetActive(false);
        Injection.Require<IRoomListEndpoints>().CreateEvent(type.Index).Subscribe(house =>
        {
            loader.SetActive(false);
            if (house is not null)
                CurrentRoom.Instance?.UpdateEventType(type.Index);
            Close();
        }, OnFailed).DisposeWith(this);
    }

    // The panel stays, so that the player can start again or go back.
    void OnFailed(Exception failure)
    {
        Log.Warning($"The event could not start: {failure.Message}");
        loader.SetActive(false);
        txtFailed.SetActive(true);
    }
}
