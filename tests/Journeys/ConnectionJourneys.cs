/*
 * Runs the game against a server that is stopped or a connection that is lost, and checks that it
 * ends up started, or waits on an error page while there is no network.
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
        // Splitting gives one piece more than there are matches, so this asks for at least 21
        // failed attempts in the log.
        Assert.True((await player.Log()).Split("ConnectionError <<<").Length > 21);

        await StartWorld();

        await player.Expect(true, "started-up");
    }

    [Fact]
    public async Task A_lost_connection_restarts_the_game_unless_there_is_no_network()
    {
        var player = Launch();
        await player.Expect(true, "started-up");
        await player.Ask("lose-connection");
        await player.Expect(true, "started-up");

        await player.Ask("flight-mode", true);
        await player.Ask("lose-connection");
        // "Log out" is hidden behind the invisible button: four taps must not show it, the fifth
        // does.
        for (var tap = 0; tap < 4; tap++)
            await player.Click("Invisible");
        Assert.False(await player.Sees("Log out"));
        await player.Click("Invisible");
        await player.Until("Log out");
        await player.Screenshot("net/connection-error");

        await player.Ask("flight-mode", false);
        await player.Click("TryAgain");
        await player.Expect(true, "started-up");
    }
}
