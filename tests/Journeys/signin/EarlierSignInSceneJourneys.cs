/*
 * Drives the earlier sign-in scene through making an account by mail, signing in with providers,
 * restoring an account, and a project that does not reveal which addresses it knows. Start
 * launches a profile, waits for the ordinary login screen and loads the earlier scene over it
 * unless told not to. A second profile plays another device, which shares the world's accounts but
 * holds no sign-in of its own. Mails are opened by their number within the test, and a password
 * given with one becomes the account's new password. Picture and Choose carry the steps that most
 * screens repeat.
 */
using Glimmerock.Server;

namespace Glimmerock.Journeys;

public sealed class EarlierSignInSceneJourneys : Journey
{
    const string Email = "moss@example.com";

    [Fact]
    public async Task An_account_is_made_by_mail_and_its_profile_refuses_an_impossible_date_and_a_taken_name()
    {
        // Fern registers through the current screens on another profile, only so that her name is
        // taken when this test asks for it.
        await (await Start("other", earlier: false)).SignInAsMember("Fern", savedLook: false);
        var game = await Start();
        await Picture(game, "WithEmail", "landing");
        await game.Click("WithEmail");
        await game.SubmitField("Address", "moss@", "Enter a valid e-mail address");
        await game.SubmitField("Address", Email);
        await Picture(game, "Create an account", "create");
        await game.SubmitField("Password", SignInSteps.Password);
        await Picture(game, "Verify your e-mail", "verify");
        await World.OpenMail(1);

        await game.Click("Language");
        await Picture(game, "Language-tr", "languages");
        await game.Click("Language-tr");
        await Picture(game, "Kabul et", "terms");
        // English is chosen again because the steps that follow look for English texts.
        await game.Click("Language");
        await game.Click("Language-en");
        await game.Click("Accept");

        // Four characters with its blanks but only two letters, and it is refused as an empty
        // field would be. "Moss" passes with four letters.
        await game.SubmitField("FirstName", " Mo ", "This field is required");
        await game.Fill("FirstName", "Moss");
        await game.SubmitField("LastName", "Stone");
        await game.Click("Day");
        // The list of days is longer than what it shows, so it is scrolled to its end before 31
        // can be clicked.
        await game.Wheel("Options", -60);
        await game.Click("31");
        await Choose(game, "Month", "Feb");
        // This goes out with 31 February and no gender yet, and is refused. The day stays as
        // chosen below, where March makes a real date of it.
        await game.Click("Continue");
        await Picture(game, "This field is required", "birthday");
        await Choose(game, "Month", "Mar");
        await Choose(game, "Gender", "Other");
        await game.Click("Continue");
        // The answer names Fern without the blank typed after her, so the blank is dropped before
        // the name is compared.
        await game.SubmitField("Username", "Fern ", "the name Fern is already taken");
        await Picture(game, "Username", "username");
        // The blank after a free name does no harm either.
        await game.SubmitField("Username", "Moss ");
        await game.UntilScene("AuthFlow", loaded: false);
        await game.Click("FirstTimeModal/Ok");
        await game.Click("Done");
        await game.Click("Accept");
        await game.UntilScene("Onboarding");
        await game.Quit();

        // On another device, with the password forgotten, the finished account goes through the main menu into a room.
        game = await Start("second-device");
        await game.Click("WithEmail");
        await game.SubmitField("Address", Email);
        await game.Click("Forgot");
        await Picture(game, "Resend", "forgot");
        // The second mail of this test: the first was the one that verified the address.
        await World.OpenMail(2, "second try");
        await game.Click("Back");
        await game.SubmitField("Password", "second try");
        await game.UntilScene("AuthFlow", loaded: false);
        await game.UntilRoom("Plaza");
    }

    [Fact]
    public async Task A_provider_signs_in_and_another_is_linked_to_the_same_account()
    {
        var game = await Start();
        await game.Click("WithGoogle");
        // Backing out of the chooser must leave the provider's button usable for the next click.
        await game.Click("CancelAccount");
        await game.Click("WithGoogle");
        await game.Click("NewAccount");
        await game.Until("LinkFacebook");
        // Kept to compare at the end, when the other provider signs in.
        var uid = await game.Ask("uid");

        await game.Click("LinkFacebook");
        await game.Click("CancelAccount");
        await game.Click("LinkFacebook");
        await game.Click("NewAccount");
        // With both providers on the account, the offer to link goes away.
        await game.UntilGone("LinkGoogle");
        await game.Click("Accept");
        // The registration is left unfinished on purpose. What the last step shows is that the
        // account and its link outlive it.
        await game.Click("Back");
        await Picture(game, "LeaveRegistration/Discard", "leave");
        await game.Click("LeaveRegistration/Discard");

        await game.Click("WithFacebook");
        // Picks the identity made while linking, not a new one, so it must lead to the account
        // that Google opened.
        await game.Click("Account");
        await game.Until("UIAuthTermsView/Accept");
        Assert.Equal(uid, await game.Ask("uid"));
    }

    [Fact]
    public async Task An_earlier_account_is_restored_through_a_mailed_password()
    {
        World.Operator.AddAccount(Email, SignInSteps.Password);
        var game = await Start();
        await game.Click("Restore");
        await Picture(game, "GoToRestore", "restore-check");
        await game.Click("GoToRestore");
        await Picture(game, "WithFacebook", "restore-landing");
        await game.Click("WithFacebook");
        // An address without an account gets an error and no mail, so the mail opened below is
        // still number 1.
        await game.SubmitField("Address", "nobody@example.com");
        await Picture(game, "Unknown e-mail", "error");
        await game.Click("Ok");
        await game.SubmitField("Address", Email);
        await Picture(game, "E-mail sent", "restore-mail");
        await World.OpenMail(1, "restored!");
        await game.Click("Continue");
        // The form reached through a restore offers no second way to reset the password.
        Assert.False(await game.Sees("Forgot"));
        await game.SubmitField("Password", "restored!");

        await Picture(game, "SetPassword", "restored");
        await game.Click("SetPassword");
        await game.Fill("NewPassword", "once more");
        // The blank at the end counts: passwords are compared as typed, unlike the names above.
        await game.SubmitField("ConfirmPassword", "once more ", "Passwords do not match");
        await Picture(game, "NewPassword", "new-password");
        await game.SubmitField("ConfirmPassword", "once more");
        await game.Until("SetPassword");
        await game.Click("Continue");
        await game.UntilGone("SetPassword");
    }

    [Fact]
    public async Task An_account_that_a_protected_project_keeps_quiet_about_logs_in_from_the_sign_up_form()
    {
        // The world takes its settings when it starts, so it is started anew before the account
        // and the game exist.
        await StopWorld();
        await StartWorld(new WorldSettings { GemIntervalSeconds = 0, EmailEnumerationProtection = true });
        World.Operator.AddAccount(Email, SignInSteps.Password);
        var game = await Start();
        game.AllowErrors("The password is invalid");
        await game.Click("WithEmail");
        await game.SubmitField("Address", Email);

        // The project lists no sign-in methods for any address, so the form offers an account; the one there takes over.
        await game.Until("Create an account");
        // The form tries to make an account, finds one there and tries the password on it. The
        // wrong password therefore turns the page into the log-in form.
        await game.SubmitField("Password", "not the password", "Wrong password");
        await game.Until("Log in to your account");
        await game.SubmitField("Password", SignInSteps.Password);
        await game.Until("Accept");
        await game.Quit();

        // Nor does it say whether an address is an earlier edition's, so the recovery mail goes out, to an account only.
        game = await Start("restorer");
        await game.Click("Restore");
        await game.Click("GoToRestore");
        await game.Click("WithFacebook");
        await game.SubmitField("Address", Email);
        await game.Until("E-mail sent");
        // Nothing was mailed in the first half, so the recovery mail is number 1.
        await World.OpenMail(1, "restored!");
        await game.Click("Continue");
        await game.SubmitField("Password", "restored!");
        await game.Until("SetPassword");
    }

    /// <summary>
    /// The option is found by its text in the opened list, so it must be in view. The days need
    /// scrolling first.
    /// </summary>
    static async Task Choose(GameClient game, string list, string option)
    {
        await game.Click(list);
        await game.Click(option);
    }

    static async Task Picture(GameClient game, string shown, string name)
    {
        // The text can be there while the overlay still covers it, so both waits are needed before
        // the picture.
        await game.Until(shown);
        // The loading overlay takes nearly two seconds to lift.
        await game.Wait(2.5f);
        await game.Screenshot($"earlier/scene-{name}");
        Assert.Empty(await game.Do("overflows"));
    }

    /// <summary>
    /// Profiles keep their own data, so a new name means a device where nobody is signed in. With
    /// earlier set to false the game stays at the current login screen.
    /// </summary>
    async Task<GameClient> Start(string profile = "player", bool earlier = true)
    {
        var game = Launch(profile);
        game.AllowErrors("/api/users");
        await game.UntilLoginScreen();
        if (earlier)
            await game.Ask("load-earlier-sign-in");
        return game;
    }
}
