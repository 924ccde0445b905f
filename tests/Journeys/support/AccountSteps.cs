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
}
