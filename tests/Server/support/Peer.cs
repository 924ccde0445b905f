using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glimmerock.Server.Tests;

/// <summary>A socket whose frames a test takes one by one, so that a missing, extra or misplaced frame fails it.</summary>
public sealed class Peer(ClientWebSocket socket) : IDisposable
{
    readonly byte[] buffer = new byte[64 * 1024];

    public Task Send(string topic, string name, object? payload = null) =>
        SendText(JsonSerializer.Serialize(new { topic, @event = name, payload = payload ?? new { }, @ref = "join_ref" }));

    public Task SendText(string text) => socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

    /// <summary>The payload of the next frame, which must be this event.</summary>
    public async Task<JsonNode> Next(string name) => (await NextFrame(name))["payload"]!;

    /// <summary>The whole of the next frame, which must be this event.</summary>
    public async Task<JsonNode> NextFrame(string name)
    {
        var frame = await Receive();
        Assert.True((string?)frame["event"] == name, $"Expected {name}, got {frame.ToJsonString()}");
        return frame;
    }

    /// <summary>Passes once the world has closed the socket, after no other frame.</summary>
    public async Task Closed()
    {
        try
        {
            Assert.Fail($"Expected the socket to close, got {(await Receive()).ToJsonString()}");
        }
        catch (WebSocketException)
        {
            // Closed, with or without a handshake.
        }
    }

    /// <summary>Whatever arrives before the answer to a heartbeat, which queues behind it.</summary>
    public async Task<List<JsonNode>> Drain()
    {
        const string Topic = "drain";
        await Send(Topic, "heartbeat");
        List<JsonNode> frames = [];
        for (var frame = await Receive(); (string?)frame["topic"] != Topic; frame = await Receive())
            frames.Add(frame);
        return frames;
    }

    /// <summary>
    /// Reads no faster than <paramref name="bytesPerSecond"/>, as a slow network would, until the reply to a heartbeat on
    /// <paramref name="until"/>, which the test sends when it likes. Gives what came before it.
    /// </summary>
    public async Task<List<JsonNode>> Trickle(int bytesPerSecond, string until)
    {
        var (read, frames, clock) = (0L, new List<JsonNode>(), System.Diagnostics.Stopwatch.StartNew());
        for (var frame = await Receive(); (string?)frame["topic"] != until; frame = await Receive())
        {
            frames.Add(frame);
            read += frame.ToJsonString().Length;
            if (TimeSpan.FromSeconds(read / (double)bytesPerSecond) - clock.Elapsed is { Ticks: > 0 } ahead)
                await Task.Delay(ahead);
        }

        return frames;
    }

    public async Task<JsonNode> Ask(string topic, string name, object? payload = null, string answer = "phx_reply")
    {
        await Send(topic, name, payload);
        return await Next(answer);
    }

    public Task<JsonNode> Join(string topic) => Ask(topic, "phx_join", new { position_x = 3.0, position_y = -1.0 });

    public async Task Refused(string topic, string name, object? payload = null) =>
        Assert.Equal("error", (string?)(await Ask(topic, name, payload))["status"]);

    /// <summary>Passes if nothing is waiting: a heartbeat's reply queues behind whatever was sent before it.</summary>
    public async Task Quiet() => Assert.Equal("ok", (string?)(await Ask("zovirir", "heartbeat"))["status"]);

    public void Dispose() => socket.Dispose();

    async Task<JsonNode> Receive()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var length = 0;
        ValueWebSocketReceiveResult piece;
        do
        {
            piece = await socket.ReceiveAsync(buffer.AsMemory(length), patience.Token);
            length += piece.Count;
        }
        while (!piece.EndOfMessage);

        // The world may drop a peer with a closing handshake or without one; either way nothing more comes.
        return piece.MessageType == WebSocketMessageType.Close
            ? throw new WebSocketException(WebSocketError.ConnectionClosedPrematurely)
            : JsonNode.Parse(buffer.AsSpan(0, length))!;
    }
}
