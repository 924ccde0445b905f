/*
 * Builds the friends window with its two tabs and pages, and gives them to a ModalSocial that
 * fills and switches them. All rows are made in advance and start hidden, so showing a list means
 * filling rows and activating them. PlayerRow gives both kinds of row their common strip with the
 * face first; Friend and Request add the rest and attach the component that holds the row's
 * pieces.
 */
namespace Glimmerock.Social.Friends.List;

/// <summary>The window with the friends and the requests, and the look of a player's row.</summary>
static class FriendsListLayout
{
    /// <summary>
    /// A row is 88 high, which leaves 24 beyond the face.
    /// </summary>
    public const float FaceSize = 64;

    /// <summary>
    /// Sizes of the two pools: 140 rows are built with the window, and nothing here adds more
    /// later.
    /// </summary>
    const int MostFriends = 100, MostRequests = 40;

    public static ModalSocial Build(Button close)
    {
        var count = Ui.Text();
        // Hidden at first, so no empty badge shows before there is a count.
        var badge = Ui.Badge(count).Named("RequestCount").Anchor(Anchors.TopRight, 4, 8).Inactive();
        var friendsTab = Ui.TabButton("FriendsTab", "users").Localized(LangKeys.PLAYER_FRIENDS).FillWidth();
        var requestsTab = Ui.TabButton("RequestsTab", "mail").Localized(LangKeys.PLAYER_REQUESTS).FillWidth().Containing(badge);

        // The rows must be put into a list at once. The page and ModalSocial both go through them,
        // and a lazy sequence would build a second set for the latter, which would never be on
        // screen.
        List<FriendRow> friends = [.. Enumerable.Range(0, MostFriends).Select(_ => Friend())];
        List<RequestRow> requests = [.. Enumerable.Range(0, MostRequests).Select(_ => Request())];
        var noFriends = Ui.EmptyState("ui/empty_friends", Ui.Text().Localized("player.you_do_not_have_any_friends"));
        var noRequests = Ui.EmptyState("ui/empty_requests", Ui.Heading().Localized(LangKeys.PLAYER_YOU_DO_NOT_HAVE_ANY_REQUESTS))
            .Containing(Ui.Note().Localized(LangKeys.PLAYER_WHEN_SOMEONE_ADDS_YOU_AS_FRIEND).HugWidth(max: 480));
        // Friends come first and are the page seen at the start. ModalSocial gets the pages in
        // this order, so index 0 is friends and index 1 is requests.
        SceneObject[] pages = [Page("Friends", friends, noFriends), Page("Requests", requests, noRequests).Inactive()];

        return Ui.Window(Ui.Title().Localized(LangKeys.PLAYER_FRIENDS), close,
            [Ui.Row(friendsTab, requestsTab).FillWidth(), .. pages])
            .Named("FriendsList").Size(688, 608).Inactive()
            .Add(new ModalSocial
            {
                friendRows = friends,
                requestsRows = requests,
                friendsTab = friendsTab,
                requestsTab = requestsTab,
                tabs = pages,
                friendsBackgroundText = noFriends,
                reqBackgroundText = noRequests,
                requNumberGO = badge,
                requNumber = count,
            });
    }

    /// <summary>A strip that starts with a player's face, which is <see cref="FaceSize"/> square.</summary>
    public static SceneObject PlayerRow(ISceneNode face, params IEnumerable<ISceneNode> rest) =>
        Ui.Strip([Ui.Patch("Face", Palette.Gems.Lighter(0.7f)).Size(FaceSize).Containing(face), .. rest]).Height(88);

    public static Label Name() => Ui.Heading().Named("Name").Sized(22).OneLine().Left();

    /// <summary>
    /// The empty state lies centred in the same inset as the scroll area and starts hidden, so it
    /// can be shown without rearranging the page.
    /// </summary>
    static SceneObject Page(string name, IEnumerable<ISceneNode> rows, SceneObject whenEmpty) =>
        Ui.Inset(Ui.Scroll("Rows", Ui.Column(rows).Spacing(8).Padding(8, 0)), whenEmpty.Anchor(Anchors.Center).Inactive())
            .Named(name).Padding(8, 16).Fill();

    static SnapshotAvatar Face() => SnapshotLayout.Portrait(AvatarSnapshotSource.TYPE_SNAPSHOT.FACE, FaceSize);

    static FriendRow Friend()
    {
        var (face, name, dot, status) = (Face(), Name(), Ui.Picture("social/offline", 18, 18),
            Ui.Note().Named("Status").OneLine().Left());
        // The visit button's first child is taken below as the picture that FriendRow swaps, so
        // that child has to remain the picture.
        var (card, visit) = (Ui.IconButton("OpenCard", "user", size: 52), Ui.PictureButton("Visit", "social/visit", 56));
        // The whole strip becomes a button as well, so FriendRow gets three buttons: the row, the
        // card icon and the visit picture.
        var row = PlayerRow(face, Ui.Column(name, Ui.Row(dot, status).Spacing(8).FillWidth()).Spacing(0).FillWidth(), card, visit)
            .Inactive().Pressable("FriendRow");
        // Attached to the strip's own scene object, so the component and the visible row share one
        // owner.
        return row.Owner.Add(new FriendRow
        {
            friendCardButton = card,
            rowButton = row,
            visitFriendButton = visit,
            visitFriendImage = visit.Owner.Children[0].Require<Image>(),
            usernameText = name,
            connectionStatusText = status,
            connectionStatusImage = dot,
            snapshotAvatar = face,
            onlineStatusImage = Art.Get("social/online"),
            offlineStatusImage = Art.Get("social/offline"),
            onlineVisitButton = Art.Get("social/visit"),
            offlineVisitButton = Art.Get("social/visit_off"),
        });
    }

    static RequestRow Request()
    {
        var (face, name, accepted) = (Face(), Name(), Ui.Text().Left());
        var accept = Ui.PrimaryButton("Accept").Small().Localized(LangKeys.FRIEND_ACCEPT);
        var reject = Ui.QuietButton("Reject").Small().Localized(LangKeys.FRIEND_REJECT);
        // The two states lie side by side in the strip and only this one starts visible; answering
        // a request means swapping them.
        var asking = Ui.Row(name, reject, accept).Named("Requested").Spacing(8).FillWidth();
        // The name label belongs to the other state and is hidden along with it, so this one has a
        // text of its own.
        var answered = Ui.Row(accepted, Ui.Picture("social/friend_accepted", 56, 56)).Named("Accepted").FillWidth().Inactive();
        var row = PlayerRow(face, asking, answered).Inactive().Pressable("RequestRow");
        return row.Owner.Add(new RequestRow
        {
            acceptButton = accept,
            rejectButton = reject,
            rowButton = row,
            requestedState = asking,
            acceptedState = answered,
            usernameText = name,
            FRIEND_NAME_IS_YOUR_FRIEND_NOW = accepted,
            snapshotAvatar = face,
        });
    }
}
