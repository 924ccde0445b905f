using System.Net.WebSockets;
using System.Threading.Channels;

namespace Glimmerock.Server;

/// <summary>
/// One player's socket. Sending only queues, so a slow peer holds up nobody; one that falls too far behind is cut.
/// </summary>
sealed class Connection(WebSocket socket, int userId, string uid, string session, DateTimeOffset expires, TimeProvider time)
{
    public const int MaxQueuedFrames = 2048;

    /// <summary>
    /// What may wait for a peer, the frame going out included, before it is cut. A busy room sends a member some tens of
    /// kilobytes a second and a join's reply is a few, so a peer that reads far slower than its line still keeps up; and the
    /// world's whole share of sockets, stopped reading all at once, holds some 2.5 GB at most.
    /// </summary>
    public const int MaxQueuedBytes = 256 * 1024;

    // A peer that won't answer the closing handshake is cut after this.
    static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(5);
    static readonly TimeSpan ClosePoll = TimeSpan.FromMilliseconds(50);

    readonly Channel<byte[]> outgoing =
        Channel.CreateBounded<byte[]>(new BoundedChannelOptions(MaxQueuedFrames) { SingleReader = true });
    readonly HashSet<string> topics = [];
    long lastHeard = time.GetTimestamp();
    long queuedBytes;
    bool isDropped;
    bool isEnded;

    public int UserId => userId;

    /// <summary>
    /// What the player's sockets may still send; one player's sockets share them. They bound what a machine may make the
    /// world do in a real second, so they keep to the machine's own monotonic clock, whatever clock the world's rules keep.
    /// </summary>
    public Paces Paces { get; set; } = new(TimeProvider.System);

    public string Uid => uid;

    /// <summary>The sign-in session of the token that opened the socket.</summary>
    public string Session => session;

    /// <summary>When the token that opened the socket runs out; the session ends with it.</summary>
    public DateTimeOffset Expires => expires;

    /// <summary>The session is over: nothing more that the peer says is heard, and the socket closes.</summary>
    public bool IsEnded => Volatile.Read(ref isEnded);

    /// <summary>The session is over or the socket was cut: what the peer still sends is of no use.</summary>
    public bool IsGone => IsEnded || Volatile.Read(ref isDropped);

    /// <summary>The room that this socket is a member of. Only that room sets it.</summary>
    public Room? Room { get; set; }

    /// <summary>The topics besides a room's that this socket has joined.</summary>
    public string[] Topics
    {
        get
        {
            lock (topics)
                return [.. topics];
        }
    }

    public void Joined(string topic)
    {
        lock (topics)
            topics.Add(topic);
    }

    public bool Left(string topic)
    {
        lock (topics)
            return topics.Remove(topic);
    }

    public TimeSpan Silence => time.GetElapsedTime(Volatile.Read(ref lastHeard));

    public void Heard() => Volatile.Write(ref lastHeard, time.GetTimestamp());

    public void Excuse(TimeSpan span) => Interlocked.Add(ref lastHeard, (long)(span.TotalSeconds * time.TimestampFrequency));

    /// <summary>What waits for the peer, in bytes, the frame that is going out included.</summary>
    public long QueuedBytes => Interlocked.Read(ref queuedBytes);

    public void Send(byte[] frame)
    {
        // A peer that has stopped reading is cut once it holds its share, and what was queued for it goes with its socket.
        // One frame alone always goes, whatever its size: the world writes none larger than a room's reply holds.
        if (Interlocked.Add(ref queuedBytes, frame.Length) is var queued && queued > MaxQueuedBytes && queued != frame.Length)
        {
            Interlocked.Add(ref queuedBytes, -frame.Length);
            Drop();
        }
        else if (!outgoing.Writer.TryWrite(frame))
        {
            Interlocked.Add(ref queuedBytes, -frame.Length);
            if (outgoing.Reader.Count >= MaxQueuedFrames)
                Drop();
        }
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

    /// <summary>
    /// Ends the session: what is queued still goes out, then the closing handshake, which a client takes for a lost connection.
    /// </summary>
    public void End()
    {
        Volatile.Write(ref isEnded, true);
        Finish();
    }

    public async Task WriteAsync()
    {
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync())
            {
                await socket.SendAsync(frame.AsMemory(), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
                Interlocked.Add(ref queuedBytes, -frame.Length);
            }
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);

            // Only a close that we began waits for the peer's answer; the reader ends when it comes.
            for (var waited = TimeSpan.Zero; socket.State == WebSocketState.CloseSent; waited += ClosePoll)
            {
                if (waited >= CloseGrace)
                    socket.Abort();
                else
                    await Task.Delay(ClosePoll, time);
            }
        }
        catch (Exception error) when (IsLoss(error))
        {
            socket.Abort();
        }
    }

    public static bool IsLoss(Exception error) =>
        error is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;
}
