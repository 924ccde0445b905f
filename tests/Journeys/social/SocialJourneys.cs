/*
 * Plays the social side of the game through running clients: chat, friendships, visits, blocking
 * and guest limits. Each test launches its own players, acts on one client and then waits for the
 * effect on another, so the steps form a chain in which later ones rely on the screens that
 * earlier ones left open. Waiting calls such as Until and Expect come before the plain Assert
 * checks, because an Assert looks only once while news from another player takes time to arrive.
 * Negative checks therefore follow something that proves the news had already travelled.
 */
namespace Glimmerock.Journeys;

public sealed class SocialJourneys : Journey
{
    [Fact]
    public async Task Everyone_reads_the_public_chat_and_only_two_a_private_one()
    {
        var (ada, bob) = await this.TwoInThePlaza("Ada", "Bob");
        var cleo = await Launch("c").EnterPlaza("Cleo");
        await cleo.StandAt("-1,-3", ada, bob);
        // Bob's chat is closed so that Ada's message has to show itself on her avatar and on his
        // chat icon, both of which are checked before he opens it again.
        await bob.Click("CloseChat");

        Assert.True(await ada.Sees("PublicLog/No messages yet. Say hello!"));
        // The talking sign is short-lived, so Bob is paused before Ada speaks. The sign must come
        // on with her message and be off again after Wait(1), all before he resumes.
        await bob.Do("pause");
        await ada.Say("hi");
        await bob.Expect(true, "avatar-talks", "Ada");
        await bob.Wait(1);
        Assert.Equal("False", await bob.Ask("avatar-talks", "Ada"));
        await bob.Do("resume");
        await bob.Expect("chat_bubble_idle", "chat-icon");
        await bob.Screenshot("social/chat-waiting");
        await bob.Click("BtnChat");
        // Tags typed by a player must appear as plain characters instead of styling the chat. The
        // length also forces a second line, which the screenshot below captures.
        await bob.Say("<b>x</b> <align=right>is not bold, and this message is long enough to need a second line");
        await ada.Until("*<b>x</b> <align=right>is not bold");
        await bob.Until("*is not bold");
        // The ordinal comparison matches line breaks and tags character for character. Comparing
        // only the start fixes the order, Ada's "hi" before Bob's message, without depending on
        // where the long text wraps.
        Assert.StartsWith("Ada: \nhi\nBob\n <b>x", await bob.Read("PublicLog"), StringComparison.Ordinal);
        Assert.False(await ada.Sees("No messages yet. Say hello!"));
        await ada.Screenshot("social/chat");

        await ada.OpenCardOf(bob);
        await ada.Click("PrivateChat");
        await ada.Until("ChatTitle/Bob");

        // Looking at somebody else's card must not redirect the open conversation.
        await ada.OpenCardOf(cleo);
        await ada.Until("AddFriend");
        await ada.Click("ProfileCard/Close");
        // Ada types without choosing the conversation again, though Cleo's card was the last one
        // opened. Bob's green bubble shows that the words still went to him.
        await ada.Say("a secret");
        await bob.Expect("bubble_green", "avatar-badges", "Ada");
        // Ask returns the name of the bubble over Ada, which is then the thing to click. Opening
        // the conversation turns the bubble from green to white.
        await bob.Click(await bob.Ask("avatar-bubble", "Ada"));
        await bob.Expect("bubble_white", "avatar-badges", "Ada");
        await bob.Until("ChatTitle/Ada");
        await bob.Say("safe with me");
        await ada.Until("PrivateLog/*safe with me");
        await bob.Screenshot("social/chat-private");

        Assert.Contains("a secret", await bob.Read("PrivateLog"), StringComparison.Ordinal);
        Assert.Equal("", await ada.Ask("avatar-badges", "Bob"));
        Assert.Equal("", await cleo.Ask("avatar-badges", "Ada"));
        // Checked only after Bob's reply has reached Ada. Before the messages were delivered, this
        // would pass whoever they were sent to.
        Assert.False(await cleo.Sees("*secret"));
    }

    [Fact]
    public async Task A_request_is_announced_and_once_accepted_both_hear_of_it_only_once()
    {
        var (ada, bob) = await this.TwoInThePlaza("Ada", "Bob");
        await ada.OpenCardOf(bob);
        await ada.Until("AddFriend");
        await ada.Screenshot("social/card-stranger");

        // Backing out of a box over the card leaves its button as it was; only a sent request is pending.
        await ada.Click("Report");
        // The box must be open before Escape is pressed, so that the key closes the box and leaves
        // the card beneath it, where AddFriend is looked for next.
        await ada.Until("StartReportBox");
        await ada.Key("Escape");
        await ada.Until("AddFriend");
        await ada.Click("AddFriend");
        await ada.Click("Cancel");
        await ada.Until("AddFriend");
        Assert.False(await ada.Sees("Pending"));

        await ada.Click("AddFriend");
        await ada.Screenshot("social/box-add");
        await ada.Click("ConfirmAdd");
        await ada.Until("Pending");
        Assert.False(await ada.Sees("AddFriend"));
        await ada.Click("ProfileCard/Close");

        // Bob is not resumed in this test, so the banner, the list and the badge are all inspected
        // while he is paused.
        await bob.Do("pause");
        await bob.Until("Ada wants to be your friend");
        await bob.Until("BtnAvatar/1");
        await bob.Screenshot("social/banner");
        await bob.Click("RequestBanner");
        await bob.Until("RequestRow");
        await bob.Screenshot("social/list-requests");
        // Looking at the card must not answer the request: once it is closed, Accept is still
        // there to be clicked in the list.
        await bob.Click("RequestRow/Name");
        await bob.Screenshot("social/card-request");
        await bob.Click("ProfileCard/Close");
        await bob.Click("Accept");
        await bob.Until("Ada is your friend now");
        await bob.Expect("badge_new_friend", "avatar-badges", "Ada");
        await bob.Screenshot("social/list-accepted");

        await ada.Until("Bob is your friend!");
        // The new-friend badge and the banner are passing signs and must both be gone after this
        // wait. The friendship itself stays, as the friend row and the count of 1 show.
        await bob.Wait(21);
        Assert.Equal("", await bob.Ask("avatar-badges", "Ada"));
        Assert.False(await bob.Sees("FriendBanner"));
        await bob.Click("FriendsTab");
        await bob.Until("FriendRow/Ada");
        await bob.Click("FriendsList/Close");
        await bob.Until("Friends: 1");
        await bob.Screenshot("social/card-own");
    }

    [Fact]
    public async Task A_friend_can_be_visited_in_a_public_place_only_and_can_be_removed()
    {
        var (ada, bob) = await this.TwoInThePlaza("Ada", "Bob");
        await ada.Befriend(bob);
        await bob.GoHome();

        await ada.OpenFriendsList();
        await ada.Until("Not in a public place");
        await ada.Click("FriendRow/Visit");
        await ada.Until("UnableVisitBox");
        await ada.Screenshot("social/box-cannot-visit");
        // Bob moves while Ada's box is still open. After Ok her list must say that he is in a
        // public place without being opened again, and the same Visit button now works.
        await bob.GoToPlace("Beach");
        await ada.Click("Ok");
        await ada.Until("In a public place");
        await ada.Screenshot("social/list-friends");
        await ada.Click("FriendRow/Visit");
        await ada.UntilRoom("Beach");
        // Bob's client must see Ada arrive and come to rest before she goes on to her friends
        // list.
        await bob.UntilStill("Ada");

        await ada.OpenFriendsList();
        await ada.Click("OpenCard");
        await ada.Screenshot("social/card-friend");
        await ada.Click("Unfriend");
        await ada.Screenshot("social/box-unfriend");
        await ada.Click("ConfirmUnfriend");
        await ada.Until("UnfriendedBox/Bob");
        await ada.Screenshot("social/box-unfriended");
        await ada.Click("Ok");
        await ada.Until("You have no requests");
        await ada.Screenshot("social/list-empty");
    }

    [Fact]
    public async Task A_blocked_friend_is_gone_for_good()
    {
        var (ada, bob) = await this.TwoInThePlaza("Ada", "Bob");
        await ada.Befriend(bob);

        await ada.OpenCardOf(bob);
        (string Button, string Box)[] steps =
        [
            ("Report", "start"), ("Block Bob", "block"), ("ConfirmBlock", "also-report"), ("AlsoReport", "reasons"),
            ("Spam", "done"),
        ];
        // Each button belongs to the box that the previous click opened, so the order is fixed.
        // The second value only names the picture: ConfirmBlock, for example, is saved as
        // social/report-also-report.
        foreach (var (button, box) in steps)
        {
            await ada.Click(button);
            await ada.Screenshot("social/report-" + box);
        }

        await ada.Click("Ok");
        await ada.UntilAvatar("Bob", "absent");
        await ada.Quit();

        // Ada comes back without entering a name and lands in the Plaza, so the block has to hold
        // for a returning player and not just for the session in which it was made.
        ada = await Launch("ada").UntilRoom("Plaza");
        await bob.Say("hello again");
        await bob.Until("*hello again");
        // Ada's own line is sent after Bob's has appeared on his screen. Once hers shows up, a
        // missing "hello again" means it was withheld, not that it is late.
        await ada.Say("anyone here?");
        await ada.Until("*anyone here?");
        Assert.False(await ada.Sees("*hello again"));
        await ada.UntilAvatar("Bob", "absent");
        await ada.Click("BtnAvatar");
        // Blocking also ended the friendship made at the start; nobody clicked Unfriend.
        await ada.Until("Friends: 0");
    }

    [Fact]
    public async Task A_guest_blocked_at_an_event_is_seen_out_of_the_house_at_once()
    {
        var ada = await Launch("ada").EnterOwnHouse("Ada");
        var bob = await Launch("bob").EnterPlaza("Bob");
        await ada.HostEvent("Chillax");
        await bob.JoinEventOf("Ada");
        await bob.StandAt("1.5,-2.5", ada);
        await bob.Screenshot("social/blocked-before");

        await ada.OpenCardOf(bob);
        foreach (var button in new[] { "Report", "Block Bob", "ConfirmBlock", "JustBlock" })
            await ada.Click(button);
        await ada.UntilAvatar("Bob", "absent");

        // The world closes the guest's room, and the guest goes where everyone may meet, without a word of the block.
        await bob.UntilRoom("Plaza");
        // Gives a late message time to appear, since the next check passes only if neither text is
        // on the screen.
        await bob.Wait(3);
        await bob.Screenshot("social/blocked-seen-out");
        Assert.False(await bob.Sees("The event is over") || await bob.Sees("*There was an unexpected error."));
        await bob.UntilAvatar("Ada", "absent");
        await ada.UntilAvatar("Bob", "absent");
    }

    // The house turns away a guest who was blocked in the wardrobe when they come back, while its event goes on.
    [Fact]
    public async Task A_guest_blocked_while_in_the_wardrobe_is_not_told_that_the_event_is_over()
    {
        var ada = await Launch("ada").EnterOwnHouse("Ada");
        var bob = await Launch("bob").EnterPlaza("Bob");
        await ada.HostEvent("Chillax");
        await bob.JoinEventOf("Ada");
        await bob.StandAt("1.5,-2.5", ada);
        await ada.OpenCardOf(bob);
        // Bob must be in the wardrobe before the block is confirmed, so that he meets its effect
        // only when he clicks Done and tries to return.
        await bob.OpenWardrobe();
        foreach (var button in new[] { "Report", "Block Bob", "ConfirmBlock", "JustBlock" })
            await ada.Click(button);

        await bob.Click("Done");
        await bob.Expect(true, "at-home");
        // The general error is the expected answer here, unlike in the test above, where the guest
        // is moved out and must not see it.
        await bob.Until("*There was an unexpected error.");
        await bob.Screenshot("social/blocked-in-wardrobe");
        Assert.False(await bob.Sees("The event is over"));
    }

    [Fact]
    public async Task A_guest_can_only_read_and_nothing_can_be_done_with_their_card()
    {
        // Entering without a name makes the second player a guest.
        var (ada, guest) = (await Launch("a").EnterPlaza("Ada"), await Launch("g").EnterPlaza());
        await guest.StandAt("2.5,-3", ada);

        await ada.Say("welcome");
        await guest.Until("*welcome");
        await guest.Until("You need to register to chat");
        await guest.Poke("Message");
        Assert.Equal("False", await guest.Ask("chat-input-ready"), ignoreCase: true);
        await guest.Screenshot("social/chat-guest");
        await guest.Click("BtnAvatar");
        await guest.Screenshot("social/card-own-guest");

        await ada.OpenCardOf(guest);
        await ada.Until("AddFriend");
        await ada.Until("Nickname/Guest");
        await ada.Screenshot("social/card-guest");
        // Had a request gone out, the button would have changed to Pending. Finding AddFriend
        // afterwards shows that the three pokes left the card as it was.
        foreach (var action in new[] { "AddFriend", "Report", "PrivateChat" })
            await ada.Poke(action);
        Assert.True(await ada.Sees("AddFriend"));

        await guest.Click("ChangeLook");
        await guest.UntilScene("AvatarCustomization");
    }
}
