/*
 * Checks what players see of each other and of the rooms in the public places, with up to three
 * games running against one world. Most claims are made twice, once in the game that acts and once
 * in another that watches, since the two learn of a move by different ways. The World object plays
 * the outside force: it drops gems, suspends and bans, and cuts connections. TwoInThePlaza gives
 * the tests with two players their common start.
 */
namespace Glimmerock.Journeys;

public sealed class RoomJourneys : Journey
{
    /// <summary>
    /// One spot for all clicks on the seat, so that Ada and Bob contend for the same place.
    /// </summary>
    const string Bench = "world:1.2,-0.4";

    [Fact]
    public async Task Members_see_each_other_walk_sit_and_leave()
    {
        // Both enter at one spot; whoever comes second steps aside, and each sees the other where they stand.
        var (ada, bob) = await TwoInThePlaza();
        await ada.UntilStill("Ada");
        await bob.UntilStill("Bob");
        var (adaAt, bobAt) = (await ada.Ask("avatar-at", "Ada"), await bob.Ask("avatar-at", "Bob"));
        Assert.NotEqual(adaAt, bobAt);
        await bob.Expect(adaAt, "avatar-at", "Ada");
        await ada.Expect(bobAt, "avatar-at", "Bob");
        Assert.Equal((true, false, false),
            (await ada.Sees("*Welcome to the chat"), await ada.Sees("GemsHolder"), await ada.Sees("GoldHolder")));

        // The click is at a free spot, so the avatar's final position equals the clicked point in
        // both games.
        await ada.Click("world:2.5,-2.5");
        await ada.Expect("2.5,-2.5", "avatar-at", "Ada");
        await bob.Expect("2.5,-2.5", "avatar-at", "Ada");
        await ada.Click(Bench);
        await bob.UntilAvatar("Ada", "Sitting");

        // Cleo arrives after Ada sat down. She never saw the walk, so the room itself must tell
        // her of the seat and the pose.
        var cleo = await Launch("c").EnterPlaza("Cleo");
        await cleo.UntilAvatar("Ada", "Sitting");
        Assert.Equal(await ada.Ask("avatar-at", "Ada"), await cleo.Ask("avatar-at", "Ada"));
        // The seat is taken, so Bob's click must not seat him. The same click seats him further
        // down, once Ada has gone home.
        await bob.Click(Bench);
        await bob.Wait(3);
        await bob.UntilAvatar("Bob", "Moving");
        await cleo.Screenshot("rooms/seated");

        await ada.GoHome();
        await bob.UntilAvatar("Ada", "absent");
        await bob.Click(Bench);
        await cleo.UntilAvatar("Bob", "Sitting");
    }

    [Fact]
    public async Task A_gem_rewards_whoever_steps_on_it_and_fades_for_the_others()
    {
        var (ada, bob) = await TwoInThePlaza();
        await bob.Do("pause");
        World.DropGems();
        await ada.Expect(true, "gem-shown");
        await bob.Expect(true, "gem-shown");

        await ada.Click("CloseChat");
        await ada.WalkToward(await ada.Ask("gem-at"));
        await ada.Expect("badge_gem_found", "avatar-badges", "Ada");
        await ada.Screenshot("rooms/gem-found");
        Assert.Equal("False", await ada.Ask("gem-shown"));
        // A gem is worth 10 on top of the 2000 that both begin with. Bob's balance below must stay
        // at 2000.
        Assert.Equal("2010", await ada.Ask("own-gems"));

        await bob.Expect("badge_gem_found", "avatar-badges", "Ada");
        // The badge is passing: Bob sees it appear over Ada and then sees her without any.
        await bob.Expect("", "avatar-badges", "Ada");
        await bob.Wait(30);
        Assert.Equal(("False", "2000"), (await bob.Ask("gem-shown"), await bob.Ask("own-gems")));

        // A new launch of the same profile shows that the reward was kept and not merely counted
        // on screen.
        await ada.Quit();
        Assert.Equal("2010", await (await Launch("a").UntilRoom("Plaza")).Ask("own-gems"));
    }

    [Fact]
    public async Task Every_place_can_be_entered_and_a_refused_join_lands_at_home()
    {
        var ada = await Launch().EnterPlaza("Ada");
        await ada.Screenshot("rooms/Plaza");
        foreach (var place in new[] { "Beach", "Rio", "Grotto" })
        {
            await ada.GoToPlace(place);
            await ada.Screenshot($"rooms/{place}");
        }

        // The chat would cover the far end, which comes into view on the way.
        await ada.Click("CloseChat");
        await ada.Click("world:9,-2");
        await ada.Wait(2);
        // The far end is reached in two legs, because the first click brings the second target
        // into view.
        await ada.WalkTo("14,-2");
        // The view narrows to 4.2 near the treasure and has to widen to 5 again on the way back.
        await ada.Expect(4.2f, "camera-size");
        await ada.Screenshot("rooms/Grotto-treasure");
        await ada.WalkTo("3,-1");
        await ada.Expect(5, "camera-size");

        // No such house exists, so the join is refused after the player has already asked to leave
        // the Grotto.
        await ada.Ask("go-to-instance", "house-999", "Cabin");
        await ada.Expect(true, "at-home");
        await ada.Until("*There was an unexpected error.");
        await ada.Screenshot("rooms/refused-join");
        await ada.Click("SuspensionPanel/Ok");
        await ada.Screenshot("rooms/Cottage");
    }

    [Fact]
    public async Task A_suspended_player_is_sent_home_and_a_banned_one_is_stopped()
    {
        var ada = await Launch().EnterPlaza("Ada");

        World.Operator.Suspend("Ada", TimeSpan.FromHours(36));
        await ada.Expect(true, "at-home");
        await ada.Until("Your account is suspended");
        // 36 hours are a day and a half, and the message counts whole days only, so it says 1.
        await ada.Until("*for 1 day.");
        await ada.Screenshot("net/suspended");
        await ada.Click("SuspensionPanel/Ok");
        // Closing the message does not lift the suspension: asking for the rooms brings it back.
        await ada.Click("BtnRooms");
        await ada.Until("Your account is suspended");

        World.Operator.Ban("Ada");
        await ada.Until("Account banned");
        await ada.Screenshot("net/banned");
        // The long wait leaves time for a reconnection, which must not happen: the socket is still
        // closed and the banned scene still open afterwards.
        await ada.Wait(60);
        Assert.Equal(("MainScene,BannedUser", "False"), (await ada.Ask("scenes"), await ada.Ask("socket-open")));
    }

    [Fact]
    public async Task A_dropped_connection_leads_back_into_a_room_with_one_avatar_each()
    {
        var (ada, bob) = await TwoInThePlaza();
        ada.AllowErrors("attempting reconection");
        bob.AllowErrors("attempting reconection");
        await ada.Click("world:2.5,-2.5");
        // Another sees where she is going; on a busy machine her own walk may not have ended yet.
        await bob.Expect("2.5,-2.5", "avatar-at", "Ada");
        await ada.Expect("2.5,-2.5", "avatar-at", "Ada");

        World.DropConnections();

        // Back in, both start over at the entry spot, whoever comes second a step aside.
        for (var look = 0; look < 100 && await ada.Ask("avatar-at", "Ada") is "2.5,-2.5" or ""; look++)
            await ada.Wait(0.2f);
        await ada.UntilStill("Ada");
        var adaAt = await ada.Ask("avatar-at", "Ada");
        // The loop above gives up after 100 looks, 0.2 apart. If she still stands at the old spot
        // by then, the test fails here.
        Assert.NotEqual("2.5,-2.5", adaAt);
        await bob.Expect(adaAt, "avatar-at", "Ada");
        await bob.UntilRoom("Plaza");
        Assert.DoesNotContain("User already created", await bob.Log());
    }

    /// <summary>
    /// Both enter at the same time, so either may come first. WhenAll keeps the order of its
    /// arguments, so the first result is Ada's whoever finishes sooner.
    /// </summary>
    async Task<(GameClient Ada, GameClient Bob)> TwoInThePlaza()
    {
        var both = await Task.WhenAll(Launch("a").EnterPlaza("Ada"), Launch("b").EnterPlaza("Bob"));
        return (both[0], both[1]);
    }
}
