using System.Net.WebSockets;

namespace Glimmerock.Platform;

/// <summary>
/// One WebSocket connection, seen from the main thread. Its events are raised inside <see cref="DispatchMessageQueue"/>,
/// in the order in which they happened, so the last frames before a close are never lost. An error is followed by a close.
/// </summary>
public interface IWebSocket
{
    event Action<byte[]>? MessageReceived;

    event Action<string>? Failed;

    event Action<WebSocketCloseStatus>? Closed;

    event Action? Opened;

    WebSocketState State { get; }

    /// <summary>Whether the server turned the handshake down for its credential, as it does a token it no longer takes.</summary>
    bool IsRefused => false;

    void Connect();

    /// <summary>Queues a text frame. Frames go out in the order of the calls.</summary>
    void SendText(string text);

    /// <summary>Closes once the queued frames have gone out. No event is raised after this.</summary>
    void Close();

    void DispatchMessageQueue();
}

public delegate IWebSocket WebSocketFactory(string url, IReadOnlyDictionary<string, string> headers);
