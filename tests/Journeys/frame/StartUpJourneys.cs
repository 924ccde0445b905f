/*
 * Covers what a launch asks and keeps: the consent choice, the language, the settings, and links
 * handed over from outside. The journeys click through a screen, then look at what the game has
 * stored or at the profile's files, in one case from a second launch of the same profile.
 */
using Glimmerock.Desktop;

namespace Glimmerock.Journeys;

public sealed class StartUpJourneys : Journey
{
    [Fact]
    public async Task The_first_launch_asks_for_consent_once_while_the_game_starts_behind_it()
    {
        var first = Launch("player", "--ask-consent", "--language", "tr");
        await first.Until("Gizliliğin");
        // The sign-in scene loads while the consent question is still open and unanswered.
        await first.UntilScene("NewAuthFlow");
        await first.Screenshot("frame/consent");
        await first.Click("ConsentChoices");
        // Closing the choices without saving must leave the question open, so they can be opened
        // again.
        await first.Click("Close");
        await first.Click("ConsentChoices");
        await first.Click("AllowAnalytics");
        await first.Screenshot("frame/consent-choices");
        await first.Click("SaveConsent");

        await first.UntilScene("Consent", loaded: false);
        await first.UntilLoginScreen();
        Assert.Equal("(True, local.1.10)", await first.Ask("advertising-consent"));
        Assert.Equal("tr", await first.Ask("stored", "CurrentLanguage"));
        Assert.DoesNotContain(await first.Texts(), text => text.Contains("Error Key:"));
        await first.Quit();

        var second = Launch("player", "--ask-consent", "--language", "es");
        // No consent button is clicked this time: the saved answer has to be enough.
        await second.UntilLoginScreen();
        Assert.Equal("(True, local.1.10)", await second.Ask("advertising-consent"));
        // The first launch's language stays stored, although this one was started with another.
        Assert.Equal("tr", await second.Ask("stored", "CurrentLanguage"));
    }

    [Fact]
    public async Task A_player_who_declines_is_no_longer_counted()
    {
        var game = Launch("player", "--ask-consent");
        await game.Click("DenyAll");
        await game.UntilLoginScreen();
        var events = new FileInfo(Path.Combine(Profile.FolderOf(DataFolder, game.Profile), "analytics", "amplitude.jsonl"));
        // Only growth from here on counts, so events written before the choice do no harm. The
        // file must exist by now, as Length throws without it.
        var before = events.Length;

        await game.SignInAsGuest(savedLook: false);

        // FileInfo keeps the length it read first; without this the comparison would pass whatever
        // was written.
        events.Refresh();
        Assert.Equal(before, events.Length);
    }

    [Fact]
    public async Task A_choice_on_the_settings_screen_is_stored_at_once()
    {
        var game = Launch();
        await game.UntilLoginScreen();
        await game.Ask("show-settings");
        await game.Click("FullScreen");
        await game.Click("Quality");
        await game.Click("High");
        await game.Screenshot("frame/settings");

        // Read while the game runs and with no saving step, so each click must have stored its own
        // change.
        Assert.Contains("\"quality\":2,\"fullScreen\":false", await game.Ask("stored", "__settings__"));
    }

    [Fact]
    public async Task Links_reach_the_running_window_of_their_profile_only()
    {
        var game = Launch();
        await game.UntilLoginScreen();
        await game.Ask("show-link-screen");

        // Two in turn, to show that the window goes on taking links after the first.
        foreach (var number in new[] { 1, 2 })
        {
            Assert.True(LinkInbox.Send(Profile.FolderOf(DataFolder, game.Profile), $"https://example.com/x?n={number}"));
            await game.Until($"n = {number}");
        }

        // No window runs for this profile, so nobody takes the link and Send says so.
        Assert.False(LinkInbox.Send(Profile.FolderOf(DataFolder, "other"), "https://example.com/"));
    }
}
