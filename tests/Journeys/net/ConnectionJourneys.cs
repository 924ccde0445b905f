/*
 * Checks how a client behaves when the server is missing at start-up, when its own network fails,
 * and when the window hosting the world is killed. The tests stop and start the world or drop its
 * connections, then wait for the screen or room that the player should reach. GoOffline brings a
 * client to the connection error screen for the test that offers trying again or logging out.
 */
namespace Glimmerock.Journeys;

public class ConnectionJourneys : Journey
{
    [Fact]
    public async Task Start_up_waits_through_a_restart_until_the_server_is_there()
    {
        await StopWorld();
        var player = Launch();
        await player.Until("*ConnectingToServer");
        await player.Wait(25);
        await player.Until("*ConnectingToServer");
        // Split gives one piece more than there are matches, so a length above 21 means at least
        // 21 failed attempts were logged: the client kept trying.
        Assert.True((await player.Log()).Split("ConnectionError <<<").Length > 21);

        await StartWorld();

        await player.UntilLoginScreen();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("tr")]
    public async Task Without_a_network_a_dropped_socket_waits_for_the_player_to_try_again_or_log_out(string language)
    {
        var ada = await Launch("a", "--language", language).EnterPlaza("Ada");
        ada.AllowErrors("attempting reconection");
        await GoOffline(ada);
        await ada.Ask("flight-mode", false);
        await ada.Click("TryAgain");
        await ada.UntilRoom("Plaza");

        await GoOffline(ada);
        // Logout stays hidden through four taps on the invisible spot and appears with the fifth,
        // so the count here and the single click below belong together.
        for (var tap = 0; tap < 4; tap++)
            await ada.Click("Invisible");
        Assert.False(await ada.Sees("Logout"));
        await ada.Click("Invisible");
        await ada.Screenshot($"net/connection-error-{language}");
        Assert.Empty(await ada.Do("overflows"));

        await ada.Ask("flight-mode", false);
        await ada.Click("Logout");
        await ada.UntilLoginScreen();
    }

    [Fact]
    public async Task Two_windows_share_one_world_which_outlives_a_killed_host_with_all_that_was_bought()
    {
        // The shared world has to be stopped first, so that the windows launched below play in one
        // they host themselves.
        await StopWorld();
        var host = await LaunchHosting("a").EnterPlaza("Ada");
        var bob = await LaunchHosting("b").EnterPlaza("Bob");
        await host.UntilStill("Bob");
        await bob.GoHome();
        await bob.Click("MoreGems");
        await bob.Click("STORE_GEMS_TIER_1");
        await bob.Click("ConfirmPurchase");
        await bob.Expect(2500, "own-gems");

        // Killing the host cuts Bob's connection, so the errors of his reconnecting are allowed
        // beforehand.
        bob.AllowErrors("attempting reconection");
        await host.Kill();

        await bob.UntilRoom("Plaza");
        Assert.Equal("2500", await bob.Ask("own-gems"));
        await (await LaunchHosting("a").UntilRoom("Plaza")).UntilStill("Bob");
    }

    async Task GoOffline(GameClient game)
    {
        // Flight mode goes on before the connections are dropped; in the other order the client
        // could reconnect before its network was gone.
        await game.Ask("flight-mode", true);
        World.DropConnections();
        await game.UntilScene("ConnectionError");
        await game.Wait(1);
    }
}
