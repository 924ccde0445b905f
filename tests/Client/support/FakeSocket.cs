using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

/// <summary>
/// A socket whose far end is the test. What the test does to it takes effect at once, but for the answer to each heartbeat,
/// which comes with the next step as the world's would.
/// </summary>
public sealed class FakeSocket(string url, IReadOnlyDictionary<string, string> headers) : IWebSocket
{
    const string HeartbeatReply =
        """{"topic":"zovirir","event":"phx_reply","payload":{"status":"ok","response":{}},"ref":"heartbeat_ref"}""";

    readonly Queue<byte[]> replies = new();

    public event Action<byte[]>? MessageReceived;

    public event Action<string>? Failed;

    public event Action<WebSocketCloseStatus>? Closed;

    public event Action? Opened;

    public string Url => url;
    public IReadOnlyDictionary<string, string> Headers => headers;
    public WebSocketState State { get; private set; }
    public bool IsRefused { get; private set; }
    public List<string> Sent { get; } = [];

    public void Connect() => State = WebSocketState.Connecting;

    public void SendText(string text)
    {
        Sent.Add(text);
        var frame = JObject.Parse(text);
        if ((string?)frame["event"] == "heartbeat" && State == WebSocketState.Open)
            replies.Enqueue(Encoding.UTF8.GetBytes(HeartbeatReply));
    }

    public void Close() => State = WebSocketState.Closed;

    public void DispatchMessageQueue()
    {
        while (State == WebSocketState.Open && replies.TryDequeue(out var reply))
            MessageReceived?.Invoke(reply);
    }

    public void Accept()
    {
        State = WebSocketState.Open;
        Opened?.Invoke();
    }

    /// <summary>As in a step, so that what a listener awaits comes back to the main thread and cannot outlive the test.</summary>
    public void Receive(string topic, string eventName, string payload, string reference = "") => GameLoop.Run(() =>
        MessageReceived?.Invoke(Encoding.UTF8.GetBytes(
            $$"""{"topic":"{{topic}}","event":"{{eventName}}","payload":{{payload}},"ref":"{{reference}}"}""")));

    /// <summary>Turns the handshake down, as a server does a token that it no longer takes.</summary>
    public void Refuse()
    {
        IsRefused = true;
        Drop();
    }

    public void Drop()
    {
        Failed?.Invoke("Connection reset");
        Close();
        Closed?.Invoke(WebSocketCloseStatus.EndpointUnavailable);
    }
}
