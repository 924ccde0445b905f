using Glimmerock.Minigames.Race;
using Glimmerock.Snapshots;

namespace Glimmerock.Minigames;

static class FriendPickerLayout
{
    const int VisibleRows = 6;

    public static SceneObject Build(RacingMultiplayerManager match)
    {
        var rows = Ui.Area("Rows", 0, 0);
        var scroll = Ui.Scroll("Friends", rows);
        var filter = Ui.Field("FriendFilter", "search").Localized(LangKeys.RACING_SEARCHING_BAR).Height(48);
        var invite = Ui.PrimaryButton("InviteFriend", "user_add").Localized(LangKeys.RACING_INVITE_FRIEND)
            .FillWidth().Set(button => button.Interactable = false);
        var empty = Ui.Picture("ui/empty_friends").Anchor(Anchors.Center);
        DoSnapshotList[] heads = [SnapshotLayout.FriendHeads(), SnapshotLayout.FriendHeads(), SnapshotLayout.FriendHeads()];

        var picker = new FriendInviteMultiplayer
        {
            friendRowPrefab = new(Row), friendRowContainer = rows.Height(0), scroll = scroll,
            inputFieldTrimmer = filter, emptyNotice = empty.Owner,
            snapshotLists = heads, RMM = match, waitingForPlayerText = match.waitingForPlayerText,
        };
        picker.Chosen += _ => invite.Interactable = true;
        return Ui.Column(
            [
                filter,
                Ui.Inset(scroll, empty).Padding(8).FillWidth()
                    .Height((VisibleRows * FriendInviteMultiplayer.DistanceBetweenCards) + 16),
                invite.OnClick(picker.InviteFriend),
                .. heads,
            ]).FillWidth().With(picker);
    }

    static MinigameFriendRow Row()
    {
        var (head, name) = (Ui.EmptyPicture("Head", 34, 34), Ui.Text().Literal().OneLine().Left());
        var row = new MinigameFriendRow { Background = new Shape { Radius = 12 }, Head = head, PlayerName = name };
        return Ui.Row(head, name).Named("FriendRow").Spacing(8).Padding(8, 0).Height(34)
            .Across(Anchors.Top, sideMargin: 8).Pivot(Anchors.Center)
            .With(row.Background, new Button().OnClick(row.SetInvite), new MinigameFriend()).Add(row);
    }
}
