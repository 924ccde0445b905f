namespace Glimmerock.Rooms;

/// <summary>Asks the host whether to end the event.</summary>
public sealed class UICancelEventPanel : AbstractUIPanel
{
    public required Label txtTitle { get; init; }
    public required Label txtBtnEndEvent { get; init; }
    public required Label txtBtnCancel { get; init; }
    public required SceneObject loader { get; init; }

    /// <summary>The card that it was opened from.</summary>
    public RoomInformation? roomInformation { get; private set; }

    public void Open(RoomInformation row)
    {
        Open();
        roomInformation = row;
        loader.SetActive(false);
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
        Injection.Require<IRoomListEndpoints>().FinishEvent().Subscribe(_ =>
        {
            CurrentRoom.Instance?.UpdateEventType(-1);
            loader.SetActive(false);
            Close();
        }).DisposeWith(this);
    }
}
