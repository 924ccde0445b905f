namespace Glimmerock.Journeys;

/// <summary>What a racer sees when the world says no to a search, a match or a rematch.</summary>
public sealed class RaceRefusalJourneys : Journey
{
    const string Unexpected = "There was an unexpected error.";

    // What the world allows a pair: this many rematches at once, and then one for each span.
    const int RematchesAtOnce = 3;
    static readonly TimeSpan RematchEvery = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task Racers_who_rematch_faster_than_the_world_allows_are_told_go_back_to_their_results_and_may_ask_again()
    {
        // No race is over before the world has given the pair another rematch, so the world's paces are held while the
        // pair plays the rematches that it may have at once; the next one is asked too soon.
        Clock.HoldPaces();
        var both = await this.RacedEachOther();
        var (ana, ben) = (both[0], both[1]);
        for (var rematch = 0; rematch < RematchesAtOnce; rematch++)
            await both.RaceAgain();

        await ana.Click("Rematch");
        await ana.Until($"{Unexpected} Please try again");
        await ana.Screenshot("minigames/race-rematch-refused");
        Assert.False(await ana.Sees("Waiting for Ben…"));
        await ben.Click("Rematch");
        await ben.Until($"{Unexpected} Please try again");
        Clock.RunPaces(after: RematchEvery);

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
