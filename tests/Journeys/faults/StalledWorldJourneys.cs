namespace Glimmerock.Journeys;

/// <summary>What a player sees when the world stops answering without closing anything.</summary>
public sealed class StalledWorldJourneys : Journey
{
    [Fact]
    public async Task A_world_that_hangs_mid_wait_ends_the_wait_and_the_game_goes_on_once_it_answers()
    {
        await using var relay = new StallingRelay(Address.Host);
        // Game time runs on while requests are out, as for a player; the driver would otherwise hold it for the replies.
        var ada = await LaunchHosting("a", "--server", relay.Host, "--fingerprint", Address.Fingerprint, "--slow-replies")
            .EnterOwnHouse("Ada");
        // Calls that were out when the world hung fail meanwhile, and say so in the log.
        ada.AllowErrors("attempting reconection", "The identity service could not be reached");
        await ada.PlacePiece(0, "Chair_Stool", "0,-2", buy: true);
        await ada.Hold("world:0,-1.8", 0.6f);
        await ada.Click("world:4,-3");

        relay.Stall();
        await ada.Click("PlacePiece");
        Assert.True(await ada.Sees("Busy"));
        await ada.Until("*ConnectingToServer");
        Assert.Contains("has not answered", await ada.Log());
        await ada.Screenshot("net/stalled-world");

        relay.Flow();
        await ada.UntilRoom("Plaza");
        Assert.False(await ada.Sees("Busy"));
    }

    [Fact]
    public async Task A_world_that_hangs_during_sign_in_lifts_the_veil_with_a_message_once_its_patience_runs_out()
    {
        await using var relay = new StallingRelay(Address.Host);
        var game = LaunchHosting("a", "--server", relay.Host, "--fingerprint", Address.Fingerprint, "--slow-replies");
        game.AllowErrors("OnAuthFlowCallbackGuest");
        await game.UntilLoginScreen();

        relay.Stall();
        await game.Click("PlayAsGuest");
        await game.Until("There was an unexpected error.");
        await game.Click("Ok");

        relay.Flow();
        await game.SignInAsGuest(savedLook: false);
    }

    [Fact]
    public async Task A_game_that_stands_still_longer_than_its_patience_with_the_world_keeps_its_connection()
    {
        var ada = await Launch("a").EnterPlaza("Ada");
        var stall = TimeSpan.FromSeconds(30);

        // No step for a while, as in a long frame or a window held by its title bar; then the whole process stopped.
        await ada.Do("pause");
        await Task.Delay(stall);
        await ada.Do("resume");
        await ada.Wait(60);
        await ada.Freeze(stall);
        await ada.Wait(60);

        Assert.False(await ada.Sees("*ConnectingToServer"));
        Assert.DoesNotContain("has not answered", await ada.Log());
        await ada.UntilRoom("Plaza");
    }
}
