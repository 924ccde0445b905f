using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using Glimmerock.Server;

namespace Glimmerock.Benchmarks;

/// <summary>
/// 500 players in rooms of 25, each moving once a second. A move's x names it, and its y counts that player's moves. Then 500
/// more do the same while one guest, from an address of its own, opens sockets as fast as it can, keeping each one it gets.
/// </summary>
static class ServerBenchmark
{
    const int Players = 500, RoomSize = 25, WarmUpMoves = 8, Moves = 28;

    public static async Task Run()
    {
        using var folder = new TemporaryFolder();
        await using var world = await World.StartAsync(Bench.WorldIn(folder.Path, RoomSize));
        using var http = Bot.HttpFor(world.Address);

        // Each room's players come from an address of their own, as from different homes.
        var homes = Enumerable.Range(0, Players / RoomSize)
            .Select(home => Bot.From(world.Address, IPAddress.Parse($"127.0.0.{10 + home}"))).ToList();
        async Task<List<Bot>> Arrive(int first)
        {
            var bots = Enumerable.Range(0, Players).Select(number => new Bot(http, world.Address.Host, homes[number / RoomSize]))
                .ToList();
            await Parallel.ForAsync(0, Players, async (number, _) => await bots[number].Arrive(first + number));
            return bots;
        }

        var (real, lost) = await Measure(await Arrive(0));

        var abused = await Arrive(Players);
        using var abuser = Bench.StartSelf("--abuse", world.Address.Host, world.Address.Fingerprint);
        await abuser.StandardOutput.ReadLineAsync();
        var (abusedReal, abusedLost) = await Measure(abused);
        abuser.StandardInput.Close();
        var abuse = Array.ConvertAll((await abuser.StandardOutput.ReadLineAsync())!.Split(' '),
            figure => double.Parse(figure, CultureInfo.InvariantCulture));
        await abuser.WaitForExitAsync();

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
        Bench.Report("server.abused_p99_ms", abusedReal);
        Bench.Report("server.abused_p99_ratio", abusedReal / real);
        Bench.Report("server.abused_lost", abusedLost);
        Bench.Report("server.abuse_opened_per_s", abuse[0] / abuse[2]);
        Bench.Report("server.abuse_answered_per_s", abuse[1] / abuse[2]);
        Bench.Report("server.abuse_held", abuse[0]);
        homes.ForEach(home => home.Dispose());
    }

    static async Task<(double P99, int Lost)> Measure(List<Bot> bots)
    {
        var (sent, delays, inOrder) = (new long[Players, Moves], new ConcurrentBag<double>(), 0);
        foreach (var bot in bots)
        {
            var heard = new int[Players];
            bot.Heard += frame =>
            {
                if (frame.Span.IndexOf("position"u8) < 0 || frame.Span.IndexOf("member_join"u8) >= 0)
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

        bots.ForEach(bot => bot.Dispose());
        return (delays.Percentile(99), (Players * (RoomSize - 1) * Moves) - inOrder);
    }

    static int NumberAfter(ReadOnlySpan<byte> name, ReadOnlySpan<byte> frame) =>
        Utf8Parser.TryParse(frame[(frame.IndexOf(name) + name.Length)..], out int number, out _)
            ? number
            : throw new FormatException();
}
