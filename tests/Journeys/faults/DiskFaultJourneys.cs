using System.Diagnostics;
using System.Text.RegularExpressions;
using Glimmerock.Desktop;
using Glimmerock.Tests;
using Microsoft.Data.Sqlite;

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

        await RefusedGem.Take(ana);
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

/// <summary>A game that hosts its world on a disk that fails under both, and turns read-only as ext4 does at an error.</summary>
public sealed class ReadOnlyDiskJourneys : Journey, IAsyncLifetime, IDisposable
{
    static readonly string[] Refusals =
        ["Read-only file system", "could not be saved", "HTTP error", "Unable to reward gem", "No validation"];

    readonly SmallVolume volume = SmallVolume.MountFailing();
    readonly List<GameClient> games = [];

    string Data => Path.Combine(volume.Root, "data");

    [FailingVolumeFact]
    public async Task A_disk_that_fails_under_the_game_and_its_world_leaves_both_running_and_tells_the_player_once()
    {
        Directory.CreateDirectory(Path.Combine(Data, "world"));
        await File.WriteAllTextAsync(Path.Combine(Data, "world", "settings.json"), """{ "gemIntervalSeconds": 2 }""");
        var ana = await Host().EnterPlaza("Ana");
        var gems = await ana.Ask("own-gems");
        volume.Refuse(DiskFault.ReadOnly);

        await ana.Click("BtnBurger");
        await ana.Click("Sound on");
        await ana.Until("*Your changes can't be saved for now");
        await ana.Screenshot("faults/read-only-sound");
        await ana.Click("CloseMenu");

        await RefusedGem.Take(ana);
        await ana.Click("OK");

        await ana.GoHome();
        await ana.Click("MoreGems");
        await ana.Click("STORE_GEMS_TIER_1");
        await ana.Click("ConfirmPurchase");
        await ana.Until("PurchaseKept/*They will arrive the next time you open the game.");
        await ana.Screenshot("faults/read-only-purchase");
        await ana.Click("PurchaseKept/Close");
        await ana.Click("CloseStore");
        Assert.Equal(gems, await ana.Ask("own-gems"));
        Assert.Single((await ana.Log()).Split('\n'), line => line.Contains("The device store could not be saved"));
        await ana.Quit();

        // What reached the disk before it failed is whole, and the next launch plays on.
        volume.Remount();
        using (var world = new SqliteConnection($"Data Source={Path.Combine(Data, "world", "world.db")};Pooling=False"))
        {
            world.Open();
            using var check = new SqliteCommand("PRAGMA integrity_check", world);
            Assert.Equal("ok", check.ExecuteScalar());
        }

        ana = await Host().UntilRoom("Plaza");
        await ana.Expect(gems, "own-gems");
    }

    [FailingVolumeFact]
    public async Task A_setting_saved_a_moment_before_the_disk_fails_is_kept_at_the_next_launch()
    {
        var ana = await Host().EnterPlaza("Ana");
        await ana.Click("BtnBurger");
        await ana.Click("Sound on");
        await ana.Expect(1, "stored-int", "Sound");

        // The device store saves within a second of a change, or later on a busy machine; once it has, the machine loses its
        // power, with nothing flushed.
        await ana.Expect(true, "store-written");
        volume.Crash();
        await ana.Kill();
        volume.Remount();

        ana = await Host().UntilRoom("Plaza");
        await ana.Expect(1, "stored-int", "Sound");
    }

    [FailingVolumeFact]
    public async Task A_launch_on_a_disk_already_read_only_plays_against_another_world_or_says_why_its_own_cannot_start()
    {
        var bob = await Host("bob", ownWorld: false).EnterPlaza();
        await bob.Quit();
        await (await Host().EnterPlaza()).Quit();
        volume.Refuse(DiskFault.ReadOnly);

        bob = await Host("bob", ownWorld: false).UntilRoom("Plaza");
        await bob.Click("BtnBurger");
        await bob.Click("Sound on");
        await bob.Until("*Your changes can't be saved for now");
        await bob.Quit();

        var ended = await Assert.ThrowsAsync<InvalidOperationException>(() => Host().Ask("uid"));
        Assert.Contains("Read-only file system", ended.Message);
        Assert.DoesNotContain("already open", ended.Message);
    }

    async Task IAsyncLifetime.DisposeAsync()
    {
        await Task.WhenAll(games.Select(game => game.Quit()));
        await DisposeAsync();
    }

    public void Dispose() => volume.Dispose();

    /// <summary>A launch with its profile on the volume, and its world there too unless it plays in the journey's.</summary>
    GameClient Host(string profile = "ana", bool ownWorld = true)
    {
        string[] world = ownWorld ? [] : ["--server", Address.Host, "--fingerprint", Address.Fingerprint];
        var game = new GameClient(profile, ["--data", Data, "--profile", profile, .. world]);
        game.AllowErrors(Refusals);
        games.Add(game);
        return game;
    }
}

/// <summary>Walks to the next gem, which the disk will not let the world pay, and waits for the player to be told.</summary>
static class RefusedGem
{
    public static async Task Take(GameClient player)
    {
        await player.Expect(true, "gem-shown");
        try
        {
            await player.WalkToward(await player.Ask("gem-at"));
        }
        catch (Xunit.Sdk.TrueException stopped) when (stopped.Message.Contains("is covered by"))
        {
            // The way there can cross the gem, and its message then covers the floor before the last step.
        }

        await player.Until("*There was an unexpected error. Please try again");
    }
}

/// <summary>Starts on a disk that is already full, with each block that the platforms' file systems are made with.</summary>
public sealed class FullDiskStartJourneys : Journey
{
    static readonly string[] Refusals =
        ["could not be saved", "HTTP error", "No space left on device", "went wrong during GetInitialAvatarEndpoints"];

    /// <param name="blockBytes">0 for a tmpfs, which gives memory pages; else an ext4 volume with blocks of this size.</param>
    [FailingVolumeTheory]
    [InlineData(0)]
    [InlineData(1024)]
    [InlineData(4096)]
    public async Task The_world_alone_and_the_game_that_hosts_it_start_and_play_on_a_full_disk(int blockBytes)
    {
        using var volume = blockBytes == 0 ? SmallVolume.Mount(8192) : SmallVolume.MountFailing(16, blockBytes);
        var data = Path.Combine(volume.Root, "data");

        // A game killed while it plays leaves changes in its world's write-ahead log, which the next start reads back in.
        var ana = Game(data, "ana");
        await ana.EnterPlaza("Ana");
        await ana.Kill();
        volume.Fill();

        using (var world = Tethered.Start(new ProcessStartInfo(
            "dotnet", [typeof(GameWindow).Assembly.Location, "server", "--data", data, "--port", "0"])
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        }))
        {
            // It says first what the full disk keeps it from doing.
            var said = new List<string>();
            while (said.Count < 10 && await world.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)) is { } line)
            {
                said.Add(line);
                if (line.StartsWith("Certificate fingerprint: ", StringComparison.Ordinal))
                    break;
            }

            var (host, fingerprint) = (Regex.Match(string.Join('\n', said), @"open at (\S+)\.").Groups[1].Value,
                said.LastOrDefault()?.Split(": ").Last() ?? "");
            if (host == "" || fingerprint == "")
            {
                world.Kill();
                await world.WaitForExitAsync();
                Assert.Fail($"The world ended with {world.ExitCode} after saying:\n{string.Join('\n', said)}\n"
                    + await world.StandardError.ReadToEndAsync());
            }

            var visit = Game(data, "ana", "--server", host, "--fingerprint", fingerprint);
            await visit.UntilRoom("Plaza");
            await visit.Quit();
            Process.Start("kill", ["-TERM", $"{world.Id}"]).Dispose();
            await world.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
            Assert.Equal(0, world.ExitCode);
        }

        var again = Game(data, "ana");
        await again.UntilRoom("Plaza");
        await again.Quit();
    }

    GameClient Game(string data, string profile, params string[] options)
    {
        var game = new GameClient(profile, ["--data", data, "--profile", profile, .. options]);
        game.AllowErrors(Refusals);
        return game;
    }
}
