using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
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

    [NeedsFact(Need.NodeSockets)]
    public async Task Sockets_that_never_read_hold_a_bounded_share_of_memory_and_the_others_play_on()
    {
        // Two machines with two guests each, eight sockets to a guest, stop reading and send 200 frames a second for three
        // seconds, each of which is answered.
        var flooders = new List<Player>();
        for (var guest = 0; guest < 4; guest++)
            flooders.Add(await Guest());
        var eve = await Guest();
        using var elsewhere = new Wire(World.Address, IPAddress.Parse("127.0.0.2"));
        using var playing = await elsewhere.Connect(eve.Token);
        await playing.Join(PlazaTopic);
        var before = GC.GetTotalMemory(forceFullCollection: true);

        var floods = new[] { "127.0.0.21", "127.0.0.22" }.Select((from, machine) => Flood.Deaf(World.Address,
            flooders.Skip(machine * 2).Take(2).Select(player => player.Token), SocketCaps.PerAccount, 600, 200,
            IPAddress.Parse(from))).ToList();
        var reports = floods.ConvertAll(flood => flood.Report());
        var (slowest, most, measured) = (TimeSpan.Zero, 0L, Stopwatch.StartNew());
        while (!reports.TrueForAll(report => report.IsCompleted) || measured.Elapsed < TimeSpan.FromSeconds(4))
        {
            var asked = Stopwatch.StartNew();
            Assert.Equal(200, (await elsewhere.Send("GET /")).Status);
            await playing.Quiet();
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, asked.Elapsed.Ticks));
            most = Math.Max(most, GC.GetTotalMemory(forceFullCollection: true) - before);
            await Task.Delay(200);
        }

        var outcomes = await Task.WhenAll(reports);
        Assert.All(outcomes, outcome => Assert.Equal(2 * SocketCaps.PerAccount, (int)outcome["opened"]!));

        // Before their queues were held to a share in bytes and replies to a few characters of the frame, the world held
        // some 130 megabytes more; now it holds about ten.
        Assert.True(most < 48 << 20, $"The world held {most >> 20} MB more while they didn't read.");
        Assert.True(slowest < TimeSpan.FromSeconds(2), $"The world took {slowest.TotalMilliseconds} ms to answer.");

        // Once they have gone, so has what was queued for them.
        foreach (var flood in floods)
            await flood.DisposeAsync();
        await Eventually(() =>
        {
            var after = GC.GetTotalMemory(forceFullCollection: true) - before;
            Assert.True(after < 8 << 20, $"{after >> 20} MB more than before, {most >> 20} at most");
            return Task.CompletedTask;
        });
        await playing.Quiet();
    }

    [Fact]
    public async Task A_connection_that_asks_nothing_is_closed_within_seconds_and_one_that_asks_every_ten_is_kept()
    {
        // One never asks, one asks once and then waits, and one asks as the game asks for news of its friends.
        var from = IPAddress.Parse("127.0.0.31");
        using var silent = await Handshaken(World.Address, from);
        using var once = await Handshaken(World.Address, from);
        using var polling = await Handshaken(World.Address, from);
        var since = Stopwatch.StartNew();
        Assert.Equal(200, await Ask(once));
        Assert.Equal(200, await Ask(polling));
        var closings = new[] { silent, once }.Select(async stream =>
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            var read = await stream.ReadAsync(new byte[1], patience.Token).AsTask().ContinueWith(reading =>
                reading.IsCompletedSuccessfully ? reading.Result : 0);
            Assert.Equal(0, read);
            return since.Elapsed;
        }).ToList();
        for (var poll = 0; poll < 3; poll++)
        {
            await Task.Delay(TimeSpan.FromSeconds(10));
            Assert.Equal(200, await Ask(polling));
        }

        // One that never asked goes once its first request is late; one that asked, once it has been idle for 20 seconds.
        var closed = await Task.WhenAll(closings);
        Assert.InRange(closed[0], TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(6));
        Assert.InRange(closed[1], TimeSpan.FromSeconds(15), TimeSpan.FromSeconds(30));
    }

    [Fact]
    public async Task Machines_that_hold_every_connection_the_world_has_room_for_make_way_for_a_newcomer_from_elsewhere()
    {
        // The world keeps half of 700 for itself and gives 175 to connections other than sockets. Three machines take them all
        // with connections that ask once and then nothing more, and hold them until they are closed.
        const int Limit = 700, Share = 175;
        var (world, address) = await StartHeldTo(Limit);
        var held = new List<SslStream>();
        try
        {
            for (var machine = 1; machine <= 3; machine++)
            {
                for (var connection = 0; connection < 70; connection++)
                {
                    try
                    {
                        var stream = await Handshaken(address, IPAddress.Parse($"127.0.4.{machine}"));
                        held.Add(stream);
                        Assert.Equal(200, await Ask(stream));
                    }
                    catch (Exception error) when (error is IOException or System.Security.Authentication.AuthenticationException)
                    {
                        // Closed as soon as it was taken, the share being full.
                    }
                }
            }

            // A newcomer gets in, each time on a new connection, and so does its socket.
            for (var attempt = 0; attempt < 5; attempt++)
            {
                using var newcomer = new Wire(address, IPAddress.Parse("127.0.4.100"));
                Assert.Equal(200, (await newcomer.Send("GET /")).Status);
            }

            using var elsewhere = new Wire(address, IPAddress.Parse("127.0.4.100"));
            using (var socket = await elsewhere.Connect((await GuestOf(elsewhere)).Token))
                await socket.Quiet();

            // The machines still hold nearly all that the world has room for, and never more than it has.
            var open = (await Task.WhenAll(held.Select(IsOpen))).Count(isOpen => isOpen);
            Assert.InRange(open, Share - 40, Share);
            Assert.True(Directory.GetFiles($"/proc/{world.Id}/fd").Length < Limit - 256);
        }
        finally
        {
            held.ForEach(stream => stream.Dispose());
            world.Kill();
            await world.WaitForExitAsync();
        }

        Assert.Equal("", await world.StandardError.ReadToEndAsync());
        world.Dispose();

        // What the world sent after the handshake is read, and then nothing more comes unless it has closed the connection.
        static async Task<bool> IsOpen(SslStream stream)
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
            try
            {
                return await stream.ReadAsync(new byte[1], patience.Token) > 0;
            }
            catch (OperationCanceledException)
            {
                return true;
            }
            catch (IOException)
            {
                return false;
            }
        }
    }

    /// <summary>A connection from <paramref name="from"/> that has made its TLS handshake and asked nothing.</summary>
    static async Task<SslStream> Handshaken(WorldAddress world, IPAddress from)
    {
        var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPEndPoint.Parse(world.Host));
        var stream = new SslStream(new NetworkStream(socket, ownsSocket: true), false, (_, _, _, _) => true);
        try
        {
            await stream.AuthenticateAsClientAsync("localhost");
            return stream;
        }
        catch
        {
            await stream.DisposeAsync();
            throw;
        }
    }

    /// <summary>Asks for the world's first page on a connection of its own, and reads the whole answer.</summary>
    static async Task<int> Ask(SslStream stream)
    {
        await stream.WriteAsync("GET / HTTP/1.1\r\nHost: localhost\r\n\r\n"u8.ToArray());
        var (answer, buffer) = (new List<byte>(), new byte[4096]);
        while (true)
        {
            var read = await stream.ReadAsync(buffer);
            Assert.NotEqual(0, read);
            answer.AddRange(buffer.AsSpan(0, read));
            var text = System.Text.Encoding.ASCII.GetString([.. answer]);
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            var length = System.Text.RegularExpressions.Regex.Match(text, @"(?i)content-length: *(\d+)");
            if (end >= 0 && length.Success && answer.Count >= end + 4 + int.Parse(length.Groups[1].Value))
                return int.Parse(text.Split(' ')[1]);
        }
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("::")] // Each IPv4 address that comes mapped into IPv6 keeps a pace of its own.
    public async Task A_connection_beyond_its_address_pace_is_held_unanswered_and_then_closed_and_the_pace_lets_one_in_later(
        string listen)
    {
        // A machine spends its burst, and more, on connections that it drops at once; they are taken in the order made.
        await Restart(listen: IPAddress.Parse(listen));
        var from = IPAddress.Parse("127.0.0.7");
        var endpoint = IPEndPoint.Parse(World.Address.Host);
        for (var connection = 0; connection < AddressGate.PerAddress + 44; connection++)
        {
            using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream,
                System.Net.Sockets.ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(endpoint);
        }

        using var held = new Wire(World.Address, from);
        var asked = Stopwatch.StartNew();
        var holding = held.Send("GET /");

        // Meanwhile another machine is answered at once: its pace is its own.
        using var elsewhere = new Wire(World.Address, IPAddress.Parse("127.0.0.12"));
        Assert.Equal(200, (await elsewhere.Send("GET /")).Status);
        Assert.True(asked.Elapsed < TimeSpan.FromSeconds(4), $"Another machine waited {asked.Elapsed.TotalSeconds} s.");
        await Assert.ThrowsAsync<HttpRequestException>(() => holding);
        Assert.InRange(asked.Elapsed, TimeSpan.FromSeconds(4.5), TimeSpan.FromSeconds(30));

        // Held for as long, the machine has won back a few.
        using var later = new Wire(World.Address, from);
        Assert.Equal(200, (await later.Send("GET /")).Status);
    }

    [Fact]
    public async Task Connections_held_beyond_their_pace_or_yet_to_ask_are_closed_as_soon_as_the_world_stops()
    {
        var from = IPAddress.Parse("127.0.0.10");
        var endpoint = IPEndPoint.Parse(World.Address.Host);
        for (var connection = 0; connection < AddressGate.PerAddress + 4; connection++)
        {
            using var spent = new Socket(SocketType.Stream, ProtocolType.Tcp);
            spent.Bind(new IPEndPoint(from, 0));
            await spent.ConnectAsync(endpoint);
        }

        // Taken and held, not answered, until the world stops: then it goes with the listener rather than seconds later.
        using var held = new Socket(SocketType.Stream, ProtocolType.Tcp);
        held.Bind(new IPEndPoint(from, 0));
        await held.ConnectAsync(endpoint);

        // And one from elsewhere that has done its handshake and not yet asked: the world doesn't wait for its first request.
        using var silent = await Handshaken(World.Address, IPAddress.Parse("127.0.0.11"));
        await Task.Delay(500);
        var stopping = Stopwatch.StartNew();
        var silentClosed = silent.ReadAsync(new byte[1]).AsTask().ContinueWith(_ => stopping.Elapsed);
        await Stop();
        Assert.InRange(await silentClosed.WaitAsync(TimeSpan.FromSeconds(30)), TimeSpan.Zero, TimeSpan.FromSeconds(1.5));
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            Assert.Equal(0, await held.ReceiveAsync(new byte[1], timeout.Token));
        }
        catch (SocketException)
        {
            // Reset: closed all the same.
        }

        Assert.InRange(stopping.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));
    }

    [Fact]
    public async Task An_address_handshakes_a_few_at_a_time_and_one_that_waits_too_long_for_its_turn_is_closed()
    {
        // Connections that never begin their handshake hold each of a machine's turns until the handshake's time runs out.
        var from = IPAddress.Parse("127.0.0.8");
        var endpoint = IPEndPoint.Parse(World.Address.Host);
        var silent = new List<System.Net.Sockets.Socket>();
        for (var connection = 0; connection < AddressGate.HandshakesAtOnce; connection++)
        {
            var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream,
                System.Net.Sockets.ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(endpoint);
            silent.Add(socket);
        }

        // A connect returns once the system has the connection, a moment before the world takes it and its turn.
        await Task.Delay(TimeSpan.FromSeconds(1));
        using var waiting = new Wire(World.Address, from);
        var asked = Stopwatch.StartNew();
        var turn = waiting.Send("GET /");
        using var elsewhere = new Wire(World.Address, IPAddress.Parse("127.0.0.9"));
        Assert.Equal(200, (await elsewhere.Send("GET /")).Status);
        await Assert.ThrowsAsync<HttpRequestException>(() => turn);
        Assert.InRange(asked.Elapsed, TimeSpan.FromSeconds(4.5), TimeSpan.FromSeconds(30));

        silent.ForEach(socket => socket.Dispose());
        using var after = new Wire(World.Address, from);
        Assert.Equal(200, (await after.Send("GET /")).Status);
    }

    [Fact]
    public async Task A_flood_killed_in_the_middle_of_its_handshakes_leaves_its_account_as_it_found_it()
    {
        var flooder = await Guest();

        // From an address of its own, so that its spent pace slows nobody here. Killed while it has handshakes under way and
        // sockets open, it leaves neither a place taken for good nor one freed twice: the account holds its eight again.
        var floods = Enumerable.Range(0, 3)
            .Select(_ => new Flood(World.Address, flooder.Token, 2000, 8, IPAddress.Parse("127.0.0.3"))).ToList();
        await Task.Delay(1500);
        floods.ForEach(flood => flood.Kill());
        var sockets = new List<Peer>();
        for (var socket = 0; socket < SocketCaps.PerAccount; socket++)
            sockets.Add(await Eventually(() => flooder.Connect()));
        await sockets[^1].Quiet();
        Assert.Equal(429, await Wire.Refusal(flooder.Token));
        sockets.ForEach(socket => socket.Dispose());
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("::")] // Each IPv4 address that comes mapped into IPv6 counts as itself.
    public async Task Sockets_are_held_to_a_few_for_each_account_and_more_for_each_address_until_they_close(string listen)
    {
        await Restart(listen: IPAddress.Parse(listen));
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
        // The world keeps half of 1,536 for itself, and gives 384 to sockets and 384 to other connections.
        const int Limit = 1536;
        var (world, address) = await StartHeldTo(Limit);
        try
        {
            using var wire = new Wire(address);
            var ada = await GuestOf(wire);
            using var playing = await ada.Enter(PlazaTopic);

            // Twelve machines hold 200 connections each, each machine under its own cap but all of them over the limit.
            var endpoint = IPEndPoint.Parse(address.Host);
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

    [Fact]
    public async Task A_world_held_to_few_descriptors_lets_a_newcomer_from_elsewhere_in_for_the_fullest_machines_quietest_socket()
    {
        // The world keeps half of 700 for itself, and gives 175 to sockets, of which it lets 173 in freely: three machines take
        // them, the first most.
        const int Limit = 700;
        var (world, address) = await StartHeldTo(Limit);
        var wires = new List<Wire>();
        try
        {
            var wire = new Wire(address);
            wires.Add(wire);
            var (machines, sockets) = (new List<Wire>(), new List<Peer>());
            foreach (var (machine, held) in new[] { (1, 60), (2, 58), (3, 55) })
            {
                var from = new Wire(address, IPAddress.Parse($"127.0.2.{machine}"));
                wires.Add(from);
                machines.Add(from);
                for (var (guest, socket) = (await GuestOf(wire), 0); socket < held; socket++)
                {
                    if (socket > 0 && socket % SocketCaps.PerAccount == 0)
                        guest = await GuestOf(wire);
                    sockets.Add(await from.Connect(guest.Token));
                }
            }

            // A newcomer on the fullest machine is turned away, since nobody holds more than it would.
            var (newcomer, visitor) = (await GuestOf(wire), await GuestOf(wire));
            Assert.Equal(503, await machines[0].Refusal(newcomer.Token));

            // A newcomer from elsewhere comes in, in the place of the fullest machine's socket that was heard from longest ago.
            foreach (var socket in sockets.Skip(1))
                await socket.Quiet();
            var elsewhere = new Wire(address, IPAddress.Parse("127.0.2.100"));
            wires.Add(elsewhere);
            using (var visiting = await elsewhere.Connect(visitor.Token))
            {
                await sockets[0].Closed();
                await visiting.Quiet();
                await sockets[^1].Quiet();
            }

            // Once one of its own closes, the fullest machine's newcomer gets in.
            sockets[1].Dispose();
            using var late = await Eventually(() => machines[0].Connect(newcomer.Token));
            await late.Quiet();
            sockets.ForEach(socket => socket.Dispose());
        }
        finally
        {
            wires.ForEach(wire => wire.Dispose());
            world.Kill();
            await world.WaitForExitAsync();
        }

        Assert.Equal("", await world.StandardError.ReadToEndAsync());
        world.Dispose();
    }

    [Fact]
    public async Task A_world_held_to_few_descriptors_has_room_for_as_many_games_as_sockets_each_with_its_calls_beside()
    {
        // A game holds the connection that carries its calls open beside its socket, since it asks for its friends every ten
        // seconds. The world keeps half of 700 for itself and shares the rest between the two; each machine holds 32 games.
        const int Limit = 700, Games = 170;
        var (world, address) = await StartHeldTo(Limit);
        var (wires, sockets) = (new List<Wire>(), new List<Peer>());
        try
        {
            for (var game = 0; game < Games; game++)
            {
                var wire = new Wire(address, IPAddress.Parse($"127.0.3.{(game / 32) + 1}"));
                wires.Add(wire);
                sockets.Add(await wire.Connect((await GuestOf(wire)).Token));
            }

            foreach (var (wire, socket) in wires.Zip(sockets))
            {
                Assert.Equal(200, (await wire.Send("GET /")).Status);
                await socket.Quiet();
            }
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
            wires.ForEach(wire => wire.Dispose());
            world.Kill();
            await world.WaitForExitAsync();
        }

        Assert.Equal("", await world.StandardError.ReadToEndAsync());
        world.Dispose();
    }

    /// <summary>Runs this test's world in a process of its own that may hold this many descriptors open.</summary>
    async Task<(Process World, WorldAddress Address)> StartHeldTo(int limit)
    {
        await Stop();
        var world = Tethered.Start(new ProcessStartInfo("/bin/sh",
            ["-c", $"ulimit -n {limit} && exec dotnet \"$0\" world \"$1\" \"$2\"", typeof(Program).Assembly.Location,
                Options.DataFolder, Options.CatalogueFolder!])
        { RedirectStandardOutput = true, RedirectStandardError = true });
        var host = (await world.StandardOutput.ReadLineAsync())!.Split(' ')[^4].TrimEnd('.');
        var fingerprint = (await world.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
        return (world, new WorldAddress(host, fingerprint));
    }

    static async Task<Player> GuestOf(Wire wire)
    {
        var player = new Player(wire, (await wire.Send(IdentityRoute("accounts:signUp"), new { })).Ok());
        return await player.Become("POST /api/guest-user", new { firebase_uid = player.Uid });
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
        : this("flood.cjs", seconds, $"wss://{world.Host}/socket/websocket/", token, $"{attempts}", $"{seconds}", "32", $"{from}")
    {
    }

    Flood(string script, int seconds, params string[] arguments)
    {
        var package = Environment.GetEnvironmentVariable(PackageVariable);
        if (string.IsNullOrEmpty(package) || !Directory.Exists(package))
            throw new InvalidOperationException($"{PackageVariable} names no folder: ./test.sh installs ws and sets it.");

        process = Tethered.Start(new ProcessStartInfo("node",
            [Path.Combine(AppContext.BaseDirectory, "support", script), .. arguments])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
        });
        errors = process.StandardError.ReadToEndAsync();
        Seconds = seconds;
    }

    int Seconds { get; }

    /// <summary>
    /// Sockets that never read, each sending frames that the world can't read and answers: what the world sends them waits.
    /// </summary>
    public static Flood Deaf(
        WorldAddress world, IEnumerable<string> tokens, int socketsEach, int frames, int perSecond, IPAddress from) =>
        new("deaf.cjs", 30, $"wss://{world.Host}/socket/websocket/", string.Join(',', tokens), $"{socketsEach}", $"{frames}",
            $"{perSecond}", $"{from}");

    /// <summary>What it got, once it has stopped trying; it holds its sockets until disposed.</summary>
    public async Task<JsonNode> Report()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(Seconds + 30));
        var line = await process.StandardOutput.ReadLineAsync(patience.Token);
        return JsonNode.Parse(line ?? throw new InvalidOperationException($"The flood ended early: {await errors}"))!;
    }

    /// <summary>Ends it at once, as the system ends a process, whatever it has under way.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    public async ValueTask DisposeAsync()
    {
        process.StandardInput.Close();
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(process.ExitCode == 0, await errors);
        process.Dispose();
    }
}
