/*
 * Plays through the side menu and the help and account pages it opens, by clicking named controls
 * in a launched game and then asking that game what it shows, stores or logged. The steps within a
 * test build on each other: a page has to be closed before the menu can be used again, and Quit
 * followed by a second Launch of the same profile shows what outlives the process. Where leaving
 * must be visible to others, a second client stands in the same plaza and watches.
 */
namespace Glimmerock.Journeys;

public sealed class SideMenuJourneys : Journey
{
    [Fact]
    public async Task A_member_reads_the_help_and_logs_out_before_another_players_eyes()
    {
        var (game, other) = (await Launch("mira").EnterPlaza("Mira"), await Launch("other").EnterPlaza());
        // Mira has to be seen standing first; otherwise her absence after the log-out would also
        // hold had she never arrived.
        await other.UntilStill("Mira");

        await game.Click("BtnBurger");
        await game.Until("LogOut");
        // Waiting for LogOut above makes sure that the menu is open, since the two expected falses
        // would hold just as well before it was drawn.
        Assert.Equal((true, false, false),
            (await game.Sees("Account"), await game.Sees("Register"), await game.Sees("GuestLogOut")));
        await game.Click("Help");
        await game.Click("Terms");
        await game.Until("*By playing you accept these terms");
        await game.Click("CloseWebView");
        await game.Click("About");
        await game.Until("*4.0.0 - P-Desktop");
        await game.Click("AboutBack");
        await game.Click("CloseHelp");

        await game.LogOut();
        await other.UntilAvatar("Mira", "absent");
        Assert.Equal(("nobody", "False"), (await game.Ask("uid"), await game.Ask("signed-in")));

        // The restart leaves nothing of the first visit behind to hear or report the second.
        await game.EnterPlaza();
        // The game was not quit between the visits, so its record covers both: one entry for each
        // EnterPlaza. A listener left over from the first visit would add a third.
        Assert.Equal("AuthFlowGoToPublicRoom,AuthFlowGoToPublicRoom", await game.Ask("analytics", "GoToPublicRoom"));
    }

    [Fact]
    public async Task Muting_lasts_through_a_restart()
    {
        var game = await Launch().EnterPlaza();
        await game.Expect(true, "audible");
        await game.Click("BtnBurger");
        await game.Click("Sound on");
        await game.Until("Sound off");
        // The stored number is 1 while the sound is off, so it tells of muting and not of sound.
        await game.Expect(1, "stored-int", "Sound");
        await game.Expect(false, "audible");
        await game.Quit();

        // The same profile is still signed in, so the test only waits for the room.
        game = await Launch().UntilRoom("Plaza");
        await game.Click("BtnBurger");
        await game.Expect(false, "audible");
        await game.Click("Sound off");
        await game.Until("SoundOn");
        await game.Expect(true, "audible");
    }

    [Fact]
    public async Task A_guest_is_offered_registration_and_is_asked_before_logging_out()
    {
        var game = await Launch().EnterPlaza();
        await game.Click("BtnBurger");
        await game.Until("GuestLogOut");
        Assert.Equal((false, false), (await game.Sees("Account"), await game.Sees("LogOut")));
        await game.Screenshot("account/guest");
        await game.Click("Register");
        await game.UntilScene("NewAuthFlow");
        await game.Until("Google");
        await game.Quit();

        // Quitting in the middle of registration leaves the guest signed in: the next launch goes
        // to the plaza and still offers GuestLogOut.
        game = await Launch().UntilRoom("Plaza");
        await game.Click("BtnBurger");
        await game.Click("GuestLogOut");
        await game.Screenshot("account/guest-log-out");
        // Closing the dialog must keep the guest in the game, which the second click on
        // GuestLogOut relies on; only LogOutAnyway leads to the login screen.
        await game.Click("CloseGuestDialog");
        await game.Click("GuestLogOut");
        await game.Click("LogOutAnyway");
        await game.UntilLoginScreen();
    }

    [Fact]
    public async Task A_chosen_language_re_enters_the_same_room_and_survives_a_restart()
    {
        var game = await (await Launch("mira", "--language", "tr").EnterPlaza("Mira")).GoToPlace("Beach");
        await game.OpenAccountPage("Language");
        await game.Until("LanguageRow");
        // Language rows are told from other texts by their " - ", and the first two letters are
        // kept: "ES - İspanyolca" gives "ES". The order of the rows counts too.
        Assert.Equal(["EN", "ES", "TR", "PT"],
            (await game.Texts()).Where(text => text.Contains(" - ")).Select(text => text[..2]));
        await game.Click("ES - İspanyolca");
        // The player is in Beach already, so waiting for the room alone could be met by the visit
        // before the change.
        await game.UntilGone("BurguerMenu");
        await game.UntilRoom("Beach");
        await game.Click("BtnBurger");
        await game.Until("Mi cuenta");
        Assert.Equal("es", await game.Ask("stored", "CurrentLanguage"));
        await game.Quit();

        // Turkish is asked for again on the command line, yet the menu must come up in Spanish:
        // the saved choice wins.
        game = await Launch("mira", "--language", "tr").UntilRoom("Plaza");
        await game.Click("BtnBurger");
        await game.Until("Mi cuenta");

        // The user's record, as the backend has just served it.
        Assert.Contains("\"language\": \"es\"", await game.Log());
    }

    [Theory]
    [InlineData("en", "Cookies")]
    [InlineData("es", "Tu cuenta")]
    [InlineData("tr", "Hesabın")]
    [InlineData("pt", "Sua conta")]
    public async Task Every_page_is_translated_and_fits(string language, string inTheTerms)
    {
        var game = await Launch("mira", "--language", language).EnterPlaza("Mira");

        // Clicks, waits for something that only the opened page shows, takes the picture, then
        // fails on text that overflows or on a translation that shows as "Error Key:".
        async Task Inspect(string button, string shown, string picture)
        {
            await game.Click(button);
            await game.Until(shown);
            await game.Screenshot($"account/{picture}-{language}");
            Assert.Equal("", await game.Do("overflows"));
            Assert.DoesNotContain(await game.Texts(), text => text.Contains("Error Key:"));
        }

        await Inspect("BtnBurger", "MainSection", "menu");
        await Inspect("Help", "HelpHome", "help");
        foreach (var page in new[] { "Support", "Terms", "Conduct", "Privacy" })
        {
            // The terms are recognised by words in the language under test, which proves the text
            // itself was translated; for the other pages it is enough that PageText appears.
            await Inspect(page, page == "Terms" ? inTheTerms : "PageText", page.ToLowerInvariant());
            await game.Click("CloseWebView");
        }

        await Inspect("About", "Version", "about");
        await Inspect("Credits", "*Rasmus", "credits");
        await game.Click("CloseWebView");
        await game.Click("AboutBack");
        await game.Click("CloseHelp");

        await game.Click("BtnBurger");
        await Inspect("Account", "AccountHome", "settings");
        await Inspect("Language", "LanguageRow", "language");
        await game.Click("LanguageBack");
        await Inspect("Password", "CurrentPassword", "password");
        await game.Click("FormBack");
        await game.Click("Email");
        // Nothing was filled in, so Continue brings up the error, and the picture shows the form
        // together with it.
        await Inspect("Continue", "Error", "email");
        await Inspect("Forgot", "ResetCheck", "reset-mail");
        await game.Click("CloseCheck");
        await game.Click("BtnBurger");
        await game.Click("Account");
        await Inspect("DeleteAccount", "DeletePage", "delete");
    }
}
