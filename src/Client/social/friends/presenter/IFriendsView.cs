namespace Glimmerock.Social.Friends.Presenter;

/// <summary>
/// The friends widget as its presenter sees it. A button's stream is the same object each time it is asked for.
/// </summary>
public interface IFriendsView : IPresentable
{
    IObservable<Unit> OnAvatarButton { get; }
    IObservable<Unit> OnFriendsButton { get; }
    IObservable<Unit> OnUnFriendsButton { get; }
    IEnumerable<IObservable<Unit>> OnCloseButtons { get; }
    IEnumerable<IObservable<Unit>> OnReportButtons { get; }
    DialogsLayout DialogsLayout { get; }
    ModalCard Card { get; }
    ModalSocial SocialList { get; }
    IObservable<Unit> OnVisitFriendsBtn { get; }
    IObservable<Unit> OnReqCardAcceptBtn { get; }
    IObservable<Unit> OnReqCardRejectBtn { get; }
    IObservable<Unit> OnAddFriendButton { get; }
    IObservable<Unit> OnStart { get; }

    /// <summary>The banner of a new request.</summary>
    IObservable<Unit> OnRequestButton { get; }

    /// <summary>The banner of a new friend.</summary>
    IObservable<Unit> OnFriendButton { get; }

    bool IsShowingFriendRows { get; }

    /// <summary>Hides everything else.</summary>
    void ShowSection(ViewSection section);

    void HideSections();

    void SetPersonalCard(UserData user);

    void SetFriendCard(FriendData friend);

    void SetRequestCard(FriendRequestData request);

    /// <param name="requested">The player's request to this user is pending.</param>
    void SetStrangerCard(UserData user, bool requested);

    /// <summary>Fills and opens the friends tab, or disables it when there are none.</summary>
    void SetFriendModal(List<FriendData> friends);

    void SetFriendRequestModal(List<FriendRequestData> requests);

    void SwitchTabs();

    void UpdateAvatarButtonRequestsNumber(int count);

    void PlayNotification(string username, bool isRequest);

    void SetFriendListButton(int friendCount);
}
