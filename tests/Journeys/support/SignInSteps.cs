namespace Glimmerock.Journeys;

/// <summary>
/// Ways past the sign-in scene for a game that has just been launched. With a saved look the player goes on to a public
/// room; without one, to the avatar editor.
/// </summary>
public static class SignInSteps
{
    public const string Password = "open sesame!";

    const string Scene = "NewAuthFlow";

    public static string EmailOf(string nickname) => $"{nickname.ToLowerInvariant()}@example.com";

    /// <summary>Waits until the login screen's buttons can be clicked.</summary>
    public static Task UntilLoginScreen(this GameClient game) => game.Do("hover", "PlayAsGuest");

    public static async Task<GameClient> SignInAsGuest(this GameClient game, bool savedLook = true)
    {
        await game.UntilLoginScreen();
        await (savedLook ? game.Ask("enter-as-guest") : game.Click("PlayAsGuest"));
        return await game.UntilSignedIn();
    }

    /// <summary>A new e-mail account, with <see cref="EmailOf"/> and <see cref="Password"/>.</summary>
    public static async Task<GameClient> SignInAsMember(this GameClient game, string nickname, bool savedLook = true)
    {
        await game.UntilLoginScreen();
        await game.Ask("enter-as-member", nickname, EmailOf(nickname), Password, savedLook);
        return await game.UntilSignedIn();
    }

    /// <summary>Waits until the sign-in scene has been left, and sets the game's name to the player's nickname.</summary>
    public static async Task<GameClient> UntilSignedIn(this GameClient game)
    {
        await game.Expect(true, "signed-in");
        await game.UntilScene(Scene, loaded: false);
        game.Name = await game.Ask("nickname");
        return game;
    }

    public static async Task LogInWithEmail(this GameClient game, string email, string password)
    {
        await game.UntilLoginScreen();
        await game.Click("Email");
        await game.SubmitLogIn(email, password);
    }

    /// <summary>On the e-mail form.</summary>
    public static async Task SubmitLogIn(this GameClient game, string email, string password)
    {
        await game.Fill("Address", email);
        await game.Fill("Password", password);
        await game.Click("LogIn");
    }

    /// <summary>
    /// On a screen of the earlier designs: fills a field, continues, and waits for the refusal if one is expected.
    /// </summary>
    public static async Task SubmitField(this GameClient game, string field, string text, string? refusal = null)
    {
        await game.Fill(field, text);
        await game.Click("Continue");
        if (refusal is not null)
            await game.Until(refusal);
    }

    /// <summary>On the nickname screen: takes the wheels' first date, accepts the terms and submits.</summary>
    public static async Task ChooseNickname(this GameClient game, string nickname)
    {
        await game.Fill("Nickname", nickname);
        await game.Click("Birthday");
        await game.Click("Select");
        await game.Click("AcceptTerms");
        await game.Click("Submit");
    }
}
