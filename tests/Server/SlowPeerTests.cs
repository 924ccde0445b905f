using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;

namespace Glimmerock.Server.Tests;

public sealed class SlowPeerTests
{
    [Theory]
    [InlineData(5000, false)]
    [InlineData(100, true)]
    public async Task A_peer_that_stops_reading_is_cut_when_too_far_behind_or_silent_after_its_goodbye(int frames,
        bool saidGoodbye)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var deaf = new TcpClient();
        await deaf.ConnectAsync((IPEndPoint)listener.LocalEndpoint);
        using var accepted = await listener.AcceptTcpClientAsync();
        using var socket = WebSocket.CreateFromStream(accepted.GetStream(), new WebSocketCreationOptions { IsServer = true });
        var connection = new Connection(socket, 1, "uid", "session", DateTimeOffset.MaxValue, TimeProvider.System);
        var writing = connection.WriteAsync();

        var frame = new byte[1 << 20];
        for (var i = 0; i < frames; i++)
            connection.Send(frame);
        if (saidGoodbye)
        {
            connection.Finish();
            connection.Drop();
        }

        await writing.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(WebSocketState.Aborted, socket.State);
    }
}
