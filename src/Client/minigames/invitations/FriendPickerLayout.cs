/*
 * Builds the friend picker as one column: name filter, scrolling list with its empty notice,
 * invite button and the snapshot lists. The parts are made first and handed to a
 * FriendInviteMultiplayer, which sits on the column and runs them. Row is the template from which
 * the picker creates its pooled rows.
 */
using Glimmerock.Minigames.Race;

namespace Glimmerock.Minigames.Invitations;

static class FriendPickerLayout
{
    const int VisibleRows = 4;

    public static SceneObject Build(RacingMultiplayerManager match)
    {
        var rows = Ui.Area("Rows", 0, 0);
        var scroll = Ui.Scroll("Friends", rows);
        var filter = Ui.Field("FriendFilter", "search").Localized(LangKeys.RACING_SEARCHING_BAR).Height(48);
        // Disabled until the picker first raises Chosen, since there is nobody to invite before
        // that.
        var invite = Ui.PrimaryButton("InviteFriend", "user_add").Localized(LangKeys.RACING_INVITE_FRIEND)
            .FillWidth().Set(button => button.Interactable = false);
        // The picker words it, so the label has no key of its own that would come back whenever it shows.
        var emptyText = Ui.Text();
        var empty = Ui.EmptyState("ui/empty_friends", emptyText).Anchor(Anchors.Center);
        // The picker needs at least two of these; with three, the friends are shared between the
        // second and third.
        DoSnapshotList[] heads = [SnapshotLayout.FriendHeads(), SnapshotLayout.FriendHeads(), SnapshotLayout.FriendHeads()];

        // The rows' area starts at height 0, and the picker sets its real height each time it
        // filters.
        var picker = new FriendInviteMultiplayer
        {
            friendRowPrefab = new(Row), friendRowContainer = rows.Height(0), scroll = scroll,
            inputFieldTrimmer = filter, emptyNotice = empty, emptyText = emptyText,
            snapshotLists = heads, RMM = match, waitingForPlayerText = match.waitingForPlayerText,
        };
        picker.Chosen += _ => invite.Interactable = true;
        // The list is 4 * 64 + 16 = 272 high; the padding of 8 above and below leaves 256, exactly
        // four rows.
        return Ui.Column(
            [
                filter,
                Ui.Inset(scroll, empty).Padding(8).FillWidth()
                    .Height((VisibleRows * FriendInviteMultiplayer.DistanceBetweenCards) + 16),
                invite.OnClick(picker.InviteFriend),
                .. heads,
            ]).FillWidth().With(picker);
    }

    /// <summary>A raised strip: the friend's head on a round patch, the name, and a tick that fills when chosen.</summary>
    static MinigameFriendRow Row()
    {
        var (head, name) = (Ui.EmptyPicture("Head", 40, 40), Ui.Heading().Literal().OneLine().Left().HugWidth(max: 320));
        var headBack = Ui.Area("HeadBack", 48, 48, head.Anchor(Anchors.Bottom, 0, 2))
            .With(new Shape { Color = Palette.Inset, Radius = Shape.Pill, BlocksPointer = false });
        var mark = Ui.Icon("check", 20, Color.White);
        var tick = new Shape { Radius = Shape.Pill, BorderWidth = 3 };
        // The row component is given the same shapes, picture and label that are laid out below,
        // so that binding it to a friend can restyle them.
        var row = new MinigameFriendRow
        {
            Background = new Shape { Radius = 20, Lip = 4, BorderWidth = 2 }, Head = head, PlayerName = name, Tick = tick,
            Mark = mark,
        };
        // A height of 56 in steps of 64 leaves a gap of 8 between rows. The centre pivot must
        // stay, because the row's position is worked out for its centre.
        return Ui.Row(headBack, name, Ui.Spacer(), Ui.Area("Tick", 32, 32, mark).With(tick))
            .Named("FriendRow").Spacing(16).Padding(new Edges(8, 0, 16, 4))
            .Height(FriendInviteMultiplayer.DistanceBetweenCards - 8)
            .Across(Anchors.Top, sideMargin: 8).Pivot(Anchors.Center)
            .With(row.Background, new Button().OnClick(row.SetInvite), new MinigameFriend()).Add(row);
    }
}
