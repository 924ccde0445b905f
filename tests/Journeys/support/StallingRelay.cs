using System.Net;
using System.Net.Sockets;

namespace Glimmerock.Journeys;

/// <summary>
/// Stands in front of the world on a port of its own and passes bytes both ways, until told to stall: then every
/// connection, old and new, stays open and hears nothing, as from a world that has hung or a network that drops
/// everything. Flowing again delivers what was held.
/// </summary>
public sealed class StallingRelay : IAsyncDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<TcpClient> connections = [];
    readonly Task accepting;
    readonly string target;
    volatile TaskCompletionSource flowing = NewGate(open: true);

    public StallingRelay(string worldHost)
    {
        target = worldHost;
        listener.Start();
        accepting = Accept();
    }

    /// <summary>Where the game is to look for the world, in the same form as the world's own.</summary>
    public string Host => $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public void Stall()
    {
        if (flowing.Task.IsCompleted)
            flowing = NewGate(open: false);
    }

    public void Flow() => flowing.TrySetResult();

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        Flow();
        lock (connections)
            connections.ForEach(connection => connection.Dispose());
        await accepting;
    }

    static TaskCompletionSource NewGate(bool open)
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (open)
            gate.SetResult();
        return gate;
    }

    async Task Accept()
    {
        var pumps = new List<Task>();
        try
        {
            while (true)
            {
                var incoming = await listener.AcceptTcpClientAsync(stop.Token);
                pumps.Add(Serve(incoming));
            }
        }
        catch (Exception stopped) when (stopped is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Disposed.
        }

        await Task.WhenAll(pumps);
    }

    async Task Serve(TcpClient incoming)
    {
        var (host, port) = (target[..target.LastIndexOf(':')], int.Parse(target[(target.LastIndexOf(':') + 1)..]));
        var outgoing = new TcpClient();
        lock (connections)
            connections.AddRange([incoming, outgoing]);
        try
        {
            await flowing.Task.WaitAsync(stop.Token);
            await outgoing.ConnectAsync(host, port, stop.Token);
            var (up, down) = (incoming.GetStream(), outgoing.GetStream());
            await Task.WhenAny(Pump(up, down), Pump(down, up));
        }
        catch (Exception ended) when (ended is OperationCanceledException or IOException or SocketException
            or ObjectDisposedException or InvalidOperationException)
        {
            // Either end went away.
        }
        finally
        {
            incoming.Dispose();
            outgoing.Dispose();
        }
    }

    /// <summary>Ends, never failing, when either end goes away, so that its partner's end is not left unobserved.</summary>
    async Task Pump(NetworkStream from, NetworkStream to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            while (await from.ReadAsync(buffer, stop.Token) is var read and > 0)
            {
                // Held bytes go on when the relay flows again; meanwhile the sender's writes still succeed, as over a network.
                await flowing.Task.WaitAsync(stop.Token);
                await to.WriteAsync(buffer.AsMemory(0, read), stop.Token);
            }
        }
        catch (Exception ended) when (ended is OperationCanceledException or IOException or ObjectDisposedException)
        {
            // Either end went away.
        }
    }
}
