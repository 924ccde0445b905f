using Glimmerock.Desktop;
using Glimmerock.Tests;

namespace Glimmerock.Journeys;

/// <summary>A game that hosts its world on a volume of two megabytes, filled for real.</summary>
public sealed class DiskFaultJourneys : Journey, IAsyncLifetime, IDisposable
{
    static readonly string[] Refusals = ["could not be saved", "HTTP error", "<color=red>Error", "Unable to reward gem"];

    /// <summary>The first four packs.</summary>
    const int Bought = 500 + 2000 + 3750 + 8750;

    readonly SmallVolume volume = SmallVolume.Mount();
    readonly List<GameClient> games = [];

    string Data => Path.Combine(volume.Root, "data");

    [SmallVolumeFact]
    public async Task A_full_disk_leaves_the_game_and_its_world_running_and_lets_the_next_launch_in()
    {
        var ana = await Host().EnterOwnHouse("Ana");
        var (gems, filled) = (int.Parse(await ana.Ask("own-gems")), volume.Fill());

        // Each purchase waits with the app store, which offers it again at the next launch, and the player is told so. The
        // game logs much meanwhile.
        foreach (var tier in Enumerable.Range(1, 4))
        {
            await ana.Click("MoreGems");
            await ana.Click($"STORE_GEMS_TIER_{tier}");
            await ana.Click("ConfirmPurchase");
            await ana.Until("PurchaseKept/*They will arrive the next time you open the game.");
            if (tier == 1)
                await ana.Screenshot("store/purchase-kept");
            await ana.Click("PurchaseKept/Close");
            await ana.Click("CloseStore");
        }

        await ana.Wait(40);
        await ana.Expect(gems, "own-gems");
        volume.Empty();
        await ana.Quit();

        ana = await (await Host().UntilRoom("Plaza")).GoHome();
        var previous = await File.ReadAllTextAsync(Path.Combine(Profile.FolderOf(Data, "ana"), "game.previous.log"));
        Assert.Contains("lines could not be written to the log", previous);
        await ana.Click("MoreGems");
        await ana.Expect(gems + Bought, "own-gems");
        await ana.Quit();

        volume.Fill();
        var again = await Host().UntilRoom("Plaza");
        await again.Expect(gems + Bought, "own-gems");
        Assert.True(filled > 1 << 20, $"Only {filled} bytes were left to fill.");
    }

    [SmallVolumeFact]
    public async Task A_gem_that_the_full_disk_refuses_stays_and_the_player_is_told()
    {
        Directory.CreateDirectory(Path.Combine(Data, "world"));
        await File.WriteAllTextAsync(Path.Combine(Data, "world", "settings.json"), """{ "gemIntervalSeconds": 2 }""");
        var ana = await Host().EnterPlaza("Ana");
        var gems = await ana.Ask("own-gems");
        volume.Fill();

        await ana.Expect(true, "gem-shown");
        try
        {
            await ana.WalkToward(await ana.Ask("gem-at"));
        }
        catch (Xunit.Sdk.TrueException stopped) when (stopped.Message.Contains("is covered by"))
        {
            // The way there can cross the gem, and its message then covers the floor before the last step.
        }

        await ana.Until("*There was an unexpected error. Please try again");
        await ana.Screenshot("rooms/gem-refused");
        await ana.Click("OK");
        Assert.Equal(gems, await ana.Ask("own-gems"));
    }

    /// <summary>The games go before the volume that holds their files.</summary>
    async Task IAsyncLifetime.DisposeAsync()
    {
        await Task.WhenAll(games.Select(game => game.Quit()));
        await DisposeAsync();
    }

    public void Dispose() => volume.Dispose();

    GameClient Host()
    {
        var game = new GameClient("ana", ["--data", Data, "--profile", "ana"]);
        game.AllowErrors(Refusals);
        games.Add(game);
        return game;
    }
}
