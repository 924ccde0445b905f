namespace Glimmerock.Social.Friends.Widget;

/// <summary>Everything of the friends feature that lies over a room.</summary>
static class FriendsWidgetLayout
{
    /// <param name="avatarButton">The HUD's; it gets the badge of pending requests.</param>
    public static FriendsWidget Build(Button avatarButton, ChatWindow chat, Action openPets)
    {
        var count = Ui.Text();
        var badge = Ui.Badge(count).Named("RequestCount").Anchor(Anchors.TopRight, 4, 4).Inactive();
        var (changeLook, closeList) = (Ui.PrimaryButton("ChangeLook", "hanger"), Ui.CloseButton());

        List<Button> closeButtons = [closeList];
        var occluder = Ui.Dimmer().Inactive();
        var card = ProfileCardLayout.Build(chat, changeLook, openPets, closeButtons);
        var list = FriendsListLayout.Build(closeList);
        var boxes = new FriendBoxesLayout(closeButtons).Build();
        var banners = Banners();

        // The banners pass beneath the dimmer, so that an open card, list or box is never crossed by one.
        return Ui.Full("FriendsWidget", banners, occluder, card, list, boxes).Add(new FriendsWidget
        {
            avatarButton = avatarButton.Containing(badge),
            customizationButton = changeLook,
            closeButtons = closeButtons,
            mainRequestNumberGO = badge,
            mainRequestNumber = count,
            occluder = occluder.Owner,
            Card = card,
            SocialList = list,
            DialogsLayout = boxes,
            notificationsAnimator = banners,
        });
    }

    static NotificationsAnimationsController Banners()
    {
        var (requester, friend) = (Ui.Text(), Ui.Text());
        var (requestBanner, friendBanner) = (Banner("RequestBanner", "social/request", requester),
            Banner("FriendBanner", "social/friend_accepted", friend));
        return Ui.Full("Banners", requestBanner, friendBanner).Add(new NotificationsAnimationsController
        {
            requestButton = requestBanner,
            friendButton = friendBanner,
            newRequesterText = requester,
            newFriendText = friend,
        });
    }

    /// <summary>Nothing hides a banner that is not tapped, so its slide ends above the screen, where it began.</summary>
    static Button Banner(string name, string art, Label text)
    {
        const float Above = 112, Shown = -16, Seconds = 6;
        var height = new Curve((0, Above), (0.4f, Shown), (Seconds - 0.4f, Shown), (Seconds, Above));
        var banner = Ui.Strip(Ui.Picture(art, 56, 56), text.Bold().Left(), Ui.Icon("next", 20, Palette.Brand))
            .Size(480, 80).Anchor(Anchors.Top, 0, Above).Inactive().Pressable(name);
        return banner.With(new Animator(new AnimationClip(NotificationsAnimationsController.AnimatorSlideState, Seconds,
            time => banner.Box.AnchoredPosition = new Vector2(0, height.At(time)))));
    }
}
