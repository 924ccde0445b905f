/*
 * Follows a player from launch to login screen to room, and checks what the game records on the
 * way: its start-up steps, the words on its loading overlay, its analytics and its scenes. The
 * journeys have the game watch its loading first and ask for the record afterwards. The last one
 * changes the player's standing between launches of the same profile.
 */
namespace Glimmerock.Journeys;

/// <summary>From the launch into a room, and out again.</summary>
public sealed class SessionJourneys : Journey
{
    /// <summary>
    /// Each step with the progress it reaches, a fifth at a time; a second start-up adds the whole
    /// list again.
    /// </summary>
    const string Steps = "0, ConnectingToServer 0.2, AuthFlow 0.4, FacebookLogin 0.6, DeepLink 0.8, Game Services 1";

    [Fact]
    public async Task Start_up_names_its_five_steps_and_after_a_logout_does_so_again_for_a_clean_session()
    {
        var game = Launch("player", "--paused");
        // Asked before the login screen, or the steps would pass unrecorded.
        await game.Ask("watch-loading");
        await game.UntilLoginScreen();
        Assert.Equal(Steps, await game.Ask("start-up-steps"));

        await game.EnterPlaza("Mira");
        await game.LogOut();
        Assert.Equal($"{Steps}, {Steps}", await game.Ask("start-up-steps"));
        Assert.Equal(("1", "False", ""), (await game.Ask("overlays"), await game.Ask("signed-in"), await game.Ask("nickname")));

        await game.EnterPlaza();
        Assert.Equal("JoinRoomPlaza,JoinRoomPlaza", await game.Ask("analytics", "^JoinRoom"));
    }

    [Theory]
    [InlineData("en", "Loading")]
    [InlineData("tr", "Yükleniyor")]
    public async Task The_overlay_covers_the_way_into_a_room_with_a_tip_and_growing_dots(string language, string word)
    {
        var game = Launch("player", "--paused", "--language", language);
        await game.Until("*ConnectingToServer");
        await game.Do("screenshot", $"frame/start-up-{language}", 0);
        await game.UntilLoginScreen();
        await game.Ask("watch-loading");
        await game.EnterPlaza();
        Assert.StartsWith(word, await game.Ask("overlay-words"));

        // A local world lets nobody wait long enough for all the dots.
        await game.Ask("show-overlay");
        // Long enough for the dots to grow to three and start over, which the expected ending
        // shows.
        await game.Wait(2.2f);
        Assert.EndsWith($"{word}. {word}.. {word}... {word}", await game.Ask("overlay-words"));
        Assert.DoesNotMatch("^$|Error Key", await game.Read("Tip"));
        await game.Screenshot($"frame/overlay-{language}");
    }

    [Fact]
    public async Task A_player_who_comes_back_suspended_starts_at_home_and_a_banned_one_nowhere()
    {
        await (await Launch().EnterPlaza("Ada")).Quit();
        World.Operator.Suspend("Ada", TimeSpan.FromHours(2));
        var game = Launch();
        await game.Expect(true, "at-home");
        // Analytics outlast a launch: the plaza is from the first one, the cottage from the
        // suspended return.
        Assert.Equal("JoinRoomPlaza,JoinRoomCottage", await game.Ask("analytics", "^JoinRoom"));
        await game.Quit();

        World.Operator.Ban("Ada");
        game = Launch();
        game.AllowErrors("HTTP error \"banned\"");
        await game.Until("Account banned");
        // Time for a further scene to load, if the ban let one through.
        await game.Wait(10);
        await game.Screenshot("frame/banned");
        Assert.Equal("MainScene,BannedUser", await game.Ask("scenes"));
    }
}
