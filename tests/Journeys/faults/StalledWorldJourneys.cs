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
}
