namespace Glimmerock.Rooms.Events;

/// <summary>Asks the host whether to end the event.</summary>
public sealed class UICancelEventPanel : AbstractUIPanel
{
    public required Label txtTitle { get; init; }
    public required Label txtBtnEndEvent { get; init; }
    public required Label txtBtnCancel { get; init; }
    public required SceneObject loader { get; init; }
    public required Label txtFailed { get; init; }

    /// <summary>The card that it was opened from.</summary>
    public RoomInformation? roomInformation { get; private set; }

    public void Open(RoomInformation row)
    {
        Open();
        roomInformation = row;
        loader.SetActive(false);
        txtFailed.SetActive(false);
        (txtTitle.Text, txtBtnCancel.Text, txtBtnEndEvent.Text) = ("Your event will end right now", "Cancel", "End Event");
    }

    public void Cancel()
    {
        CurrentRoom.Instance?.GetRoomUIReferences().OpenRoomListPanelOnEvents();
        Close();
    }

    public void EndEvent()
    {
        loader.SetActive(true);
        txtFailed.SetActive(false);
        Injection.Require<IRoomListEndpoints>().FinishEvent().Subscribe(_ =>
        {
            CurrentRoom.Instance?.UpdateEventType(-1);
            loader.SetActive(false);
            Close();
        }, OnFailed).DisposeWith(this);
    }

    // The panel stays, so that the host can try again or keep the event.
    void OnFailed(Exception failure)
    {
        Log.Warning($"The event could not end: {failure.Message}");
        loader.SetActive(false);
        txtFailed.SetActive(true);
    }
}
