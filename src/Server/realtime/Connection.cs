using System.Net.WebSockets;
using System.Threading.Channels;

namespace Glimmerock.Server;

/// <summary>
/// One player's socket. Sending only queues, so a slow peer holds up nobody; one that falls too far behind is cut.
/// </summary>
sealed class Connection(WebSocket socket, int userId, string uid, TimeProvider time)
{
    const int MaxQueuedFrames = 2048;

    readonly Channel<byte[]> outgoing =
        Channel.CreateBounded<byte[]>(new BoundedChannelOptions(MaxQueuedFrames) { SingleReader = true });
    long lastHeard = time.GetTimestamp();
    bool isDropped;

    public int UserId => userId;

    public string Uid => uid;

    /// <summary>The room that this socket is a member of. Only that room sets it.</summary>
    public Room? Room { get; set; }

    public TimeSpan Silence => time.GetElapsedTime(Volatile.Read(ref lastHeard));

    public void Heard() => Volatile.Write(ref lastHeard, time.GetTimestamp());

    public void Send(byte[] frame)
    {
        if (!outgoing.Writer.TryWrite(frame) && outgoing.Reader.Count >= MaxQueuedFrames)
            Drop();
    }

    /// <summary>
    /// Cuts the socket from another thread, since the caller may hold a room's lock. Its reader then cleans up.
    /// </summary>
    public void Drop()
    {
        // The queue may be closed already: a peer can say goodbye and then refuse its last frames.
        outgoing.Writer.TryComplete();
        if (!Interlocked.Exchange(ref isDropped, true))
            ThreadPool.QueueUserWorkItem(static socket => socket.Abort(), socket, preferLocal: false);
    }

    /// <summary>Lets <see cref="WriteAsync"/> end once what is queued has gone out.</summary>
    public void Finish() => outgoing.Writer.TryComplete();

    public async Task WriteAsync()
    {
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync())
                await socket.SendAsync(frame.AsMemory(), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        }
        catch (Exception error) when (IsLoss(error))
        {
            socket.Abort();
        }
    }

    public static bool IsLoss(Exception error) =>
        error is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;
}
