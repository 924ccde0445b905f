using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;

namespace Glimmerock.Server.Tests;

public sealed class SlowPeerTests
{
    // Small buffers in the system, so that what a peer leaves unread waits in the world's queue rather than in the kernel.
    const int SystemBuffer = 8 * 1024;

    [Theory]
    [InlineData(5000, 1 << 20, false)]
    [InlineData(100, 1 << 20, true)]
    [InlineData(2000, 16 * 1024, false)] // Far fewer frames than the queue takes, but many more bytes.
    public async Task A_peer_that_stops_reading_is_cut_when_too_far_behind_or_silent_after_its_goodbye(int frames, int size,
        bool saidGoodbye)
    {
        using var pair = await Pair.Open();
        var (connection, writing) = pair.Start();

        var frame = new byte[size];
        var mostQueued = 0L;
        for (var i = 0; i < frames; i++)
        {
            connection.Send(frame);
            mostQueued = Math.Max(mostQueued, connection.QueuedBytes);
        }

        if (saidGoodbye)
        {
            connection.Finish();
            connection.Drop();
        }

        await writing.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(WebSocketState.Aborted, pair.Socket.State);
        Assert.InRange(mostQueued, 0, Math.Max(size, Connection.MaxQueuedBytes));
    }

    [Fact]
    public async Task A_peer_that_reads_slowly_but_keeps_up_with_a_busy_room_stays()
    {
        // It reads 250 KB a second; the room sends it 100 KB a second in small frames, after a large join's reply.
        using var pair = await Pair.Open();
        var (connection, writing) = pair.Start();
        var stream = pair.Client.GetStream();
        const long Sent = (100 + 400) * 1024;
        var reading = Task.Run(async () =>
        {
            var (buffer, read, since) = (new byte[25 * 1024], 0L, Stopwatch.StartNew());
            while (read < Sent && await stream.ReadAsync(buffer) is > 0 and var count)
            {
                read += count;
                if (TimeSpan.FromSeconds(read / (250.0 * 1024)) - since.Elapsed is { Ticks: > 0 } ahead)
                    await Task.Delay(ahead);
            }

            return read;
        });

        connection.Send(new byte[100 * 1024]);
        for (var tick = 0; tick < 80; tick++)
        {
            for (var frame = 0; frame < 5; frame++)
                connection.Send(new byte[1024]);
            await Task.Delay(50);
        }

        // Every byte reaches it, framing and all, and its socket is still open.
        Assert.True(await reading.WaitAsync(TimeSpan.FromSeconds(20)) >= Sent);
        Assert.Equal(WebSocketState.Open, pair.Socket.State);
        connection.Drop();
        await writing.WaitAsync(TimeSpan.FromSeconds(10));
    }

    /// <summary>A world's end of a socket and a peer that reads only what the test reads of it.</summary>
    sealed class Pair(TcpListener listener, TcpClient client, TcpClient accepted, WebSocket socket) : IDisposable
    {
        public TcpClient Client => client;

        public WebSocket Socket => socket;

        public static async Task<Pair> Open()
        {
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            var client = new TcpClient { ReceiveBufferSize = SystemBuffer };
            await client.ConnectAsync((IPEndPoint)listener.LocalEndpoint);
            var accepted = await listener.AcceptTcpClientAsync();
            accepted.SendBufferSize = SystemBuffer;
            var socket = WebSocket.CreateFromStream(accepted.GetStream(), new WebSocketCreationOptions { IsServer = true });
            return new Pair(listener, client, accepted, socket);
        }

        public (Connection, Task) Start()
        {
            var connection = new Connection(socket, 1, "uid", "session", DateTimeOffset.MaxValue, TimeProvider.System);
            return (connection, connection.WriteAsync());
        }

        public void Dispose()
        {
            socket.Dispose();
            accepted.Dispose();
            client.Dispose();
            listener.Dispose();
        }
    }
}
