/*
 * Walks the chain of earlier sign-in screens, from the landing page to the avatar editor, and its
 * side ways for a forgotten password and the quick form. Start brings a game to the ordinary login
 * screen and then asks it for the earlier screen that a test wants. From there the tests fill
 * fields and press buttons, and Picture records a screen and checks that its texts fit. Two tests
 * stop the world in the middle to see that a page survives a failed call.
 */
namespace Glimmerock.Journeys;

public sealed class EarlierScreenChainJourneys : Journey
{
    /// <summary>
    /// Long enough to be shortened on the password page, which shows its first 24 characters and
    /// three dots.
    /// </summary>
    const string Email = "wren.of.the.long.address@example.com";

    [Fact]
    public async Task A_newcomer_is_routed_through_mail_terms_and_profile_to_the_avatar_editor()
    {
        var game = await Start("show-earlier-landing");
        await Picture(game, "WithEmail", "landing");
        await game.Click("WithEmail");
        await game.SubmitField("Address", "", "Field is required");
        await game.SubmitField("Address", "wren@example.info", "Enter valid email");
        await Picture(game, "Address", "email");
        await game.Fill("Address", Email);
        await game.Key("Enter");
        // Five characters, one short of the least allowed.
        await game.SubmitField("Password", "12345", "Use at least 6 characters");
        Assert.Equal("wren.of.the.long.address...", await game.Read("ShownAddress"));
        await Picture(game, "Password", "sign-up");
        await game.SubmitField("Password", SignInSteps.Password);

        await Picture(game, "Resend", "verify");
        await World.OpenMail(1);
        await game.Click("Language");
        await Picture(game, "Language-es", "languages");
        await game.Click("Language-es");
        await game.Until("ES");
        await Picture(game, "Accept", "terms");
        await game.Click("Accept");

        // Two letters are too few for a first name, and four pass below.
        await game.SubmitField("FirstName", "Wr", "Invalid Name");
        await game.Fill("FirstName", "Wren");
        await game.SubmitField("LastName", "Reed");
        await game.Click("Gender");
        await Picture(game, "Female", "genders");
        await game.Click("Female");
        await Picture(game, "Birthday", "profile");
        await game.Click("Continue");
        await game.SubmitField("Username", "Wr", "Must be between 3 - 20 characters");

        // Without the backend the page stays, and can be submitted again.
        await StopWorld();
        // The name is valid, so the page calls the stopped world. The loading panel has to go away
        // by itself, or the second try below could not be clicked.
        await game.SubmitField("Username", "Wren");
        await game.UntilGone("LoadingPanel");
        await StartWorld();
        // The name is not typed again: the page must have kept it through the failure.
        await game.Click("Continue");
        await game.UntilScene("AvatarCustomization");
        await game.Until("Done");
    }

    [Fact]
    public async Task A_forgotten_password_is_reset_by_mail_and_can_then_be_changed()
    {
        World.Operator.AddAccount(Email, SignInSteps.Password);
        var game = await Start("show-earlier-landing");
        game.AllowErrors("password is invalid", "/api/email-exists");
        await game.Click("WithEmail");

        // A look-up that fails leaves the buttons working.
        await StopWorld();
        await game.SubmitField("Address", Email);
        // The look-up needs time to fail before the world is back. Started again at once, the
        // world might answer it, and the failure would go untested.
        await game.Wait(1);
        await StartWorld();
        await game.Click("Continue");
        await game.SubmitField("Password", "not my password", "The password is invalid or the user does not have a password.");
        await Picture(game, "Forgot", "log-in");
        await game.Click("Forgot");
        await Picture(game, "Resend", "forgot");
        // The second argument is the new password that the mail's link sets. It is the one that
        // logs in below.
        await World.OpenMail(1, "second try");
        await game.Click("Back");
        await game.Fill("Password", "second try");
        await game.Key("Enter");
        await game.UntilGone("LoginView");

        await game.Ask("show-earlier-new-password");
        await game.Fill("NewPassword", "third time");
        // Differs from the first field only in its last letter's case, so the comparison must heed
        // case.
        await game.SubmitField("ConfirmPassword", "third timE", "Both fields should match");
        await Picture(game, "NewPassword", "new-password");
        await game.SubmitField("ConfirmPassword", "third time");
        await game.UntilGone("SetNewPassView");
    }

    [Fact]
    public async Task The_quick_form_remembers_the_address_it_was_given()
    {
        var game = await Start("show-earlier-quick-form");
        await game.Fill("Address", Email);
        await game.SubmitField("Password", SignInSteps.Password);
        // The address is read from the device's store and not from the field, since the store is
        // what a later form could fill itself from.
        await game.Expect(Email, "stored", "userinfo-user");
        await Picture(game, "Address", "quick-form");
    }

    /// <summary>
    /// Waiting for an element of the screen comes first, or the picture and the overflow check
    /// could catch the screen before it.
    /// </summary>
    static async Task Picture(GameClient game, string shown, string name)
    {
        await game.Until(shown);
        await game.Screenshot($"earlier/chain-{name}");
        Assert.Empty(await game.Do("overflows"));
    }

    /// <summary>
    /// The errors are allowed before the login screen is awaited, so that none logged on the way
    /// there counts against the test.
    /// </summary>
    async Task<GameClient> Start(string probe)
    {
        var game = Launch();
        game.AllowErrors("/api/users");
        await game.UntilLoginScreen();
        await game.Ask(probe);
        return game;
    }
}
