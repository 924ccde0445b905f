/*
 * Shows one RoomInfo as a row that can be clicked. ShowInfo picks the head count for the kind of
 * row, and that count decides the number's colour and the person icon. Clicks are only passed on,
 * and RoomListPopup attaches the id to them.
 */
using System.Globalization;
using Glimmerock.PlayerRoom.Core.Domain;

namespace Glimmerock.Rooms.Earlier.List;

/// <summary>An area or an instance in the earlier room list, with its picture and head count.</summary>
public sealed class RoomListItem : Component
{
    public required Button button { get; init; }
    public required StringWidget nameLabel { get; init; }
    public required StringWidget countLabel { get; init; }
    public required Image thumbnail { get; init; }
    public required Image littlePerson { get; init; }
    public required Sprite littlePersonColor { get; init; }
    public required Sprite littlePersonGrey { get; init; }
    public Color numberColor { get; init; } = new(1, 0, 0);
    public Color numberGrey { get; init; } = Color.Grey;

    public IObservable<Unit> OnClick => button.Clicks.Do(_ => Log.Info("click on " + Owner.Name));

    public void ShowInfo(RoomInfo info, bool isInstance)
    {
        // A negative count becomes 0 and so gets the grey look.
        var count = Math.Max(0, isInstance ? info.PlayersOnRoom : info.PlayersOnArea);
        nameLabel.Value = info.RoomName;
        countLabel.Value = count.ToString(CultureInfo.InvariantCulture);
        (countLabel as ISetColor)?.SetColor(count > 0 ? numberColor : numberGrey);
        littlePerson.Sprite = count > 0 ? littlePersonColor : littlePersonGrey;
        Owner.Name = "Join Room ID : " + info.AreaId;
        // The picture comes from the packaged catalogue, not from the info, so an id that the
        // catalogue lacks leaves the thumbnail unchanged.
        RoomsData.Packaged.GetItem(info.AreaId).Select(area => area.thumbnail ?? area.background)
            .Do(picture => thumbnail.Sprite = picture);
    }
}
