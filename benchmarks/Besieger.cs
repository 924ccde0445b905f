using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;

namespace Glimmerock.Benchmarks;

/// <summary>
/// Machines that try to crowd the others out, in a process of their own: two hold every socket that they may and never read
/// from them, while sending frames that the world can't read and answers; forty hold every connection that they may and
/// ask nothing on it. Each takes again what the world closes, until its input ends.
/// </summary>
static class Besieger
{
    // What the world lets one machine hold: sockets, a guest's sockets and connections of every kind.
    const int SocketsEach = 64, SocketsAGuest = 8, ConnectionsEach = 256;

    const int DeafMachines = 2, IdleMachines = 40, DeafFramesPerSecond = 20;

    // A frame that can't be read, with a long topic and ref: each is answered on its own.
    static readonly byte[] Unreadable = Encoding.UTF8.GetBytes(
        $"{{\"topic\":\"room:{new string('x', 7000)}\",\"ref\":\"{new string('7', 7000)}\",\"payload\":{{");

    /// <summary>
    /// Says "ready" once it holds what it can; when its input ends, how many deaf sockets and idle connections it opened and
    /// how many of them the world closed.
    /// </summary>
    public static async Task Besiege(WorldAddress world, string attacks = "both")
    {
        var (isDeaf, isIdle) = (attacks is "deaf" or "both", attacks is "idle" or "both");
        using var http = Bot.HttpFor(world);
        using var stop = new CancellationTokenSource();
        var guests = new List<Bot>();
        for (var guest = 0; isDeaf && guest < DeafMachines * SocketsEach / SocketsAGuest; guest++)
        {
            var bot = new Bot(http, world.Host);
            await bot.BecomeGuest();
            guests.Add(bot);
        }

        var counts = new long[4];
        var deaf = Enumerable.Range(0, isDeaf ? DeafMachines : 0).SelectMany(machine =>
        {
            var from = Bot.From(world, IPAddress.Parse($"127.0.6.{machine + 1}"));
            return Enumerable.Range(0, SocketsEach).Select(socket => Deaf(
                world, from, guests[((machine * SocketsEach) + socket) / SocketsAGuest].Token, counts, stop.Token));
        }).ToList();
        var opened = new TaskCompletionSource();
        var idle = Enumerable.Range(0, isIdle ? IdleMachines : 0).SelectMany(machine => Enumerable.Range(0, ConnectionsEach)
            .Select(_ => Idle(world, IPAddress.Parse($"127.0.7.{machine + 1}"), counts, opened.Task, stop.Token))).ToList();
        opened.SetResult();
        var started = Stopwatch.StartNew();
        while (isIdle && Interlocked.Read(ref counts[2]) < IdleMachines * ConnectionsEach * 9 / 10
            && started.Elapsed < TimeSpan.FromSeconds(60))
        {
            await Task.Delay(100);
        }

        Console.WriteLine("ready");
        await Console.In.ReadToEndAsync();
        await stop.CancelAsync();
        await Task.WhenAll(deaf.Concat(idle));
        guests.ForEach(guest => guest.Dispose());
        Console.WriteLine(string.Join(' ', counts.Select(count => count.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>A socket that never reads, opened again each time the world closes it.</summary>
    static async Task Deaf(WorldAddress world, HttpMessageInvoker from, string token, long[] counts, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            using var socket = new ClientWebSocket();
            socket.Options.SetRequestHeader("x-authorization", token);
            try
            {
                await socket.ConnectAsync(new Uri($"wss://{world.Host}/socket/websocket/"), from, stop);
                Interlocked.Increment(ref counts[0]);
                using var second = new PeriodicTimer(TimeSpan.FromSeconds(1.0 / DeafFramesPerSecond));
                while (await second.WaitForNextTickAsync(stop))
                    await socket.SendAsync(Unreadable, WebSocketMessageType.Text, true, stop);
            }
            catch (Exception error) when (error is WebSocketException or IOException)
            {
                if (socket.State is WebSocketState.Aborted or WebSocketState.Closed)
                    Interlocked.Increment(ref counts[1]);
                await Task.Delay(1000, stop).ContinueWith(_ => { });
            }
            catch (OperationCanceledException)
            {
                // Done.
            }
        }
    }

    /// <summary>A connection that has made its TLS handshake and asks nothing, made again each time it is closed.</summary>
    static async Task Idle(WorldAddress world, IPAddress from, long[] counts, Task start, CancellationToken stop)
    {
        await start;
        var buffer = new byte[1024];
        while (!stop.IsCancellationRequested)
        {
            using var socket = new System.Net.Sockets.Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(IPEndPoint.Parse(world.Host), stop);
                await using var stream = new SslStream(new NetworkStream(socket), false, (_, _, _, _) => true);
                await stream.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" }, stop);
                Interlocked.Increment(ref counts[2]);
                while (await stream.ReadAsync(buffer, stop) > 0)
                {
                    // What the world says after the handshake.
                }

                Interlocked.Increment(ref counts[3]);
            }
            catch (Exception error) when (error is IOException or SocketException
                or System.Security.Authentication.AuthenticationException)
            {
                // Closed before or during its handshake; it tries again in a moment.
            }
            catch (OperationCanceledException)
            {
                return;
            }

            await Task.Delay(500, stop).ContinueWith(_ => { });
        }
    }
}
