namespace Glimmerock.Journeys;

/// <summary>What a racer sees when the world says no to a search, a match or a rematch.</summary>
public sealed class RaceRefusalJourneys : Journey
{
    const string Unexpected = "There was an unexpected error.";

    [Fact]
    public async Task Racers_who_rematch_faster_than_the_world_allows_are_told_go_back_to_their_results_and_may_ask_again()
    {
        var both = await this.RacedEachOther();
        var (ana, ben) = (both[0], both[1]);

        // No race is over before the world has given the pair another rematch; with its paces turned back, the world sees
        // the rematch asked as soon as the match was made, after the ones that the pair may have at once.
        Clock.TurnPacesBack(TimeSpan.FromMinutes(10));
        await ana.Click("Rematch");
        await ana.Until($"{Unexpected} Please try again");
        await ana.Screenshot("minigames/race-rematch-refused");
        Assert.False(await ana.Sees("Waiting for Ben…"));
        await ben.Click("Rematch");
        await ben.Until($"{Unexpected} Please try again");
        Clock.TurnPacesBack(-TimeSpan.FromMinutes(10));

        await Task.WhenAll(both.Select(game => game.Click("SuspensionPanel/Ok")));
        Assert.True(await ana.Sees("You win!"));
        await ana.Screenshot("minigames/race-rematch-refused-after");
        await ana.Click("Rematch");
        await ana.Until("Waiting for Ben…");
        await ben.Click("Rematch");
        await Task.WhenAll(both.Select(game => game.Until("ChooseControls")));
    }

    [Fact]
    public async Task A_racer_suspended_meanwhile_is_told_when_the_match_and_then_the_search_are_refused()
    {
        var both = await Task.WhenAll(this.Searching("Ana"), this.Searching("Ben"));
        var (ana, ben) = (both[0], both[1]);
        await Task.WhenAll(both.Select(game => game.Click("FindSomeone")));
        await Task.WhenAll(both.Select(game => game.Until("ChooseControls")));

        World.Operator.Suspend("Ana", TimeSpan.FromDays(2));
        await ben.Until("Ana has left the match.");
        // The cars' panel tells the other racer the colour chosen last time, which the world no longer passes on.
        await ana.Click("ChooseControls");
        await ana.Until("Your account is suspended");
        await ana.Screenshot("minigames/race-match-refused");
        Assert.False(await ana.Sees("StartRace"));
        await ana.Click("SuspensionPanel/Ok");
        Assert.True(await ana.Sees("OnePlayer"));

        await ana.Click("Multiplayer");
        await ana.Click("FindSomeone");
        await ana.Until("Your account is suspended");
        await ana.Screenshot("minigames/race-search-refused");
        Assert.False(await ana.Sees("FindingPlayer"));
        await ana.Wait(30);
        Assert.False(await ana.Sees("KeepWaiting"));
        await ana.Click("SuspensionPanel/Ok");
        Assert.True(await ana.Sees("OnePlayer"));
    }
}
