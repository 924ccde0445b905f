using System.Globalization;
using System.Net;
using System.Net.WebSockets;

namespace Glimmerock.Benchmarks;

static class Abuser
{
    // Its tries at once, and the most that it keeps: a world that keeps them all must still have descriptors for its players.
    const int Tries = 48, MostSockets = 10_000;

    /// <summary>
    /// One guest opening sockets, in a process of its own, from the moment it says so until its input ends. Then it says how
    /// many it was let in with, how many handshakes were answered either way, and in how many seconds.
    /// </summary>
    public static async Task Abuse(WorldAddress world)
    {
        using var http = Bot.HttpFor(world);
        using var stop = new CancellationTokenSource();
        var abuser = new Bot(http, world.Host);
        await abuser.BecomeGuest();
        using var from = Bot.From(world, IPAddress.Parse("127.0.0.250"));
        var (held, answered, since) = (new List<ClientWebSocket>(), 0, Stopwatch.StartNew());
        Console.WriteLine("ready");
        _ = Task.Run(async () =>
        {
            await Console.In.ReadToEndAsync();
            await stop.CancelAsync();
        });
        await Task.WhenAll(Enumerable.Range(0, Tries).Select(async _ =>
        {
            while (!stop.IsCancellationRequested && Volatile.Read(ref answered) < 100 * MostSockets)
            {
                lock (held)
                {
                    if (held.Count >= MostSockets)
                        break;
                }

                var socket = new ClientWebSocket();
                socket.Options.SetRequestHeader("x-authorization", abuser.Token);
                try
                {
                    await socket.ConnectAsync(new Uri($"wss://{world.Host}/socket/websocket/"), from, stop.Token);
                    lock (held)
                        held.Add(socket);
                }
                catch (WebSocketException)
                {
                    socket.Dispose();
                }
                catch (OperationCanceledException)
                {
                    socket.Dispose();
                    break;
                }

                Interlocked.Increment(ref answered);
            }
        }));

        var seconds = since.Elapsed.TotalSeconds;
        held.ForEach(socket => socket.Dispose());
        abuser.Dispose();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{held.Count} {answered} {seconds}"));
    }

}
