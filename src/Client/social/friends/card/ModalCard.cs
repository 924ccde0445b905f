/*
 * Fills a single reusable card by switching its parts on and off. Each setter first calls
 * ShowPlayer, which hides the variants' parts, lifts the guest limits and writes the name, friends
 * count and pet; the setter then shows its own parts. Guest limits must therefore be applied after
 * ShowPlayer, or they would be undone. SetPersonalCard and SetStrangerCard also activate the card
 * itself, while the other setters leave that to their caller.
 */
namespace Glimmerock.FriendsView.View;

/// <summary>The profile card, in one of four variants: the player's own, a friend's, a requester's or a stranger's.</summary>
public sealed class ModalCard : Component
{
    const int maxRequestShown = 99;
    const float Faded = 0.5f;

    public required Label realName { get; init; }
    public required Label username { get; init; }
    public required Label friendsCount { get; init; }
    /// <summary>
    /// Despite its name, this is the icon beside the friends count, not the one on the add button.
    /// </summary>
    public required Image AddFriendIcon { get; init; }
    public required SnapshotAvatar snapshotAvatar { get; init; }
    public required Load2DObject PetProfileLoadImageFromAddressables { get; init; }
    public required IReadOnlyList<Button> reportButtons { get; init; }
    public required ChatWindow ChatView { get; init; }

    public required SceneObject personalSubCard { get; init; }
    public required Label gems { get; init; }
    public required Label coins { get; init; }
    public required Button toFriendsButton { get; init; }
    public required SceneObject requestCountGO { get; init; }
    public required Label requestCount { get; init; }
    public required Button petsButton { get; init; }

    public required SceneObject friendSubCard { get; init; }
    public required SceneObject online { get; init; }
    public required SceneObject offline { get; init; }
    public required Button visitFriendButton { get; init; }
    public required Image visitFriendImage { get; init; }
    public required Sprite visitFriendOnline { get; init; }
    public required Sprite visitFriendOffline { get; init; }
    public required Button privateChatButton { get; init; }
    public required Button unfriendButton { get; init; }

    /// <summary>Shown for a requester and for a stranger.</summary>
    public required SceneObject requestSubCard { get; init; }

    public required SceneObject requestOnline { get; init; }
    public required SceneObject requestOffline { get; init; }
    public required SceneObject requestFooter { get; init; }
    public required Button acceptRequestButton { get; init; }
    public required Button rejectRequestButton { get; init; }

    /// <summary>The buttons within <see cref="requestSubCard"/> that only a stranger's card has.</summary>
    public required SceneObject strangerActions { get; init; }

    public required Button strangerPrivateChatButton { get; init; }
    public required SceneObject strangerFooter { get; init; }
    public required Button addFriendButton { get; init; }
    public required Button pendingButton { get; init; }

    /// <summary>Asks a guest to register.</summary>
    public required SceneObject GuestObject { get; init; }

    public required SceneObject NonGuestObject { get; init; }

    /// <summary>What a guest sees in place of a friend's card.</summary>
    public required SceneObject GuestOther { get; init; }

    /// <summary>
    /// Looked up at each use, so the card holds no reference of its own.
    /// </summary>
    static IGameData gameData => Injection.Require<IGameData>();

    static ILanguage language => Injection.Require<ILanguage>();

    static string LoadingText => language.GetTextByKey("loading") + "...";

    Image PetProfileImage => PetProfileLoadImageFromAddressables.Image;

    public static void LinkProvider() => CurrentRoom.Instance?.LinkProvider();

    /// <summary>
    /// A guest's own card still gets its gems, gold and buttons below; GuestBehaviour only swaps
    /// the summary for the notice, renames the player and disables the friends button.
    /// </summary>
    public void SetPersonalCard(UserData user)
    {
        ShowPlayer(user.username, user.realName, user.friendCount, user.firebaseUid);
        if (gameData.IsGuest())
            GuestBehaviour();

        (gems.Text, coins.Text) = ($"{user.gems}", $"{user.gold}");
        requestCountGO.SetActive(user.friendRequestsCount > 0);
        // A count of 98 shows as "98", while 99 and anything above show as "+99".
        requestCount.Text = user.friendRequestsCount < maxRequestShown ? $"{user.friendRequestsCount}" : $"+{maxRequestShown}";
        // With neither friends nor requests the list would be empty, so the way to it is hidden.
        toFriendsButton.SetActive(user.friendRequestsCount > 0 || user.friendCount > 0);
        personalSubCard.SetActive(true);
        this.SetActive(true);
    }

    public void SetPersonalCardLoading()
    {
        ShowPlayer(LoadingText, LoadingText, "-", firebaseUid: "");
        gems.Text = coins.Text = "----";
        personalSubCard.SetActive(true);
    }

    public void SetFriendCardLoading(string nickname)
    {
        ShowPlayer(nickname, LoadingText, 0, firebaseUid: "");
        // ShowPlayer has just written a line for 0 friends, which would pass for a real count
        // while the profile loads.
        friendsCount.Text = "";
        NonGuestObject.SetActive(false);
        // Until the profile arrives, the nickname is all there is to recognise a guest by.
        if (gameData.IsGuest(nickname))
            NameAsGuest();
    }

    public void SetFriendCard(FriendData friend)
    {
        ShowPlayer(friend.username, friend.realName, friend.friendCount, friend.fireBaseUID);
        // A guest gets the notice in place of the friend's actions. The return also skips choosing
        // a chat partner.
        if (gameData.IsGuest())
        {
            GuestOther.SetActive(true);
            return;
        }

        // False as well when there is no current room or no roster yet. It decides two things in
        // opposite ways: a friend in the same room can be chatted with, and one elsewhere can be
        // visited.
        var isHere = CurrentRoom.Instance?.Roster?.GetAvatarById(friend.fireBaseUID) is not null;
        OfferPrivateChat(privateChatButton, friend.username, friend.userID, isHere);
        online.SetActive(friend.IsInPublicRoom);
        offline.SetActive(!friend.IsInPublicRoom);
        visitFriendButton.SetActive(!isHere);
        // A friend in a private area keeps the visit button; only its picture changes.
        visitFriendImage.Sprite = friend.IsInPublicRoom ? visitFriendOnline : visitFriendOffline;
        friendSubCard.SetActive(true);
    }

    public void SetReqCard(FriendRequestData request)
    {
        // The username also fills the full name's line, so the request's real name is not shown.
        ShowPlayer(request.username, request.username, request.friendCount, request.fireBaseUid);
        ShowRequestSubCard(requestFooter);
    }

    /// <param name="requested">The player's request to this user is pending.</param>
    public void SetStrangerCard(UserData user, bool requested)
    {
        var (viewerIsGuest, showsGuest) = (gameData.IsGuest(), gameData.IsGuest(user.username));
        // An empty full name makes ShowPlayer hide that line for a guest.
        ShowPlayer(user.username, showsGuest ? "" : user.username, user.friendCount, user.firebaseUid);
        OfferPrivateChat(strangerPrivateChatButton, user.username, user.userID,
            CurrentRoom.Instance?.Roster?.GetAvatarByUserId($"{user.userID}") is not null);
        // ShowPlayer has hidden both buttons, so for a user the chat cannot reach the footer stays
        // without either.
        if (ChatView.Reaches(user.userID))
            (requested ? pendingButton : addFriendButton).SetActive(true);
        ShowRequestSubCard(strangerFooter);
        this.SetActive(true);

        // Two guests get GuestBehaviour and then SeeingGuest, a guest looking at a registered
        // player gets SeeingNonGuestAsGuest, and a registered player looking at a guest gets
        // SeeingGuest alone. Two registered players keep what ShowPlayer set.
        if (viewerIsGuest && showsGuest)
            GuestBehaviour();
        else if (viewerIsGuest)
            SeeingNonGuestAsGuest();
        if (showsGuest)
            SeeingGuest();
    }

    /// <summary>The world passes nothing of the player's on to this user: the card offers neither a request nor a chat.</summary>
    public void CloseWaysTo(int userId)
    {
        // Hiding the buttons affects only the card as it is filled now. At the next filling
        // ChatView.Reaches is asked again, so the chat window has to be told too.
        ChatView.Unreachable(userId);
        foreach (var button in new[] { addFriendButton, pendingButton, strangerPrivateChatButton, privateChatButton })
            button.SetActive(false);
    }

    /// <summary>
    /// Sends nothing itself: it only swaps the add button for the pending one.
    /// </summary>
    public void SendRequest()
    {
        addFriendButton.SetActive(false);
        pendingButton.SetActive(true);
    }

    /// <summary>
    /// For a viewer who is a guest: the summary gives way to the notice that asks them to register.
    /// </summary>
    public void GuestBehaviour()
    {
        NameAsGuest();
        SetViewerIsGuest(true);
        GuestObject.SetActive(true);
        NonGuestObject.SetActive(false);
    }

    public void SeeingGuest()
    {
        NameAsGuest();
        AddFriendIcon.Alpha = Faded;
        SetActionsUsable(false);
    }

    void SeeingNonGuestAsGuest()
    {
        SetViewerIsGuest(true);
        SetActionsUsable(false);
    }

    /// <summary>
    /// Undoes what the guest methods change, since the same card may have shown a guest before. The
    /// name is the exception, which ShowPlayer rewrites right after.
    /// </summary>
    void NonGuestBehaviour()
    {
        SetViewerIsGuest(false);
        SetActionsUsable(true);
        GuestOther.SetActive(false);
        GuestObject.SetActive(false);
        NonGuestObject.SetActive(true);
    }

    /// <summary>Starts the card afresh, with what every variant shows. It stays as filled while a box is open over it.</summary>
    void ShowPlayer(string nickname, string fullName, object friends, string firebaseUid)
    {
        // The reset comes first, so that nothing of the previous player or variant remains under
        // what is written next.
        HideSubCars();
        NonGuestBehaviour();
        (username.Text, realName.Text) = (RichText.Escape(nickname), RichText.Escape(fullName));

        // Without a full name, its line would stand empty between the header and the friends count.
        realName.SetActive(fullName.Length > 0);
        // Takes any object because the loading card passes "-" where the others pass a number.
        friendsCount.SetFormatted("player.x_friends", friends);

        // The pet is read from the avatar in the current room, so a player who is elsewhere shows
        // none.
        var pet = CurrentRoom.Instance?.Roster?.GetAvatarById(firebaseUid)?.avatarPetManager.PetName;
        // Cleared before the load starts, so the previous player's pet is not shown under the new
        // name.
        PetProfileImage.Sprite = null;
        PetProfileImage.SetActive(!string.IsNullOrEmpty(pet));
        // A pet named "Cat" would load "Cat_Profile".
        if (!string.IsNullOrEmpty(pet))
            PetProfileLoadImageFromAddressables.Load(pet + "_Profile");
    }

    void HideSubCars()
    {
        // The footers are listed apart from requestSubCard because they are its siblings in the
        // layout, and hiding it would leave them standing. The two buttons share one footer, so
        // they are reset singly.
        ISceneNode[] parts = [personalSubCard, friendSubCard, requestSubCard, requestFooter,
            strangerFooter, addFriendButton, pendingButton];
        Array.ForEach(parts, part => part.Owner.SetActive(false));
    }

    void ShowRequestSubCard(SceneObject footer)
    {
        requestOnline.SetActive(true);
        requestOffline.SetActive(false);
        // The footer tells the two users of this sub-card apart: a stranger gets the chat and
        // report row, a requester does not.
        strangerActions.SetActive(footer == strangerFooter);
        requestSubCard.SetActive(true);
        footer.SetActive(true);
    }

    void OfferPrivateChat(Button button, string nickname, int userId, bool isHere)
    {
        // The chat button's handler names no player, so the partner has to be set here before the
        // button can be pressed. This happens even if the button then stays hidden.
        ChatView.SetPrivateChatUser(nickname, userId);

        // A house has a chat only during an event.
        button.SetActive(isHere && ChatView.Owner.IsActive && ChatView.Reaches(userId));
    }

    /// <summary>
    /// Overwrites the name that ShowPlayer wrote, so it has to run after it.
    /// </summary>
    void NameAsGuest() => language.SetTextByKey(username, "guest.user");

    void SetViewerIsGuest(bool isGuest)
    {
        AddFriendIcon.Alpha = friendsCount.Alpha = isGuest ? Faded : 1;
        toFriendsButton.Interactable = !isGuest;
    }

    void SetActionsUsable(bool isUsable)
    {
        // Touches only whether the buttons can be pressed, not whether they are visible. The
        // pending button is left out because the layout disables it for good.
        foreach (var button in reportButtons.Concat([addFriendButton, privateChatButton, strangerPrivateChatButton]))
            button.Interactable = isUsable;
    }
}
