using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Glimmerock.Tests;

namespace Glimmerock.Server.Tests;

/// <summary>Players who open sockets as fast as they can, and those who play beside them.</summary>
public class FloodTests : WorldTest
{
    [NeedsFact(Need.NodeSockets)]
    public async Task One_guest_opening_sockets_from_three_processes_gets_its_few_and_the_world_answers_throughout()
    {
        var (flooder, eve) = (await Guest(), await Guest());
        using var playing = await eve.Enter(PlazaTopic);

        // Someone on another machine asks the world meanwhile. Each process gives up after 2,000 tries or 8 seconds, whichever
        // come first, and holds what it got until all are done.
        using var elsewhere = new Wire(World.Address, IPAddress.Parse("127.0.0.2"));
        Assert.Equal(200, (await elsewhere.Send("GET /")).Status);
        var floods = Enumerable.Range(0, 3).Select(_ => new Flood(World.Address, flooder.Token, 2000, 8)).ToList();
        var reports = floods.ConvertAll(flood => flood.Report());
        var slowest = TimeSpan.Zero;
        while (!reports.TrueForAll(report => report.IsCompleted))
        {
            var asked = Stopwatch.StartNew();
            Assert.Equal(200, (await elsewhere.Send("GET /")).Status);
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, asked.Elapsed.Ticks));
            await Task.Delay(50);
        }

        var outcomes = await Task.WhenAll(reports);
        await playing.Quiet();
        foreach (var flood in floods)
            await flood.DisposeAsync();
        // Its sockets beyond the account's were refused at the handshake, or, beyond its address's pace, closed before one.
        Assert.Equal(SocketCaps.PerAccount, outcomes.Sum(outcome => (int)outcome["held"]!));
        Assert.All(outcomes, outcome => Assert.Empty(outcome["lost"]!.AsObject()));
        Assert.All(outcomes, outcome => Assert.All(outcome["refused"]!.AsObject(), pair => Assert.Equal("429", pair.Key)));
        Assert.All(outcomes, outcome => Assert.All(outcome["failed"]!.AsObject(), pair => Assert.Equal("ECONNRESET", pair.Key)));
        var refused = outcomes.Sum(outcome => (int?)outcome["refused"]!["429"] ?? 0);
        Assert.InRange(refused, AddressGate.PerAddress / 2, AddressGate.PerAddress + (10 * AddressGate.NewPerSecond));
        Assert.True(slowest < TimeSpan.FromMilliseconds(500), $"The world took {slowest.TotalMilliseconds} ms to answer.");

        // Eve played on, and the flooder's places are free again once its sockets have gone.
        using var again = await Eventually(() => flooder.Connect());
        await again.Quiet();
    }

    [Fact]
    public async Task Sockets_are_held_to_a_few_for_each_account_and_more_for_each_address_until_they_close()
    {
        var household = new List<Player>();
        for (var player = 0; player < SocketCaps.PerAddress / SocketCaps.PerAccount; player++)
            household.Add(await Guest());
        var sockets = new List<Peer>();
        foreach (var player in household)
        {
            for (var socket = 0; socket < SocketCaps.PerAccount; socket++)
                sockets.Add(await player.Connect());
            if (player == household[0])
                Assert.Equal(429, await Wire.Refusal(player.Token));
        }

        // The address is full, for a newcomer too, but the world is not: another machine gets in.
        var newcomer = await Guest();
        Assert.Equal(429, await Wire.Refusal(newcomer.Token));
        using var elsewhere = new Wire(World.Address, IPAddress.Parse("127.0.0.2"));
        using (var visitor = await elsewhere.Connect(newcomer.Token))
            await visitor.Quiet();
        await sockets[^1].Quiet();

        sockets[0].Dispose();
        using var late = await Eventually(() => newcomer.Connect());
        await late.Quiet();
        Assert.Equal(429, await Wire.Refusal(household[1].Token));
        sockets.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task A_world_held_to_few_descriptors_turns_a_flood_of_connections_away_and_never_runs_out()
    {
        // The world keeps half of 1,536 for itself, and gives 576 to sockets and 192 to other connections.
        const int Limit = 1536;
        await Stop();
        var world = Tethered.Start(new ProcessStartInfo("/bin/sh",
            ["-c", $"ulimit -n {Limit} && exec dotnet \"$0\" world \"$1\" \"$2\"", typeof(Program).Assembly.Location,
                Options.DataFolder, Options.CatalogueFolder!])
        { RedirectStandardOutput = true, RedirectStandardError = true });
        try
        {
            var host = (await world.StandardOutput.ReadLineAsync())!.Split(' ')[^4].TrimEnd('.');
            var fingerprint = (await world.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
            using var wire = new Wire(new WorldAddress(host, fingerprint));
            var ada = new Player(wire, (await wire.Send(IdentityRoute("accounts:signUp"), new { })).Ok());
            await ada.Become("POST /api/guest-user", new { firebase_uid = ada.Uid });
            using var playing = await ada.Enter(PlazaTopic);

            // Twelve machines hold 200 connections each, each machine under its own cap but all of them over the limit.
            var endpoint = IPEndPoint.Parse(host);
            var flood = new List<System.Net.Sockets.Socket>();
            var mostOpen = 0;
            for (var machine = 0; machine < 12; machine++)
            {
                for (var connection = 0; connection < 200; connection++)
                {
                    var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream,
                        System.Net.Sockets.ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.1.{machine + 1}"), 0));
                    await socket.ConnectAsync(endpoint);
                    flood.Add(socket);
                }

                mostOpen = Math.Max(mostOpen, Directory.GetFiles($"/proc/{world.Id}/fd").Length);
            }

            await Task.Delay(500);
            mostOpen = Math.Max(mostOpen, Directory.GetFiles($"/proc/{world.Id}/fd").Length);
            Assert.True(mostOpen < Limit - 256, $"The world had {mostOpen} descriptors open.");
            await playing.Quiet();

            flood.ForEach(socket => socket.Dispose());
            await Eventually(async () => Assert.Equal(200, (await wire.Send("GET /")).Status));
            using var again = await Eventually(() => ada.Connect());
            await again.Quiet();
            Assert.False(world.HasExited);
        }
        finally
        {
            world.Kill();
            await world.WaitForExitAsync();
        }

        // Nothing failed for want of a descriptor.
        Assert.Equal("", await world.StandardError.ReadToEndAsync());
        world.Dispose();
    }

    /// <summary>What the world lets through within 20 seconds: a closed socket is let go once the world hears of it.</summary>
    static async Task<T> Eventually<T>(Func<Task<T>> attempt)
    {
        for (var tries = Stopwatch.StartNew(); ; await Task.Delay(100))
        {
            try
            {
                return await attempt();
            }
            catch (Exception error) when (error is not OutOfMemoryException && tries.Elapsed < TimeSpan.FromSeconds(20))
            {
                // Not yet.
            }
        }
    }

    static Task Eventually(Func<Task> attempt) => Eventually(async () =>
    {
        await attempt();
        return true;
    });
}

/// <summary>One attacking process, which stops when the test ends with it.</summary>
sealed class Flood : IAsyncDisposable
{
    const string PackageVariable = "GLIMMEROCK_WS";

    readonly Process process;
    readonly Task<string> errors;

    public Flood(WorldAddress world, string token, int attempts, int seconds, IPAddress? from = null)
    {
        var package = Environment.GetEnvironmentVariable(PackageVariable);
        if (string.IsNullOrEmpty(package) || !Directory.Exists(package))
            throw new InvalidOperationException($"{PackageVariable} names no folder: ./test.sh installs ws and sets it.");

        var script = Path.Combine(AppContext.BaseDirectory, "support", "flood.cjs");
        process = Tethered.Start(new ProcessStartInfo("node",
            [script, $"wss://{world.Host}/socket/websocket/", token, $"{attempts}", $"{seconds}", "32", $"{from}"])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
        });
        errors = process.StandardError.ReadToEndAsync();
        Seconds = seconds;
    }

    int Seconds { get; }

    /// <summary>What it got, once it has stopped trying; it holds its sockets until disposed.</summary>
    public async Task<JsonNode> Report()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(Seconds + 30));
        var line = await process.StandardOutput.ReadLineAsync(patience.Token);
        return JsonNode.Parse(line ?? throw new InvalidOperationException($"The flood ended early: {await errors}"))!;
    }

    public async ValueTask DisposeAsync()
    {
        process.StandardInput.Close();
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(process.ExitCode == 0, await errors);
        process.Dispose();
    }
}
