/*
 * Builds the whole card once, with the parts of every variant stacked in one column, and hands
 * them to a ModalCard. The parts start inactive, and ModalCard later decides which are seen. Only
 * the pets, private chat and register buttons get their handlers here; the others are reached
 * through ModalCard's properties or, like the change-look button, come from the caller. The
 * smaller builders below give the parts a common look.
 */
namespace Glimmerock.Social.Friends.Card;

/// <summary>The profile card: the player's picture on the left, and on the right whichever actions the variant has.</summary>
static class ProfileCardLayout
{
    /// <summary>
    /// With the picture's 264 and the gap of 24, a card 688 wide leaves at most 400 for the
    /// details.
    /// </summary>
    const float PictureWidth = 264, PictureHeight = 328;

    /// <param name="closeButtons">Receives the buttons after which the card is to close.</param>
    public static ModalCard Build(ChatWindow chat, Button changeLook, Action openPets, List<Button> closeButtons)
    {
        var (nickname, close) = (Ui.Title().Named("Nickname"), Ui.CloseButton());
        var portrait = SnapshotLayout.Portrait(AvatarSnapshotSource.TYPE_SNAPSHOT.ALL, PictureHeight);
        // Starts without a picture. The Load2DObject added to it below is what ModalCard uses to
        // load the pet of the player shown.
        var pet = Ui.EmptyPicture("Pet", 96, 96).Anchor(Anchors.BottomRight, -4, 8);
        var (realName, friendsCount, friendsIcon) = (Ui.Heading().Named("RealName"),
            Ui.Text().Named("FriendsCount"), Ui.Icon("users", 24, Palette.Brand));
        // Becomes ModalCard's NonGuestObject, so the real name and friends count disappear
        // together when a guest's notice takes their place.
        var summary = Summary(realName, friendsIcon, friendsCount);

        var (gems, gold, requestCount) = (Ui.Text().Named("Gems"), Ui.Text().Named("Gold"), Ui.Text());
        var requestBadge = Ui.Badge(requestCount).Named("RequestCount").Anchor(Anchors.TopRight, 4, 8);
        // The badge sits inside the button, so hiding the button hides the request count with it.
        var toFriends = Wide(Ui.BrandButton("ToFriends", "users"), LangKeys.PLAYER_FRIENDS).Containing(requestBadge);
        var pets = Ui.IconButton("Pets", "paw", Palette.Accent).OnClick(openPets);
        var personal = Part("Personal",
            Ui.Row(Ui.Chip(Ui.Picture("ui/gem", 28, 28), gems), Ui.Chip(Ui.Picture("ui/gold", 28, 28), gold)).Spacing(8),
            toFriends,
            Ui.Row(Wide(changeLook, LangKeys.PLAYER_CHANGE_LOOK), pets).Spacing(8).FillWidth());

        // A friend's presence tells whether they are in a public or a private area, while the
        // request part below says online or offline.
        var (online, offline) = (Presence(isOnline: true, "friend.public.area"),
            Presence(isOnline: false, "friend.private.area"));
        // ModalCard swaps the picture on this button and gets it as the button's first child, so
        // the picture must stay first in it.
        var visit = Wide(Ui.PrimaryButton("Visit", "social/visit"), "friend.visit");
        // ShowPrivateChat takes no player: ModalCard names the partner to the chat window whenever
        // it fills a friend's or a stranger's card.
        var privateChat = PrivateChatButton().OnClick(chat.ShowPrivateChat);
        var (unfriend, reportFriend) = (Wide(Ui.QuietButton("Unfriend", "user_remove"), "friend.unfriend"), ReportButton());
        var friend = Part("Friend", online, offline, visit, privateChat, Ui.Row(unfriend, reportFriend).Spacing(8).FillWidth());

        var (requestOnline, requestOffline) = (Presence(isOnline: true, "player.online"),
            Presence(isOnline: false, "player.offline"));
        // The stranger's part needs its own chat and report buttons, as a friend's sit in a part
        // that is hidden then. ModalCard receives both report buttons in one list and enables or
        // disables them together.
        var (strangerChat, reportStranger) = (PrivateChatButton().OnClick(chat.ShowPrivateChat), ReportButton());
        // Kept as a row of its own so that ModalCard can hide it for a requester, who shares the
        // rest of this part.
        var strangerActions = Ui.Row(strangerChat, reportStranger).Spacing(8).FillWidth();
        var request = Part("Request", requestOnline, requestOffline, strangerActions);

        var accept = Wide(Ui.PrimaryButton("AcceptRequest", "check"), LangKeys.FRIEND_ACCEPT);
        var reject = Wide(Ui.QuietButton("RejectRequest", "close"), LangKeys.FRIEND_REJECT);
        var add = AddFriendButton();
        // Only tells that a request is on its way, so it can never be pressed.
        var pending = Wide(Ui.QuietButton("Pending", "clock"), LangKeys.FRIEND_PENDING)
            .Set(static button => button.Interactable = false);
        // Separate from the request part because the two variants share that part but end in
        // different buttons.
        var (requestFooter, strangerFooter) = (Part("RequestFooter", accept, reject), Part("StrangerFooter", add, pending));

        // The first replaces the summary on a guest's own card or between two guests; the second
        // stands in for a friend's actions. They are switched independently, hence two copies of
        // one notice.
        var (guestNotice, guestOther) = (RegisterNotice("GuestNotice"), RegisterNotice("GuestOther"));
        // Besides the close button, these are the ones that open something else, which the card
        // would otherwise cover. The list is added to, so the caller's earlier entries stay.
        closeButtons.AddRange(close, pets, privateChat, strangerChat);
        // The order of the details is their order down the column. ModalCard changes only which
        // are visible, so a part moved here moves in each variant that shows it.
        return Frame(nickname, close, Picture(portrait).Containing(pet),
                summary, guestNotice, guestOther, personal, friend, request, requestFooter, strangerFooter)
            .Inactive()
            .Add(new ModalCard
            {
                realName = realName,
                username = nickname,
                friendsCount = friendsCount,
                AddFriendIcon = friendsIcon,
                snapshotAvatar = portrait,
                PetProfileLoadImageFromAddressables = pet.Owner.Add(new Load2DObject { Image = pet }),
                reportButtons = [reportFriend, reportStranger],
                ChatView = chat,
                personalSubCard = personal,
                gems = gems,
                coins = gold,
                toFriendsButton = toFriends,
                requestCountGO = requestBadge,
                requestCount = requestCount,
                petsButton = pets,
                friendSubCard = friend,
                online = online,
                offline = offline,
                visitFriendButton = visit,
                visitFriendImage = visit.Owner.Children[0].Require<Image>(),
                visitFriendOnline = Art.Get("social/visit"),
                visitFriendOffline = Art.Get("social/visit_off"),
                privateChatButton = privateChat,
                unfriendButton = unfriend,
                requestSubCard = request,
                requestOnline = requestOnline,
                requestOffline = requestOffline,
                requestFooter = requestFooter,
                acceptRequestButton = accept,
                rejectRequestButton = reject,
                strangerActions = strangerActions,
                strangerPrivateChatButton = strangerChat,
                strangerFooter = strangerFooter,
                addFriendButton = add,
                pendingButton = pending,
                GuestObject = guestNotice,
                NonGuestObject = summary,
                GuestOther = guestOther,
            });
    }

    /// <summary>The window of a card: a <see cref="Picture"/> beside a column of details and actions.</summary>
    public static SceneObject Frame(Label nickname, Button? close, SceneObject picture, params IEnumerable<ISceneNode> details) =>
        Ui.Window(nickname, close, Ui.Row(picture, Ui.Column(details).Named("Details").FillWidth()).Spacing(24).FillWidth())
            .Named("ProfileCard").Width(688);

    /// <summary>The sunny patch that a whole figure stands in.</summary>
    public static SceneObject Picture(ISceneNode figure) => Ui.Area("Picture", PictureWidth, PictureHeight,
            Ui.Patch("Sun", Color.White.WithAlpha(0.7f), Shape.Pill).Size(232).Anchor(Anchors.Center, 0, 16), figure)
        .With(new Shape { Color = Palette.Gems.Lighter(0.7f), Radius = 24 });

    public static SceneObject Summary(Label name, Image friendsIcon, Label friendsCount) =>
        Ui.Column(name.OneLine(), Ui.Row(friendsIcon, friendsCount.OneLine().Tint(Palette.SoftInk)).Spacing(8))
            .Named("Summary").Spacing(4).FillWidth();

    /// <summary>
    /// The flag picks the picture and the node's name, while the wording comes from the key alone;
    /// the caller has to pass a key that matches the flag.
    /// </summary>
    public static SceneObject Presence(bool isOnline, string key) =>
        Ui.Chip(Ui.Picture(isOnline ? "social/online" : "social/offline"), Ui.Text().Sized(18).Localized(key))
            .Named(isOnline ? "Online" : "Offline");

    public static Button AddFriendButton() => Wide(Ui.PrimaryButton("AddFriend", "user_add"), LangKeys.FRIEND_ADD_FRIEND);

    public static Button PrivateChatButton() => Wide(Ui.BrandButton("PrivateChat", "chat"), "chat.private_chat");

    static Button ReportButton() => Ui.IconButton("Report", "flag", Palette.Warn);

    /// <summary>
    /// Filling the width lets the button take the room that a small icon button beside it leaves in
    /// a row.
    /// </summary>
    static Button Wide(Button button, string key) => button.Localized(key).FillWidth();

    /// <summary>
    /// Starts inactive, so an unfilled card shows no variant's actions; a new part needs ModalCard
    /// to switch it on.
    /// </summary>
    static SceneObject Part(string name, params IEnumerable<ISceneNode> content) =>
        Ui.Column(content).Named(name).Spacing(12).FillWidth().Inactive();

    /// <summary>
    /// LinkProvider is static, so the handler can be attached before the ModalCard exists.
    /// </summary>
    static SceneObject RegisterNotice(string name) => Ui.Inset(
            Ui.Text().Localized("guest.register.to.make.friends").FillWidth(),
            Ui.BrandButton("Register").Small().Localized("nauth.register").OnClick(ModalCard.LinkProvider))
        .Named(name).Spacing(8).FillWidth().Inactive();
}
