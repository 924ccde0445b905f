/*
 * Plays the kart race from the minigame carousel to the payout, against the computer and between
 * two clients, and checks the outcome, the gold and what happens when a racer leaves. The
 * two-player tests lean on RaceSteps: Searching brings a player to the multiplayer menu,
 * ChooseKart from the controls to the loading screen, and UntilResults checks the result and
 * returns the gold it paid. Where seconds matter, a test sends "pause" first and then counts time
 * with Wait. Elsewhere it waits for whatever should appear on screen.
 */
namespace Glimmerock.Journeys;

public class RaceJourneys : Journey
{
    [Fact]
    public async Task A_slow_starter_loses_to_the_computer_and_a_good_driver_wins_and_both_are_paid_once()
    {
        var ana = await Launch().EnterPlaza("Ana");
        await ana.Click("BtnGoMinigames");
        await ana.Do("hover", "RacingEntry");
        await ana.Screenshot("minigames/carousel");
        await ana.Click("RacingEntry");
        await ana.Click("OnePlayer");
        await ana.Click("ChooseControls");
        await ana.Click("Car_green");
        await ana.Screenshot("minigames/race-kart-choice");

        // The pause and the seed must come before StartRace, because the countdown below is read
        // at counted moments and the kart's side depends on the seed.
        await ana.Do("pause");
        await ana.Ask("seed", 1);
        await ana.Click("StartRace");
        // The screenshot adds 0.4 seconds to these 4.7, so "3" is read at about 5.1 seconds, "2"
        // at 6.1, "1" at 7.1 and "GO!" at 8.1, each a little after it appears.
        await ana.Wait(4.7f);
        await ana.Do("screenshot", "minigames/race-start", 0.4f);
        foreach (var count in new[] { "3", "2", "1", "GO!" })
        {
            Assert.Equal(count, await ana.Read("Countdown"));
            await ana.Wait(1);
        }

        // The answer lists the player's own kart first, so this checks both the chosen colour and
        // the side that seed 1 gives.
        Assert.StartsWith("Right:green", await ana.Ask("karts"));
        // Up is not pressed until the computer has finished, which makes the loss certain; only
        // then does Ana drive to the end to get her results.
        await ana.Expect(true, "opponent-finished");
        await ana.Do("keydown", "Up");
        var earned = await ana.UntilResults(won: false);
        await ana.Do("keyup", "Up");

        await ana.Ask("seed", 2);
        await ana.Click("Rematch");
        await ana.Ask("drive-well");
        await ana.Do("screenshot", "minigames/race-middle", 18);
        // Both payouts add up here: with bonuses of 2 and 4, for instance, earned is (3 + 2) + (6
        // + 4) = 15.
        earned += await ana.UntilResults(won: true);
        await ana.Screenshot("minigames/race-result");

        await ana.Click("GoToMenu");
        await ana.Click("BackToGames");
        await ana.Click("BackToRoom");
        await ana.UntilRoom("Plaza");
        await ana.Quit();
        // A new launch reads the balance that was kept after quitting. A race paid twice, or not
        // at all, would make it differ from the starting 100 plus earned.
        Assert.Equal(100 + earned, await (await Launch().UntilRoom("Plaza")).Gold());
    }

    [Fact]
    public async Task Two_strangers_race_on_one_track_have_a_rematch_and_one_leaves()
    {
        // WhenAll keeps the order of its arguments, so index 0 is Ana and index 1 is Ben
        // throughout.
        var both = await Task.WhenAll(this.Searching("Ana"), this.Searching("Ben"));
        var (ana, ben) = (both[0], both[1]);
        await Task.WhenAll(both.Select(game => game.Click("FindSomeone")));
        await ana.Until("Ben");
        await ana.Screenshot("minigames/race-opponent-found");
        await Task.WhenAll(ana.ChooseKart("blue"), ben.ChooseKart("yellow"));
        await Task.WhenAll(both.Select(game => game.Until("GO!")));

        Assert.Equal(await ana.Ask("track"), await ben.Ask("track"));
        var (asAnaSees, asBenSees) = (await ana.Ask("karts"), await ben.Ask("karts"));
        // Either racer may get the left side, so both arrangements pass, but Ana's blue kart has
        // to come first in her own answer.
        Assert.Contains(asAnaSees, new[] { "Left:blue Right:yellow", "Right:blue Left:yellow" });
        // Ben's list must be Ana's reversed: the same sides and colours, with his own kart first.
        Assert.Equal(asAnaSees.Split(' ').Reverse(), asBenSees.Split(' '));

        // Only Ana drives, which settles who wins; Ben's client must see her kart move before the
        // results are awaited.
        await ana.Do("keydown", "Up");
        await ben.Expect(true, "opponent-moves");
        var earned = await Task.WhenAll(ana.UntilResults(won: true), ben.UntilResults(won: false));
        await ana.Do("keyup", "Up");
        Assert.Equal((100 + earned[0], 100 + earned[1]), (await ana.Gold(), await ben.Gold()));

        // Taken before the rematch, so that the new match can be shown to be shared by both and
        // different from this one.
        var firstMatch = await ana.Ask("match");
        await ana.Click("Rematch");
        await ana.Until("Waiting for Ben…");
        await ben.Click("Rematch");
        await Task.WhenAll(both.Select(game => game.Until("ChooseControls")));
        Assert.Equal(await ana.Ask("match"), await ben.Ask("match"));
        Assert.NotEqual(firstMatch, await ana.Ask("match"));

        // Ana is already waiting on the loading screen when Ben thinks better of it.
        await ana.ChooseKart("blue");
        // Ana's wait starts together with Ben's click, since the notice of his leaving does not
        // stay on screen for good.
        await Task.WhenAll(ana.Until("Ben has left the match."), ben.Click("Close"));
        await ana.Click("OnePlayer");
        await ana.ChooseKart("red");
        await ana.Until("GO!");
    }

    [Fact]
    public async Task A_winner_keeps_the_results_when_the_loser_leaves_them()
    {
        var both = await this.RacedEachOther();
        var (ana, ben) = (both[0], both[1]);

        await ben.Key("Escape");
        await ben.Until("OnePlayer");
        await ana.Until("Ben has left the match.");
        await ana.Screenshot("minigames/race-opponent-left");
        // The notice has to go away by itself and leave the results standing beneath it.
        await ana.UntilGone("Ben has left the match.");
        Assert.True(await ana.Sees("You win!"));
        await ana.Screenshot("minigames/race-results-kept");
        // Asking for a rematch still leads to the waiting text after Ben has left, so GoBack must
        // lead out of it to a race against the computer.
        await ana.Click("Rematch");
        await ana.Until("Waiting for Ben…");
        await ana.Click("GoBack");
        await ana.Click("OnePlayer");
        await ana.ChooseKart("red");
        await ana.Until("GO!");
    }

    [Fact]
    public async Task The_first_room_announces_the_race_and_a_lone_searcher_is_told_after_half_a_minute()
    {
        var ana = Launch("ana", "--ask-consent");
        await ana.Click("AcceptAll");
        await ana.SignInAsMember("Ana");
        await ana.ReadChatPages();
        await ana.Do("hover", "BtnGoMinigamesModal");
        await ana.Screenshot("minigames/announcement");
        await ana.Click("BtnGoMinigamesModal");
        await ana.Click("RacingEntry");
        await ana.Click("Multiplayer");

        // Pausing before the search lets the two waits fall on either side of half a minute: at 29
        // seconds there is no KeepWaiting, and at 30.5 there is.
        await ana.Do("pause");
        await ana.Click("FindSomeone");
        await ana.Wait(29);
        Assert.False(await ana.Sees("KeepWaiting"));
        await ana.Wait(1.5f);
        Assert.True(await ana.Sees("KeepWaiting"));
        await ana.Screenshot("minigames/race-no-match");
    }
}
