namespace Glimmerock.Journeys;

/// <summary>Ways through the side menu of a player who stands in a room.</summary>
public static class AccountSteps
{
    /// <param name="entry">"Language", "Password", "Email" or "DeleteAccount".</param>
    public static async Task OpenAccountPage(this GameClient game, string entry)
    {
        await game.Click("BtnBurger");
        await game.Click("Account");
        await game.Click(entry);
    }

    public static async Task LogOut(this GameClient game)
    {
        await game.Click("BtnBurger");
        await game.Click("LogOut");
        await game.UntilLoginScreen();
    }

    /// <summary>On an account page: fills the fields, continues and waits for the outcome.</summary>
    public static async Task SubmitPage(this GameClient game, string outcome, params (string Field, string Text)[] entries)
    {
        foreach (var (field, text) in entries)
            await game.Fill(field, text);
        await game.Click("Continue");
        await game.Until(outcome);
    }
}
