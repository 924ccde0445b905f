using System.Net.WebSockets;

namespace Glimmerock.Playtest;

/// <summary>
/// Holds each arriving frame back by up to a tenth of a second of real time, keeping their order, so that the world's
/// answers and news come in late as they do on a slow line.
/// </summary>
sealed class LateFrames : IWebSocket
{
    const int LongestDelayMs = 100;

    readonly IWebSocket real;
    readonly Random random;
    readonly Queue<(long Due, byte[] Frame)> waiting = new();

    public LateFrames(IWebSocket real, Random random)
    {
        (this.real, this.random) = (real, random);
        real.MessageReceived += Hold;
        real.Opened += () => Opened?.Invoke();

        // What went before a failure or a close is still told first.
        real.Failed += reason => Release(() => Failed?.Invoke(reason));
        real.Closed += status => Release(() => Closed?.Invoke(status));
    }

    public event Action<byte[]>? MessageReceived;

    public event Action<string>? Failed;

    public event Action<WebSocketCloseStatus>? Closed;

    public event Action? Opened;

    public WebSocketState State => real.State;

    public void Connect() => real.Connect();

    public void SendText(string text) => real.SendText(text);

    public void Close()
    {
        waiting.Clear();
        real.Close();
    }

    public void DispatchMessageQueue()
    {
        real.DispatchMessageQueue();
        while (waiting.TryPeek(out var next) && next.Due <= Environment.TickCount64)
            MessageReceived?.Invoke(waiting.Dequeue().Frame);
    }

    void Hold(byte[] frame)
    {
        var after = waiting.Count > 0 ? waiting.Last().Due : 0;
        int delay;
        lock (random)
            delay = random.Next(LongestDelayMs);
        waiting.Enqueue((Math.Max(after, Environment.TickCount64 + delay), frame));
    }

    void Release(Action then)
    {
        while (waiting.TryDequeue(out var held))
            MessageReceived?.Invoke(held.Frame);
        then();
    }
}
