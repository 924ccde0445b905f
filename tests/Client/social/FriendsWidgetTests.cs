/*
 * Plays the friends widget as a user would, in a room with a fake backend, and checks what is
 * shown, stored and sent. A test sets the backend's answers first, then enters through OpenList
 * for the player's own lists or OpenStranger for another player's card, and goes on with Press,
 * which clicks buttons by node name and waits for the answers. Failures open the room's message
 * panel, which Dismiss must close before the widget can be used again. Some tests click without
 * settling, to look at the state while a call is still unanswered.
 */
using System.Net;

namespace Glimmerock.Tests;

public sealed class FriendsWidgetTests : FriendsTest
{
    static FriendsWidget Widget => Room.GetInChildren<FriendsWidget>()!;

    [Fact]
    public void A_first_request_can_be_accepted_and_shows_as_accepted_only_once_the_backend_agrees()
    {
        ListRequests(Request(8), Request(9));
        OpenList();
        var counter = Widget.SocialList.requNumber;

        // Visible takes the first node of that name, so this accepts U8 and not U9. The PUT has no
        // answer yet and fails as a network error, which must leave the count at 2.
        Press("Accept");
        Assert.NotEmpty(TakeErrors());
        Assert.False(Shows("Accepted"));
        Assert.Empty(State.GetFriendList());
        Assert.Equal("2", counter.Text);

        Allow("PUT /api/users/7/friend-requests/108", "POST /api/users/7/friends/");
        Dismiss();
        Press("Accept");
        Assert.True(Shows("Accepted"));
        Assert.Equal("U8", Assert.Single(State.GetFriendList()).username);
        Assert.Equal("1", counter.Text);
    }

    [Fact]
    public void An_accepted_friend_is_known_before_the_backend_answers_so_no_poll_announces_them_again()
    {
        ListRequests(Request(8));
        Allow("PUT /api/users/7/friend-requests/108", "POST /api/users/7/friends/");
        OpenList();
        // Clicked without Press, which would settle: the friend has to be in the list before the
        // answers are in.
        GameLoop.Run(Visible("Accept")!.Require<Button>().Click);

        Assert.Contains(Injection.Require<IFriendsNotificationsServices>().FriendsList, friend => friend.username == "U8");
    }

    [Fact]
    public void Unfriending_removes_the_friend_on_the_card_once_even_if_the_box_is_closed_at_once()
    {
        ListFriends(8, 9);
        Allow("DELETE /api/users/7/friends/9");
        OpenList();
        Press("OpenCard");
        GameLoop.Run(Widget.notificationsAnimator.friendButton.Click);
        Settle();
        // Rows count from 0, so with friends 8 and 9 this is U9's card. Having opened a card
        // before it shows that the DELETE goes to the friend now on the card, not to one left from
        // earlier.
        GameLoop.Run(Widget.SocialList.friendRows[1].rowButton.Click);
        Press("Unfriend", "Cancel", "Unfriend");

        // The three clicks share one run with no Settle between them, so the second confirmation
        // and the Cancel arrive while the first is in progress. One DELETE may result.
        GameLoop.Run(() =>
            Array.ForEach(["ConfirmUnfriend", "ConfirmUnfriend", "Cancel"], name => Visible(name)!.Require<Button>().Click()));
        Settle();

        Assert.Equal(["DELETE /api/users/7/friends/9"], Writes);
        Assert.False(Shows("UnfriendedBox"));
        Assert.Equal("U9", Widget.Card.username.Text);
    }

    [Fact]
    public void A_stranger_is_reported_in_the_players_own_words_and_closing_leads_back_step_by_step()
    {
        OpenStranger("null");
        Press("Report", "Close");
        Assert.True(Shows("Request") && !Shows("Friend"));

        Press("Report", "ReportAccount", "Other", "Close", "Other");
        Widget.DialogsLayout.OtherReasonField.Focus();
        Type(" rude ");
        // Enter sends the text as the SendReport button does. No answer is set for reports yet, so
        // this first try fails.
        Press(Key.Enter);
        Settle();
        Assert.NotEmpty(TakeErrors());
        Assert.True(IsToldOfAnError && !Shows("ReasonBox"));
        Dismiss();
        Assert.True(Shows("ReasonBox") && !Shows("OtherReasonBox"));

        Allow("POST /api/user-reports");
        Press("Other");
        // The text outlives the failed try with its spaces, and the body below carries it
        // untrimmed.
        Assert.Equal(" rude ", Widget.DialogsLayout.OtherReasonField.Text);
        Press("SendReport", "Ok");
        // The last write is compared because the failed try is in the list too: FakeBackend
        // records a request before it looks for an answer.
        Assert.Equal(
            "POST /api/user-reports {'report':{'reason':'other','user_id':8,'user_created_id':7,'description':' rude '}}",
            Writes[^1]);
        Assert.False(Widget.occluder.IsActive);
    }

    /// <summary>
    /// The columns are the refused call, its status, the buttons that lead to it, and a button that
    /// must show afterwards, where an empty string means that the card itself is closed. The last
    /// row presses nothing, since loading the card is already the refused call.
    /// </summary>
    [Theory]
    [InlineData("POST /api/users/8/friend-requests/", HttpStatusCode.Forbidden, "AddFriend ConfirmAdd", "AddFriend")]
    [InlineData("POST /api/users/7/blocked-user", HttpStatusCode.ServiceUnavailable, "Report Block ConfirmBlock", "Report")]
    [InlineData("POST /api/user-reports", HttpStatusCode.TooManyRequests, "Report ReportAccount Spam", "")]
    [InlineData("GET /api/users/uid8", HttpStatusCode.NotFound, "", "")]
    public void A_refusal_is_told_and_closes_the_box_that_waited_on_it(
        string call, HttpStatusCode status, string presses, string shownAfter)
    {
        OpenStranger("null", () => Backend.Answer(call, "{'error':'no'}", status));
        Press(presses.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.NotEmpty(TakeErrors());
        Assert.True(IsToldOfAnError);
        Assert.DoesNotContain(Widget.Tree(), node => node.Name is "Header" or "Close");
        var language = Injection.Require<ILanguage>();
        var (what, again) = (language.GetTextByKey(LangKeys.COMMON_LABEL_THERE_WAS_AN_UNEXPECTED_ERROR),
            language.GetTextByKey(LangKeys.TRY_AGAIN_ERROR));
        // Forbidden and NotFound get the bare error text; for ServiceUnavailable and
        // TooManyRequests the invitation to try again is appended.
        var isFinal = status is HttpStatusCode.Forbidden or HttpStatusCode.NotFound;
        Assert.Equal(isFinal ? what : $"{what} {again}", Room.GetRoomUIReferences().MsgPanelBanned.txtDesc.Text);

        Dismiss();
        var waiting = new[] { "ConfirmAddBox", "StartReportBox", "BlockBox", "ReasonBox", "AlsoBlockBox" }.Where(Shows);
        // Compares two things at once: whether the card is still open, and the names of boxes left
        // waiting, which must join to an empty string.
        Assert.Equal((shownAfter != "", ""), (Widget.Card.Owner.IsActive, string.Join(',', waiting)));
        Assert.True(shownAfter == "" || Shows(shownAfter), $"{shownAfter} is not shown");
        Assert.False(Shows("Pending"));
    }

    [Fact]
    public void A_refused_block_undoes_itself_and_leaves_the_player_able_to_try_again()
    {
        const string block = "POST /api/users/7/blocked-user";
        // Request(7) is the player's own pending request to user 8, with id 107.
        OpenStranger(Request(7), () => Backend.Answer(block, "{'error':'no'}", HttpStatusCode.ServiceUnavailable));
        Press("Report", "Block", "ConfirmBlock");

        Assert.NotEmpty(TakeErrors());
        Assert.True(IsToldOfAnError);
        // A missing avatar gives null here, which fails the assertion just as an inactive one
        // does.
        Assert.True(Room.AvatarsManager.GetAvatarById("uid8")?.avatarContainer.IsActiveInHierarchy);
        Assert.Empty(State.GetUserInformation().GetBlockedPlayers());
        // Method and path are kept and the body is cut off. The block stands alone: the pending
        // request must not be withdrawn when blocking was refused.
        Assert.Equal([block], Writes.Select(write => write.Split(' ')[0] + " " + write.Split(' ')[1]));

        Dismiss();
        Allow(block, "PUT /api/users/8/friend-requests/107");
        Press("Report", "Block", "ConfirmBlock");
        Assert.True(Shows("AlsoReportBox"));
        Assert.Null(Room.AvatarsManager.GetAvatarById("uid8"));
        Assert.Equal([8], State.GetUserInformation().GetBlockedPlayers());
        Assert.Contains(Writes, write => write.StartsWith("PUT /api/users/8/friend-requests/107", StringComparison.Ordinal));
    }

    /// <summary>The world passes nothing on between two players when one has blocked the other; nobody is told which.</summary>
    [Fact]
    public void A_request_refused_for_a_block_closes_the_ways_to_that_player_without_inviting_a_retry()
    {
        OpenStranger("null", () =>
        {
            // Path and status match the Forbidden row of the theory above, but the body is a bare
            // JSON string instead of an object. There AddFriend comes back; here it must be gone.
            Backend.Answer("POST /api/users/8/friend-requests/", "\"Forbidden\"", HttpStatusCode.Forbidden);
            var language = new LocalizationSystem.Language(new EngineLocalStorage());
            language.AddLanguageFromXML(
                "en", """<texts><item key="racing.username.not.available" value="[username] is away." /></texts>""");
            Injection.Register<ILanguage>(language);
        });
        Press("AddFriend", "ConfirmAdd");

        Assert.NotEmpty(TakeErrors());
        var panel = Room.GetRoomUIReferences().MsgPanelBanned;
        Assert.True(panel.IsOpen);
        Assert.Equal("U8 is away.", panel.txtDesc.Text);
        Dismiss();
        Assert.True(Shows("Report"));
        Assert.False(Shows("AddFriend") || Shows("Pending") || Shows("PrivateChat"));
    }

    [Fact]
    public void Blocking_after_a_report_withdraws_the_players_own_request()
    {
        Allow("POST /api/user-reports", "POST /api/users/7/blocked-user", "PUT /api/users/8/friend-requests/107");
        OpenStranger(Request(7));

        Press("Report", "ReportAccount", "Abusive", "AlsoBlock");

        Assert.True(Shows("BlockedBox"));
        Assert.Null(Room.AvatarsManager.GetAvatarById("uid8"));
        // The report is written first, and the block and the withdrawal follow it.
        Assert.Contains("'reason':'abusive_behavior'", Writes[0], StringComparison.Ordinal);
        Assert.Contains(Writes, write => write.StartsWith("PUT /api/users/8/friend-requests/107", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_rejected_on_its_card_leaves_the_card_as_it_was()
    {
        ListRequests(Request(8));
        Allow("PUT /api/users/7/friend-requests/108");
        OpenList();
        GameLoop.Run(Widget.SocialList.requestsRows[0].rowButton.Click);
        Settle();
        Press("RejectRequest");

        // A received request is updated under user 7's path, whereas withdrawing one's own goes
        // under user 8's.
        Assert.StartsWith("PUT /api/users/7/friend-requests/108", Assert.Single(Writes), StringComparison.Ordinal);
        Assert.True(Shows("RejectRequest") && Shows("AcceptRequest"));
    }

    [Fact]
    public void The_own_card_counts_from_the_record_until_the_lists_come()
    {
        (User.FriendCount, User.FriendRequestsCount) = (2, 1);
        // Replaces the empty list set by the base constructor, so no request list arrives and the
        // card must fall back on the record's count of 1.
        Backend.Answer("GET /api/users/7/friend-requests/", "{}", System.Net.HttpStatusCode.InternalServerError);
        Enter("Plaza");
        Settle();
        TakeErrors();
        GameLoop.Run(Widget.avatarButton.Click);

        Assert.True(Shows("ToFriends"));
        Assert.Equal("1", Widget.Card.requestCount.Text);
    }

    /// <summary>
    /// Zero hides the count, 98 is shown as it is, and the cap begins at 99 itself, not at 100.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(98, "98")]
    [InlineData(99, "+99")]
    public void The_own_card_caps_its_request_count(int requests, string? shown)
    {
        Enter("Plaza");
        Widget.SetPersonalCard(new UserData("uid7", 7, 0, 0, "", "<b>Me", 0, requests, null));

        Assert.Equal(shown, Shows("RequestCount") ? Widget.Card.requestCount.Text : null);
        // A name that looks like markup must appear literally.
        Assert.Equal("<b>Me", Widget.Card.username.PlainText);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Ada Byron", true)]
    public void The_own_card_has_a_full_name_line_only_for_a_full_name(string fullName, bool isShown)
    {
        Enter("Plaza");
        Widget.SetPersonalCard(new UserData("uid7", 7, 0, 0, fullName, "Me", 0, 0, null));
        Step();
        Assert.Equal(isShown, Shows("RealName"));
    }

    [Fact]
    public void Banners_wait_their_turn()
    {
        Enter("Plaza");
        Widget.PlayNotification("U8", isRequest: true);
        Widget.PlayNotification("U9", isRequest: false);

        // After 5 the first banner still holds the screen; 2 later the second has had its turn.
        Pass(5);
        Assert.True(Shows("RequestBanner") && !Shows("FriendBanner"));
        Pass(2);
        Assert.True(Shows("FriendBanner"));
    }

    static bool IsToldOfAnError => Room.GetRoomUIReferences().MsgPanelBanned.IsOpen;

    /// <summary>Closes the message, which the widget stands aside for.</summary>
    static void Dismiss()
    {
        GameLoop.Run(Room.GetRoomUIReferences().MsgPanelBanned.Close);
        Step(2);
    }

    static SceneObject? Visible(string name) => Widget.Tree().FirstOrDefault(node => node.Name == name);

    static bool Shows(string name) => Visible(name) is not null;

    /// <summary>
    /// Settles after each click, so the next button may be one that appears with the answer. A
    /// button that isn't shown throws with its name.
    /// </summary>
    static void Press(params string[] buttons)
    {
        foreach (var name in buttons)
        {
            GameLoop.Run((Visible(name) ?? throw new InvalidOperationException($"{name} is not shown.")).Require<Button>().Click);
            Settle();
        }
    }

    void OpenList()
    {
        Enter("Plaza");
        Settle();
        GameLoop.Run(Widget.avatarButton.Click);
        Press("ToFriends");
    }

    /// <summary>
    /// The request is raw JSON, "null" for none. The callback runs after the default answers, so it
    /// can replace them, and before the room is entered.
    /// </summary>
    void OpenStranger(string request, Action? answer = null)
    {
        Backend.Answer("GET /api/users/uid8", $"{{'data':{Profile(8)}}}");
        Backend.Answer("GET /api/users-relationship/7/8", $"{{'data':{{'friend':null,'friend_request':{request}}}}}");
        answer?.Invoke();
        Enter("Plaza", others: Member(8, x: -2, y: -3));

        // Aims 1.5 above the avatar's position, then holds the pointer for 0.6 before releasing
        // it, since a held press opens the card.
        var head = Camera.Main!.WorldToScreen(new Vector3(-2, -1.5f, 0)).XY();
        InputQueue.PressPointer(head);
        Pass(0.6f);
        InputQueue.ReleasePointer(head);
        Settle();
    }
}
