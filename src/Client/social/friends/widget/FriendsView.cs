/*
 * Shows one section of the friends widget at a time and exposes the player's clicks as streams.
 * FriendsPresenter, created in OnStarted, receives this view as IFriendsView. ShowSection clears
 * the previous content, raises the dimmer and then switches on the list, the box or the parts of
 * the card that belong to the section. The Set methods fill in data without choosing a section,
 * except that SetFriendModal may change the tab within the list.
 */
namespace Glimmerock.Social.Friends.Widget;

/// <summary>
/// The friends widget of the room screen: the avatar button's badge, the profile card, the lists, the boxes and the banners.
/// </summary>
public sealed class FriendsView : WidgetBase, IFriendsView
{
    readonly GuardedSubject<Unit> onStart = new();

    /// <summary>The player is about to leave for the avatar editor.</summary>
    public static event Action? OnCustomization;

    public required Button avatarButton { get; init; }
    public required Button customizationButton { get; init; }

    /// <summary>Every button that only leads back: crosses, OK, Done and Cancel.</summary>
    public required IReadOnlyList<Button> closeButtons { get; init; }

    public required SceneObject mainRequestNumberGO { get; init; }
    public required Label mainRequestNumber { get; init; }
    public required SceneObject occluder { get; init; }

    /// <summary>Holds the card, the lists and the boxes, so that they can stand aside together.</summary>
    public required SceneObject sheets { get; init; }
    public required ModalCard Card { get; init; }
    public required ModalSocial SocialList { get; init; }
    public required DialogsLayout DialogsLayout { get; init; }
    public required NotificationsAnimationsController notificationsAnimator { get; init; }

    /// <summary>
    /// These streams only pass on clicks of buttons that belong to the card, the banners or this
    /// view; nothing here reacts to them.
    /// </summary>
    public IObservable<Unit> OnAvatarButton => avatarButton.Clicks;
    public IObservable<Unit> OnFriendsButton => Card.toFriendsButton.Clicks;
    public IObservable<Unit> OnUnFriendsButton => Card.unfriendButton.Clicks;
    public IObservable<Unit> OnVisitFriendsBtn => Card.visitFriendButton.Clicks;
    public IObservable<Unit> OnReqCardAcceptBtn => Card.acceptRequestButton.Clicks;
    public IObservable<Unit> OnReqCardRejectBtn => Card.rejectRequestButton.Clicks;
    public IObservable<Unit> OnAddFriendButton => Card.addFriendButton.Clicks;
    public IObservable<Unit> OnRequestButton => notificationsAnimator.requestButton.Clicks;
    public IObservable<Unit> OnFriendButton => notificationsAnimator.friendButton.Clicks;
    public IEnumerable<IObservable<Unit>> OnCloseButtons => closeButtons.Select(button => button.Clicks);
    public IEnumerable<IObservable<Unit>> OnReportButtons => Card.reportButtons.Select(button => button.Clicks);
    public IObservable<Unit> OnStart => onStart;
    public bool IsShowingFriendRows => SocialList.IsShowingFriendRows;

    /// <summary>
    /// Can be called from any section, since it starts by hiding whatever was visible. Each part is
    /// then set from the section alone, apart from the member check.
    /// </summary>
    public void ShowSection(ViewSection section)
    {
        // The dimmer stays up between sections; switching it off and on would fade it in again.
        HideContent();
        occluder.SetActive(true);
        DialogsLayout.ShowSection(section);

        // Guests do not get the friend's part of the card or the footer that answers a request.
        var isMember = !Injection.Require<IGameData>().IsGuest();
        SocialList.SetActive(section == ViewSection.FriendListModal);
        Card.personalSubCard.SetActive(section == ViewSection.PersonalCard);
        Card.friendSubCard.SetActive(section == ViewSection.FriendCard && isMember);
        Card.requestFooter.SetActive(section == ViewSection.FriendReqCard && isMember);
        // Reads back the footer's state, so it must stay below the line that sets it. A stranger's
        // card needs this part too, but without that footer.
        Card.requestSubCard.SetActive(section == ViewSection.StrangerCard || Card.requestFooter.IsActive);

        // Coming back to a stranger's card from a box over it keeps its add or pending button.
        Card.strangerFooter.SetActive(section == ViewSection.StrangerCard);
        // Switched on last, when its parts already match the section, so that the card does not
        // come up with those of the previous one.
        Card.SetActive(section is ViewSection.PersonalCard or ViewSection.FriendCard
            or ViewSection.FriendReqCard or ViewSection.StrangerCard);
    }

    /// <summary>
    /// Hides only the common parent, so the current section is intact when the message closes. The
    /// message should be open already; otherwise the wait is over at its first check and the sheets
    /// return.
    /// </summary>
    public void GiveWayTo(AbstractUIPanel message)
    {
        sheets.SetActive(false);
        After(Wait.Until(() => !message.IsOpen), () => sheets.SetActive(true));
    }

    public void HideSections()
    {
        HideContent();
        occluder.SetActive(false);
    }

    public void SetPersonalCard(UserData user) => Card.SetPersonalCard(user);

    public void SetFriendCard(FriendData friend) => Card.SetFriendCard(friend);

    public void SetRequestCard(FriendRequestData request) => Card.SetReqCard(request);

    public void SetStrangerCard(UserData user, bool requested) => Card.SetStrangerCard(user, requested);

    /// <summary>
    /// Opens on the friend rows if there are friends and on the other tab if there are none. With
    /// no friends while the friend rows are showing, true differs from false and the tabs switch;
    /// with three friends they stay.
    /// </summary>
    public void SetFriendModal(List<FriendData> friends)
    {
        var hasFriends = friends.Count > 0;
        SocialList.SetFriendRows(friends);
        SocialList.SetFriendListButton(hasFriends);
        if (IsShowingFriendRows != hasFriends)
            SwitchTabs();
    }

    public void SetFriendRequestModal(List<FriendRequestData> requests) => SocialList.SetRequestRows(requests);

    public void SetFriendListButton(int friendCount) => SocialList.SetFriendListButton(friendCount > 0);

    public void SwitchTabs() => SocialList.SwitchTabs();

    /// <summary>
    /// Zero or less hides the badge, and the text is held at zero or above, so -1 is written as 0
    /// and not shown.
    /// </summary>
    public void UpdateAvatarButtonRequestsNumber(int count)
    {
        mainRequestNumberGO.SetActive(count > 0);
        mainRequestNumber.Text = $"{Math.Max(0, count)}";
    }

    public void PlayNotification(string username, bool isRequest) => notificationsAnimator.PlayNotification(username, isRequest);

    protected override void OnStarted()
    {
        onStart.OnNext(Unit.Default);
        Injection.CreatePresenter<FriendsPresenter, IFriendsView>(this);
    }

    /// <summary>
    /// Paired with the removal in OnDisabled, so that enabling the widget again does not make one
    /// click open the editor twice.
    /// </summary>
    protected override void OnEnabled() => customizationButton.AddListener(OpenCustomization);

    protected override void OnDisabled() => customizationButton.RemoveListener(OpenCustomization);

    /// <summary>
    /// Listeners are told before the move, while the player is still in the room. Without a current
    /// room the event is still raised, but nobody is moved.
    /// </summary>
    static void OpenCustomization()
    {
        Guarded.Raise(OnCustomization);
        CurrentRoom.Instance?.GoToAvatarCustomization();
    }

    /// <summary>
    /// Leaves the dimmer to the callers: ShowSection keeps it on, while HideSections turns it off.
    /// Hiding the card covers its parts, whose own states stay as they were, except for the
    /// stranger's footer.
    /// </summary>
    void HideContent()
    {
        Card.SetActive(false);
        Card.strangerFooter.SetActive(false);
        SocialList.SetActive(false);
        DialogsLayout.HideSections();
    }
}
