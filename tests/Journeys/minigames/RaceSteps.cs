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
