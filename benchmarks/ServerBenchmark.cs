using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Globalization;
using Glimmerock.Server;

namespace Glimmerock.Benchmarks;

/// <summary>
/// 500 players in rooms of 25, each moving once a second. A move's x names it, and its y counts that player's moves. Then 500
/// more do the same while one guest, from an address of its own, opens sockets as fast as it can, keeping each one it gets;
/// and 500 more while machines of their own hold sockets that never read and connections that ask nothing.
/// </summary>
static class ServerBenchmark
{
    const int Players = 500, RoomSize = 25, WarmUpMoves = 8, Moves = 28, Buyers = 16, CommitSeconds = 10;

    // The attackers would be other machines: they have processors of their own, not the world's.
    static string? Attackers => Bench.Processors?.Attackers;

    public static async Task Run()
    {
        using var folder = new TemporaryFolder();
        await using var world = await World.StartAsync(Bench.WorldIn(folder.Path, RoomSize));
        async Task<List<Bot>> Arrive(int first)
        {
            var bots = Enumerable.Range(first, Players).Select(number => Bot.Alone(world.Address, number)).ToList();
            await Parallel.ForAsync(0, Players, async (number, _) => await bots[number].Arrive(first + number));
            return bots;
        }

        var players = await Arrive(0);
        var (commits, commitP99) = await MeasureCommits(players.Take(Buyers).ToList());
        var calmHeap = new HeapWatch();
        var (real, lost) = await Measure(players);
        calmHeap.Dispose();

        var abused = await Arrive(Players);
        using var abuser = Bench.StartOn(Attackers, "--abuse", world.Address.Host, world.Address.Fingerprint);
        await abuser.StandardOutput.ReadLineAsync();
        var (abusedReal, abusedLost) = await Measure(abused);
        abuser.StandardInput.Close();
        var abuse = Array.ConvertAll((await abuser.StandardOutput.ReadLineAsync())!.Split(' '),
            figure => double.Parse(figure, CultureInfo.InvariantCulture));
        await abuser.WaitForExitAsync();

        var besieged = await Arrive(2 * Players);
        using var besieger = Bench.StartOn(Attackers, "--besiege", world.Address.Host, world.Address.Fingerprint);
        await besieger.StandardOutput.ReadLineAsync();
        var besiegedHeap = new HeapWatch();
        var (besiegedReal, besiegedLost) = await Measure(besieged);
        besiegedHeap.Dispose();
        besieger.StandardInput.Close();
        var siege = Array.ConvertAll((await besieger.StandardOutput.ReadLineAsync())!.Split(' '), long.Parse);
        await besieger.WaitForExitAsync();
        GC.Collect();
        var heapAfter = GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20);

        await using var relay = await BareRelay.Start(Path.Combine(folder.Path, "world", "certificate.pfx"));
        var host = new Uri(relay.Urls.Single()).Authority;
        using var relayHttp = Bot.HttpFor(world.Address with { Host = host });
        var peers = Enumerable.Range(0, Players).Select(_ => new Bot(relayHttp, host)).ToList();
        foreach (var peer in peers)
            await peer.Join("room:place-27820-1");
        var (bare, _) = await Measure(peers);

        Bench.Report("server.p99_ms", real);
        Bench.Report("server.p99_ratio", real / bare);
        Bench.Report("server.lost", lost);
        Bench.Report("server.commits_per_s", commits);
        Bench.Report("server.commit_p99_ms", commitP99);
        Bench.Report("server.abused_p99_ms", abusedReal);
        Bench.Report("server.abused_p99_ratio", abusedReal / real);
        Bench.Report("server.abused_lost", abusedLost);
        Bench.Report("server.abuse_opened_per_s", abuse[0] / abuse[2]);
        Bench.Report("server.abuse_answered_per_s", abuse[1] / abuse[2]);
        Bench.Report("server.abuse_held", abuse[0]);
        Bench.Report("server.besieged_p99_ms", besiegedReal);
        Bench.Report("server.besieged_p99_ratio", besiegedReal / real);
        Bench.Report("server.besieged_lost", besiegedLost);
        Bench.Report("server.calm_heap_mb", calmHeap.Most);
        Bench.Report("server.besieged_heap_mb", besiegedHeap.Most);
        Bench.Report("server.besieged_heap_after_mb", heapAfter);
        Bench.Report("server.besiege_deaf_opened", siege[0]);
        Bench.Report("server.besiege_deaf_closed", siege[1]);
        Bench.Report("server.besiege_idle_opened", siege[2]);
        Bench.Report("server.besiege_idle_closed", siege[3]);
    }

    /// <summary>
    /// Each attack of the besieged run alone, between calm runs, so that a machine whose load from elsewhere drifts shows it
    /// in the calm runs too: calm, deaf sockets, calm, idle connections, calm, both, calm. Each row gives the load of the
    /// machine as it began. Given some of the attacks (deaf, idle, both), it runs only those, each between calm runs.
    /// </summary>
    public static async Task RunSiege(params string[] only)
    {
        using var folder = new TemporaryFolder();
        await using var world = await World.StartAsync(Bench.WorldIn(folder.Path, RoomSize));
        var first = 0;
        async Task<(double P99, int Lost, double Heap, double After, string Siege)> Row(string? attacks)
        {
            var bots = Enumerable.Range(first, Players).Select(number => Bot.Alone(world.Address, number)).ToList();
            var from = first;
            await Parallel.ForAsync(0, Players, async (number, _) => await bots[number].Arrive(from + number));
            first += Players;
            using var besieger = attacks is null
                ? null
                : Bench.StartOn(Attackers, "--besiege", world.Address.Host, world.Address.Fingerprint, attacks);
            if (besieger is not null)
                await besieger.StandardOutput.ReadLineAsync();
            var heap = new HeapWatch();
            var (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            var (p99, lost) = await Measure(bots);
            (collections, paused) = (GC.CollectionCount(0) - collections, GC.GetTotalPauseDuration() - paused);
            heap.Dispose();
            var siege = string.Create(CultureInfo.InvariantCulture,
                $" collections {collections} paused_ms {paused.TotalMilliseconds:F0}");
            if (besieger is not null)
            {
                besieger.StandardInput.Close();
                var counts = (await besieger.StandardOutput.ReadLineAsync())!.Split(' ');
                siege += $" deaf_opened {counts[0]} deaf_closed {counts[1]} idle_opened {counts[2]} idle_closed {counts[3]}";
                await besieger.WaitForExitAsync();
            }

            GC.Collect();
            return (p99, lost, heap.Most, GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20), siege);
        }

        await Row(null);
        var calm = new List<double>();
        var rows = (only.Length > 0 ? only : ["deaf", "idle", "both"]).SelectMany(attack => new[] { null, attack }).Append(null);
        foreach (var attacks in rows)
        {
            var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
            var (p99, lost, heap, after, siege) = await Row(attacks);
            var name = attacks ?? "calm";
            if (attacks is null)
                calm.Add(p99);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"siege.{name} p99_ms {p99:F2} lost {lost} heap_mb {heap:F0} after_mb {after:F0} load {load}{siege}"));
            if (attacks is not null)
                Bench.Report($"siege.{name}_p99_ratio", p99 / calm[^1]);
        }
    }

    /// <summary>The receipts that the world verifies for an account in an hour; a buyer renames itself after those.</summary>
    const int ReceiptsEach = 60;

    /// <summary>
    /// Players who buy gem packs, as many as their receipts' budget lets them, and rename themselves as fast as the world
    /// answers, each change committed to the disk before its answer: how many a second, and the 99th percentile of a change's
    /// time.
    /// </summary>
    static async Task<(double PerSecond, double P99)> MeasureCommits(List<Bot> buyers)
    {
        var (times, started) = (new ConcurrentBag<double>(), Stopwatch.GetTimestamp());
        await Task.WhenAll(buyers.Select(async (bot, number) =>
        {
            for (var change = 0; Bench.MillisecondsSince(started) < CommitSeconds * 1000; change++)
            {
                var sent = Stopwatch.GetTimestamp();
                var isPurchase = change % 2 == 0 && change / 2 < ReceiptsEach;
                await (isPurchase ? bot.Buy($"bench-receipt-{number}-{change}") : bot.Rename($"Buyer{number}x{change}"));
                times.Add(Bench.MillisecondsSince(sent));
            }
        }));
        return (times.Count / (Bench.MillisecondsSince(started) / 1000), times.Percentile(99));
    }

    static async Task<(double P99, int Lost)> Measure(List<Bot> bots)
    {
        var (sent, delays, inOrder) = (new long[Players, Moves], new ConcurrentBag<double>(), 0);
        foreach (var bot in bots)
        {
            var heard = new int[Players];
            bot.Heard += frame =>
            {
                // Only a move: a member who joins or leaves is described with a position too, and those who leave at the
                // end would count as moves delivered a second or two late.
                if (frame.Span.IndexOf("\"event\":\"positions_update\""u8) < 0
                    && frame.Span.IndexOf("\"event\":\"change_position\""u8) < 0)
                    return;

                var (sender, move) = (NumberAfter("\"position_x\":"u8, frame.Span), NumberAfter("\"position_y\":"u8, frame.Span));
                if (move >= WarmUpMoves)
                    delays.Add(Bench.MillisecondsSince(sent[sender, move]));
                if (heard[sender]++ == move)
                    Interlocked.Increment(ref inOrder);
            };
        }

        await Task.WhenAll(bots.Select(async (bot, number) =>
        {
            await Task.Delay(number * 1000 / Players);
            using var second = new PeriodicTimer(TimeSpan.FromSeconds(1));
            for (var move = 0; move < Moves && await second.WaitForNextTickAsync(); move++)
            {
                sent[number, move] = Stopwatch.GetTimestamp();
                await bot.Move(number, move);
            }
        }));
        await Task.Delay(1000);

        // Counted before the players go, so that nothing heard meanwhile comes into it.
        var (p99, lost) = (delays.Percentile(99), (Players * (RoomSize - 1) * Moves) - Volatile.Read(ref inOrder));
        bots.ForEach(bot => bot.Dispose());
        return (p99, lost);
    }

    /// <summary>The most that the process's heap held, world and players together, from its start to its end.</summary>
    sealed class HeapWatch : IDisposable
    {
        readonly CancellationTokenSource stop = new();
        readonly Task watching;
        long most;

        public HeapWatch() => watching = Task.Run(async () =>
        {
            using var tick = new PeriodicTimer(TimeSpan.FromMilliseconds(250));
            do
                most = Math.Max(most, GC.GetGCMemoryInfo().HeapSizeBytes);
            while (await tick.WaitForNextTickAsync(stop.Token).AsTask().ContinueWith(ticked => ticked.IsCompletedSuccessfully));
        });

        /// <summary>In megabytes.</summary>
        public double Most => Volatile.Read(ref most) / (double)(1 << 20);

        public void Dispose()
        {
            stop.Cancel();
            watching.Wait();
            stop.Dispose();
        }
    }

    static int NumberAfter(ReadOnlySpan<byte> name, ReadOnlySpan<byte> frame) =>
        Utf8Parser.TryParse(frame[(frame.IndexOf(name) + name.Length)..], out int number, out _)
            ? number
            : throw new FormatException();
}
