namespace Glimmerock.Journeys;

public static class RaceSteps
{
    public static async Task<GameClient> OpenRace(this GameClient game)
    {
        await game.Click("BtnGoMinigames");
        await game.Click("RacingEntry");
        await game.Until("OnePlayer");
        return game;
    }

    /// <summary>A player in the race's menu of the ways to race someone.</summary>
    public static async Task<GameClient> Searching(this Journey journey, string name)
    {
        var game = await (await journey.Launch(name).EnterPlaza(name)).OpenRace();
        await game.Click("Multiplayer");
        return game;
    }

    /// <summary>Two strangers who find each other and race, Ana to victory.</summary>
    public static async Task<GameClient[]> RacedEachOther(this Journey journey)
    {
        var both = await Task.WhenAll(journey.Searching("Ana"), journey.Searching("Ben"));
        await Task.WhenAll(both.Select(game => game.Click("FindSomeone")));
        await both.Race();
        return both;
    }

    /// <summary>The racers of <see cref="RacedEachOther"/> ask from their results to play again, and race once more.</summary>
    public static async Task RaceAgain(this GameClient[] both)
    {
        await both[0].Click("Rematch");
        await both[0].Until("Waiting for Ben…");
        await both[1].Click("Rematch");
        await both.Race();
    }

    static async Task Race(this GameClient[] both)
    {
        await Task.WhenAll(both[0].ChooseKart("blue"), both[1].ChooseKart("yellow"));
        await Task.WhenAll(both.Select(game => game.Until("GO!")));
        await both[0].Do("keydown", "Up");
        await Task.WhenAll(both[0].UntilResults(won: true), both[1].UntilResults(won: false));
        await both[0].Do("keyup", "Up");
    }

    /// <summary>From the panel of the controls to the race's loading screen.</summary>
    public static async Task ChooseKart(this GameClient game, string color)
    {
        await game.Click("ChooseControls");
        await game.Click($"Car_{color}");
        await game.Click("StartRace");
    }

    public static async Task<int> Gold(this GameClient game) => int.Parse((await game.Ask("gems-and-gold")).Split('/')[1]);

    /// <summary>Checks the results against what the outcome pays, and gives the gold earned.</summary>
    public static async Task<int> UntilResults(this GameClient game, bool won)
    {
        await game.Until("Rematch");
        Assert.True(await game.Sees(won ? "You win!" : "You lose"));
        Assert.Equal(won ? "6" : "3", await game.Read("CoinsEarned"));
        return (won ? 6 : 3) + int.Parse(await game.Read("BonusCoins"));
    }
}
