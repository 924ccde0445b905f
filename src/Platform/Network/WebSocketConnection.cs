using System.Net;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Glimmerock.Platform;

/// <inheritdoc/>
public sealed class WebSocketConnection(HttpClient http, string url, IReadOnlyDictionary<string, string> headers)
    : IWebSocket, IDisposable
{
    static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(3);

    readonly ConcurrentQueue<Action> happened = new();
    readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    readonly CancellationTokenSource abort = new();
    Task? running;

    /// <summary>What ended the sending side, which then aborts the socket so that the receiving side notices.</summary>
    Exception? sendFailure;

    public event Action<byte[]>? MessageReceived;

    public event Action<string>? Failed;

    public event Action<WebSocketCloseStatus>? Closed;

    public event Action? Opened;

    public WebSocketState State { get; private set; } = WebSocketState.None;

    public bool IsRefused { get; private set; }

    public void Connect()
    {
        State = WebSocketState.Connecting;
        var handshake = OutsideWork.Begin();
        running = Task.Run(() => RunAsync(handshake));
        running.Forget();
    }

    public void SendText(string text) => outgoing.Writer.TryWrite(text);

    public void Close()
    {
        State = WebSocketState.Closed;
        outgoing.Writer.TryComplete();
        abort.CancelAfter(CloseTimeout);
    }

    /// <summary>Cuts the connection at once, without the closing handshake, and waits until its work has ended.</summary>
    public void Dispose()
    {
        State = WebSocketState.Closed;
        outgoing.Writer.TryComplete();
        abort.Cancel();
        try
        {
            running?.Wait(CloseTimeout);
        }
        catch (AggregateException)
        {
            // Logged where it was started.
        }
    }

    /// <summary>Whether it was connected and its work has ended since.</summary>
    internal bool HasEnded => running is { IsCompleted: true };

    public void DispatchMessageQueue()
    {
        for (var due = happened.Count; due > 0 && State != WebSocketState.Closed && happened.TryDequeue(out var raise); due--)
            Guarded.Call(raise, static action => action());
    }

    async Task RunAsync(IDisposable handshake)
    {
        using var socket = new ClientWebSocket();
        socket.Options.CollectHttpResponseDetails = true;
        try
        {
            foreach (var (name, value) in headers)
                socket.Options.SetRequestHeader(name, value);
            await socket.ConnectAsync(new Uri(url), http, abort.Token);
            happened.Enqueue(() =>
            {
                State = WebSocketState.Open;
                Guarded.Raise(Opened);
            });
            handshake.Dispose();

            var sending = SendAllAsync(socket);
            await ReceiveAllAsync(socket);
            outgoing.Writer.TryComplete();
            await sending;
        }
        catch (Exception error)
        {
            // A receive that the sending side's abort ended says only "Aborted": the loss is what the send met.
            var isRefused = socket.HttpStatusCode is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden;
            var cause = Volatile.Read(ref sendFailure) ?? error;
            happened.Enqueue(() =>
            {
                IsRefused = isRefused;
                Guarded.Raise(Failed, cause.Message);
            });
        }

        var status = socket.CloseStatus ?? WebSocketCloseStatus.EndpointUnavailable;
        happened.Enqueue(() =>
        {
            Close();
            Guarded.Raise(Closed, status);
        });
        handshake.Dispose();
    }

    async Task ReceiveAllAsync(ClientWebSocket socket)
    {
        var buffer = new byte[16 * 1024];
        using var frame = new MemoryStream();
        while (await socket.ReceiveAsync(buffer.AsMemory(), abort.Token) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            frame.Write(buffer, 0, piece.Count);
            if (!piece.EndOfMessage)
                continue;

            var whole = frame.ToArray();
            frame.SetLength(0);
            happened.Enqueue(() => Guarded.Raise(MessageReceived, whole));
        }
    }

    async Task SendAllAsync(ClientWebSocket socket)
    {
        try
        {
            await foreach (var text in outgoing.Reader.ReadAllAsync(abort.Token))
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, abort.Token);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The receiving side reports the loss; this makes sure that it notices. A send that finds the socket aborted
            // already comes after a loss that the receiving side met first, which is then the one to tell.
            if (error is not WebSocketException { WebSocketErrorCode: WebSocketError.InvalidState })
                Volatile.Write(ref sendFailure, error);
            socket.Abort();
        }
    }
}
