/*
 * Turns button clicks, avatar taps and notification events into cards, lists and backend calls.
 * The Present methods enter a section through SectionTrail and arm its buttons, whose actions lead
 * to the next section. An answer that should lead somewhere goes through sections.After, which
 * drops the next step if a section has been entered since the call began. Closing looks up the
 * section behind the current one and either rebuilds it or merely shows it again. Everything
 * subscribed in the constructor has to be undone in CleanUp.
 */
using System.Reactive.Threading.Tasks;
using static Glimmerock.Social.Friends.Presenter.ViewSection;

namespace Glimmerock.Social.Friends.Presenter;

/// <summary>
/// Drives the friends widget: its cards, lists and boxes, and the news from the polling service, which runs while it lives.
/// </summary>
public sealed class FriendsPresenter
{
    readonly IFriendsView view;
    readonly IFriendsWebClient webClient;
    readonly IGameData gameData;
    readonly IFriendsNotificationsServices notifications = Injection.Require<IFriendsNotificationsServices>();
    /// <summary>
    /// The lasting set is emptied only by CleanUp, the section set by ReleaseButtons too. The sets
    /// do not know of each other, so a stream armed in both would run both actions at one click.
    /// </summary>
    readonly ArmedButtons lastingButtons = new(), sectionButtons = new();
    readonly SectionTrail sections;
    readonly FriendshipCalls calls;
    /// <summary>
    /// The chain opened last from a card's report button. Its Origin tells where the first report
    /// boxes close to.
    /// </summary>
    ReportChain? report;
    bool isDisposed;

    public FriendsPresenter(IFriendsView view, IFriendsWebClient webClient, IGameData gameData)
    {
        (this.view, this.webClient, this.gameData) = (view, webClient, gameData);
        (sections, calls) = (new SectionTrail(view, Refused), new FriendshipCalls(webClient, notifications));

        // The handlers are attached before OpenServices, so that nothing raised from then on is
        // missed.
        notifications.OnNewRequest += NotifyNewRequest;
        notifications.OnRequestsNumberChanged += view.UpdateAvatarButtonRequestsNumber;
        notifications.OnNewFriend += NotifyNewFriend;
        notifications.OnRequestConfirmed += NotifyConfirmedRequest;
        notifications.OpenServices();
        InputManager.OnTapAvatar += OnTapAvatar;

        lastingButtons.Arm(view.OnRequestButton, ShowRequestList);
        lastingButtons.Arm(view.OnFriendButton, ShowFriendList);
        lastingButtons.Arm(view.OnDisposeView, CleanUp);
        foreach (var close in view.OnCloseButtons)
            lastingButtons.Arm(close, RollBackSection);
        // Belongs to the section set because it opens the personal card only from the start:
        // PresentPersonalCard and OpenList release it, and rolling back to First arms it again.
        sectionButtons.Arm(view.OnAvatarButton, PresentPersonalCard);
    }

    ViewSection CurrentSection => sections.Current;

    ModalSocial List => view.SocialList;

    void CleanUp()
    {
        // Calls in flight are not cancelled. The flag stops the fills, Answer and Refused when
        // they resume, and Abandon changes the move count, so that steps waiting in sections.After
        // are dropped.
        isDisposed = true;
        sections.Abandon();
        lastingButtons.Clear();
        ReleaseButtons();
        notifications.OnNewRequest -= NotifyNewRequest;
        // Removal works with a newly made delegate, since delegates are equal when target and
        // method are, and view never changes.
        notifications.OnRequestsNumberChanged -= view.UpdateAvatarButtonRequestsNumber;
        notifications.OnNewFriend -= NotifyNewFriend;
        notifications.OnRequestConfirmed -= NotifyConfirmedRequest;
        InputManager.OnTapAvatar -= OnTapAvatar;
        notifications.CloseServices();
    }

    /// <summary>
    /// Ends subscriptions, not calls already sent. The report chain keeps its buttons in a set of
    /// its own, so it is disposed separately.
    /// </summary>
    void ReleaseButtons()
    {
        sectionButtons.Clear();
        report?.Dispose();
        report = null;
    }

    /// <summary>
    /// The world would not do what the player asked, or could not be asked. The player is told so, and the box or card that
    /// waited on the answer closes as its close button would close it. What the world forbids, or does not know of, is not
    /// worth trying again. A user whom the world will pass nothing on to is only not available, and the card's ways to them
    /// close.
    /// </summary>
    void Refused(bool isWaiting, Exception failure)
    {
        if (isDisposed)
            return;
        if (isWaiting)
            RollBackSection();
        // Without a room there is no panel to speak through: the section has been rolled back, but
        // no message appears.
        if (CurrentRoom.Instance?.GetRoomUIReferences() is not { } hud)
            return;
        if (failure is UnreachablePlayerException { User: var unreachable })
        {
            view.Card.CloseWaysTo(unreachable.userID);
            hud.MsgPanelBanned.OpenWithUnavailable(unreachable.username);
            view.GiveWayTo(hud.MsgPanelBanned);
            return;
        }

        // The status is recognised by the exception's text, so this depends on how the web client
        // words its failures: a message containing "HTTP/1.1 404" gives mayTryAgain false, one
        // with "HTTP/1.1 500" gives true.
        var isFinal = failure.Message.Contains("HTTP/1.1 403", StringComparison.Ordinal)
            || failure.Message.Contains("HTTP/1.1 404", StringComparison.Ordinal);
        hud.ShowUnexpectedError(mayTryAgain: !isFinal);
        view.GiveWayTo(hud.MsgPanelBanned);
    }

    void RollBackSection()
    {
        // The start, the personal card and the list are rebuilt, with fresh buttons and data.
        // Other sections are only shown again, because the boxes in front of them released
        // nothing: closing UnfriendModal finds the friend card's buttons still armed.
        switch (RollBackCurrentSection())
        {
            case First:
                ReleaseButtons();
                sections.Enter(First);
                sectionButtons.Arm(view.OnAvatarButton, PresentPersonalCard);
                break;
            case PersonalCard:
                PresentPersonalCard();
                break;
            case FriendListModal:
                PresentFriendsList();
                break;
            case var asItWas:
                sections.Enter(asItWas);
                break;
        }
    }

    /// <summary>
    /// Only works out the target; RollBackSection does the moving. A card without an arm of its
    /// own, such as FriendCard or StrangerCard, closes to First.
    /// </summary>
    ViewSection RollBackCurrentSection() => CurrentSection switch
    {
        FriendListModal => PersonalCard,
        OkBox or FriendReqCard or UnableVisitOkList => FriendListModal,
        UnfriendModal or ReasonBoxFromStart or UnableVisitOkCard => FriendCard,
        StartReportBox or BlockBox => report?.Origin ?? First,
        ConfirmAddFriend => StrangerCard,
        OtherBox => ReasonBox,
        _ => First,
    };

    void PresentPersonalCard()
    {
        ReleaseButtons();
        sections.Enter(PersonalCard);

        // The user record's counts are those of the sign-in: the polled lists are fresher once they have come, and until
        // then, or when their fetch has failed, the record still knows of the player's friends and requests.
        var user = UserData.FromUserInfoToUserData(gameData.GetUserInformation());
        // Both counts are replaced together: with 0 friends and 2 pending requests polled, the
        // card shows 0 and 2, whatever the record says.
        if (notifications.FriendsList.Count > 0 || notifications.RequestsList.Count > 0)
        {
            user.friendCount = notifications.FriendsList.Count;
            user.friendRequestsCount = notifications.GetPendingRequestsNumber(notifications.RequestsList);
        }

        view.SetPersonalCard(user);
        view.Card.snapshotAvatar.CreateSnapshot();
        sectionButtons.Arm(view.OnFriendsButton, PresentFriendsList);
    }

    void PresentFriendsList() => OpenList(FillShownTab());

    void ShowFriendList() => OpenList(FillFriendsList());

    void ShowRequestList()
    {
        // SwitchTabs is a toggle, hence the check. It comes first because PresentFriendsList fills
        // whichever tab is then open.
        if (view.IsShowingFriendRows)
            view.SwitchTabs();
        PresentFriendsList();
    }

    /// <summary>Arms the rows of both tabs, since a list without friends turns to the requests by itself.</summary>
    void OpenList(Task filling)
    {
        // The fill is not awaited: the section opens with its buttons armed while the backend is
        // still being asked.
        sections.Watch(filling).LogFailure();
        ReleaseButtons();
        sectionButtons.Arm(List.OnFriendsTab, UpdateTabs);
        sectionButtons.Arm(List.OnRequestsTab, UpdateTabs);
        foreach (var row in List.friendRows)
        {
            // The row is asked for its friend at the click, not now, since every fill may hand the
            // row to someone else.
            sectionButtons.Arm(row.friendCardButton.Clicks, () => OpenFriend(row.GetFriendRowData()));
            sectionButtons.Arm(row.rowButton.Clicks, () => OpenFriend(row.GetFriendRowData()));
            sectionButtons.ArmCall(row.visitFriendButton.Clicks, () => VisitFriend(row.GetFriendRowData()));
        }

        foreach (var row in List.requestsRows)
        {
            sectionButtons.Arm(row.rowButton.Clicks, () => OpenRequest(row.GetFriendRequestData()));
            sectionButtons.ArmCall(row.acceptButton.Clicks,
                () => sections.Watch(Answer(row, calls.AcceptFriendRequest, row.AcceptRequest)));
            sectionButtons.ArmCall(row.rejectButton.Clicks,
                () => sections.Watch(Answer(row, calls.RejectFriendRequest, row.RejectRequest)));
        }

        sections.Enter(FriendListModal);
    }

    void UpdateTabs()
    {
        view.SwitchTabs();
        sections.Watch(FillShownTab()).LogFailure();
    }

    Task FillShownTab() => view.IsShowingFriendRows ? FillFriendsList() : FillRequestsList();

    async Task FillFriendsList()
    {
        var friends = await webClient.GetFriendsList();
        // Stored before the check, so the game data gets the new list even if the widget has
        // closed meanwhile.
        gameData.SetFriendlist(friends);
        if (isDisposed)
            return;

        view.SetFriendModal(friends);
        if (friends.Count == 0)
            await FillRequestsList();
    }

    async Task FillRequestsList()
    {
        var requests = await webClient.GetFriendRequestsList();
        if (isDisposed)
            return;

        view.SetFriendRequestModal(requests);
        await SetFriendsListButton();
    }

    /// <summary>
    /// Fetches the friends just for their number. Filling the requests thus takes two fetches, or
    /// three when FillFriendsList came here with an empty list.
    /// </summary>
    async Task SetFriendsListButton() => view.SetFriendListButton((await webClient.GetFriendsList()).Count);

    async Task Answer(RequestRow row, Func<FriendRequestData, Task> send, Action show)
    {
        // Read before the wait, to compare with what the row holds afterwards. If send fails, the
        // exception skips the rest, and row and counter stay as they were.
        var request = row.GetFriendRequestData();
        await send(request);

        // The list may have been filled again meanwhile, and the row given to someone else.
        if (!isDisposed && row.GetFriendRequestData().friendRequestID == request.friendRequestID)
        {
            show();
            List.CountAnswered();
        }
    }

    void OpenFriend(FriendData friend)
    {
        // The picture is set here and not in PresentFriendCard, whose other callers come from a
        // card that already has this user's picture.
        view.Card.snapshotAvatar.CreateSnaphot(null, friend.avatarCustomizationData);
        PresentFriendCard(friend);
    }

    void OpenRequest(FriendRequestData request)
    {
        view.Card.snapshotAvatar.CreateSnaphot(null, request.avatarCustomizationData);
        PresentRequestCard(request);
    }

    void OnTapAvatar(AvatarRoomController avatar)
    {
        if (view.Card.Owner.IsActive)
            return;

        var member = avatar.AvatarData;
        if (member.FirebaseId == gameData.GetUserInformation().FirebaseId)
        {
            PresentPersonalCard();
            return;
        }

        view.Card.SetFriendCardLoading(member.Username);
        view.Card.SetActive(true);
        view.Card.snapshotAvatar.CreateSnaphot(null, member.AvatarCustomizationData);
        // No section is entered while the card is loading, so closing it or opening another
        // changes the move count and the answer is dropped. PresentAtWorldCard then guards its own
        // lookup in the same way.
        sections.After(webClient.GetUser(member.FirebaseId), PresentAtWorldCard).LogFailure();
    }

    void PresentAtWorldCard(UserData user) => sections.After(webClient.GetUsersRelationship(user).ToTask(), found =>
    {
        // Friend data decides first. A received request needs its data as well; without it the
        // user gets the stranger card, with requested false.
        if (found.friendData is { } friend)
            PresentFriendCard(friend);
        else if (found is { relationship: UserRelationship.RequestReceived, requestData: { } request })
            PresentRequestCard(user.ToRequestData(request.friendRequestID, RequestStatusOptions.Pending));
        else
            PresentStrangerCard(user, requested: found.relationship == UserRelationship.RequestSent);
    }).LogFailure();

    void PresentFriendCard(FriendData friend)
    {
        sections.Enter(FriendCard);
        view.SetFriendCard(friend);
        // Nothing is released beforehand: arming the same stream again replaces the action that
        // held the previous friend.
        sectionButtons.ArmCall(view.OnVisitFriendsBtn, () => VisitFriend(friend));
        sectionButtons.Arm(view.OnUnFriendsButton, () => PresentUnfriendModal(friend));
        ArmReportButtons(friend.ToUserData(), UserRelationship.Friends);
    }

    void PresentRequestCard(FriendRequestData request)
    {
        view.SetRequestCard(request);
        sections.Enter(FriendReqCard);
        sectionButtons.ArmCall(view.OnReqCardAcceptBtn, () => sections.After(AcceptAndFetch(request), PresentFriendCard));
        sectionButtons.ArmCall(view.OnReqCardRejectBtn, () => sections.Watch(calls.RejectFriendRequest(request)));
    }

    async Task<FriendData> AcceptAndFetch(FriendRequestData request)
    {
        // The order matters: accepting is what creates the friendship, and only then can the
        // requester be fetched as the FriendData that the friend card needs.
        await calls.AcceptFriendRequest(request);
        return await webClient.GetFriend($"{request.requesterUserID}");
    }

    void PresentStrangerCard(UserData user, bool requested)
    {
        sections.Enter(StrangerCard);
        view.SetStrangerCard(user, requested);
        ArmReportButtons(user, requested ? UserRelationship.RequestSent : UserRelationship.Unknown);
        sectionButtons.Arm(view.OnAddFriendButton, () => PresentAddFriend(user));
    }

    void PresentAddFriend(UserData user)
    {
        // The card shows the request as pending once it is sent, not when it is only asked for.
        sectionButtons.ArmCall(view.DialogsLayout.OnConfirmAdd, () => sections.After(calls.CreateFriendRequest(user), () =>
        {
            view.Card.SendRequest();
            // Armed anew because the earlier action holds the old relationship; with RequestSent,
            // a later block also withdraws this request.
            ArmReportButtons(user, UserRelationship.RequestSent);
            sections.Enter(StrangerCard);
        }));
        sections.Enter(ConfirmAddFriend);
    }

    void PresentUnfriendModal(FriendData friend)
    {
        var dialog = view.DialogsLayout.UnfriendDialog;
        dialog.SetUnfriendBox(friend);
        // The OK box that follows closes to the list, which is then fetched again, without the
        // deleted friend.
        sectionButtons.ArmCall(dialog.OnConfirmBtn, () => sections.After(calls.DeleteFriend(friend), PresentUnfriendOk));
        sections.Enter(UnfriendModal);
    }

    void PresentUnfriendOk() => sections.Enter(OkBox);

    /// <summary>
    /// The relationship travels through the chain to BlockUser: Friends also ends the friendship,
    /// RequestSent withdraws the request, and Unknown does neither.
    /// </summary>
    void ArmReportButtons(UserData user, UserRelationship relationship)
    {
        view.DialogsLayout.SetUsernameFields(user.username);
        foreach (var clicks in view.OnReportButtons)
        {
            sectionButtons.Arm(clicks, () =>
            {
                // Both chains would listen to the same dialog buttons, so the old one must let go
                // first, or one click would act for two players.
                report?.Dispose();
                // The chain takes the current section as its Origin when constructed, so it has to
                // be made before PresentReportBox enters StartReportBox.
                report = new ReportChain(view.DialogsLayout, sections, calls, user, relationship);
                report.PresentReportBox();
            });
        }
    }

    /// <summary>Asks where the friend is now, which may not be where the list last saw them.</summary>
    Task VisitFriend(FriendData listed) => sections.After(webClient.GetFriend($"{listed.userID}"), friend =>
    {
        // Outside a public room the player gets the OK box. Going there takes both an instance id
        // and a prefab name, neither null nor empty.
        if (!friend.IsInPublicRoom)
            PresentUnableVisitOk();
        else if (friend is { roomInstanceId: { Length: > 0 } instance, roomNamePrefab: { Length: > 0 } template })
            CurrentRoom.Instance?.GoToNewRoom(
                new RoomInformation { RoomIdInstance = instance, NamePrefab = template, RoomType = RoomType.PUBLIC });
    });

    /// <summary>
    /// The current section is still the one where the visit was asked for, as sections.After would
    /// otherwise have dropped this step. It decides whether the box closes to the list or to the
    /// card.
    /// </summary>
    void PresentUnableVisitOk() => sections.Enter(CurrentSection == FriendListModal ? UnableVisitOkList : UnableVisitOkCard);

    void NotifyNewRequest(string username, List<FriendRequestData> requests) => view.PlayNotification(username, isRequest: true);

    void NotifyNewFriend(string username, string firebaseUid, List<FriendData> friends)
    {
        view.PlayNotification(username, isRequest: false);
        NotifyConfirmedRequest(firebaseUid);
    }

    void NotifyConfirmedRequest(string firebaseUid)
    {
        // The event brings an id and no count; 1 stands for at least one friend.
        view.SetFriendListButton(friendCount: 1);
        // Comparing with false also skips the case of no current room, where the result is null. A
        // friend who is not in the room has no avatar, and the chain ends there.
        if (CurrentRoom.Instance?.IsMyRoom() == false)
            CurrentRoom.Instance?.Roster?.GetAvatarById(firebaseUid)?.AvatarNotificationController.PlayFriendNotification();
    }
}
