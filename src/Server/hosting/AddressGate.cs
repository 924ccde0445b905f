using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Glimmerock.Server;

/// <summary>
/// Holds each address to a number of open connections, sockets and calls together, and to a pace of new ones, so that one
/// machine can neither take the connections that the world has room for nor keep it busy with handshakes. No surplus
/// connection gets as far as its TLS handshake, which is the dear part: some milliseconds of the world's time; nor does it
/// get more than its bare socket, since thousands of them a second would keep the collector busy. One beyond the pace is
/// held unanswered for a while before it is closed, so that a client that waits for each answer slows down rather than
/// trying again at once; one beyond the number is closed at once. An address's handshakes take their turns, a few
/// at a time, so that a burst of them leaves the world's threads to everyone else. As the world nears its share of
/// connections, each new one closes the idlest of the address that holds most, so that a few dozen machines can take no
/// more than their share while a newcomer from elsewhere still gets in.
/// </summary>
sealed class AddressGate(TimeProvider time, int inAll)
{
    /// <summary>Far more than a household's games hold: each has a socket and a few calls under way.</summary>
    public const int PerAddress = 256;

    /// <summary>
    /// New connections an address may make in a second, once it has made <see cref="PerAddress"/> at once. A game keeps its
    /// connections, and makes a new one about once a minute: this is two a minute for each of 64 games.
    /// </summary>
    public const int NewPerSecond = 2;

    static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(PerAddress / NewPerSecond);
    static readonly TimeSpan Hold = TimeSpan.FromSeconds(5), ReleaseEvery = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// How long a connection may wait after its handshake before its first request begins: a client sends it at once, in the
    /// flight after its last of the handshake, so this leaves room for a packet or two lost on the way.
    /// </summary>
    public static readonly TimeSpan FirstRequest = TimeSpan.FromSeconds(3);

    /// <summary>An address's TLS handshakes under way at once: each takes some milliseconds of a thread.</summary>
    public const int HandshakesAtOnce = 4;

    static readonly object HandshakeKey = new(), PlaceKey = new();

    readonly Lock gate = new();
    readonly Dictionary<Machine, Share> shares = [];
    readonly ConcurrentDictionary<string, Held> byId = [];

    // The addresses of those held beyond their pace, one for each, in the order taken, which is the order in which their time
    // is up. One closed sooner to make room leaves its address here, which then finds nothing due.
    readonly Queue<(Share Share, long Opened)> waiting = [];
    ITimer? release;

    // Those whose time is up, closed together; kept from one release to the next, under its own lock.
    readonly Lock releasing = new();
    readonly List<Unanswered> due = [];
    bool isClosed;
    long lastSweep = time.GetTimestamp();

    // Connections other than sockets, which Kestrel holds to the world's share.
    int calls;

    /// <summary>
    /// Where a connection comes in only in the place of another: a little below the share, so that those closed to make room
    /// are gone before a burst of newcomers could find the share taken.
    /// </summary>
    int NearlyFull => inAll - Math.Max(2, inAll / 64);

    /// <summary>
    /// Decides on a connection as soon as it is taken, before anything is spent on it: null when it is closed at once or held
    /// unanswered here, and else its place, which <see cref="Admitted"/> gives to what serves it.
    /// </summary>
    public object? Admit(Socket socket) =>
        Admit(Machine.Of(KeyOf((socket.RemoteEndPoint as IPEndPoint)?.Address)), new Unanswered(socket, Handle: -1, Opened: 0));

    /// <summary>
    /// The same for a connection that is as yet only the system's descriptor, from the given machine: one that is closed or held
    /// costs no managed memory at all.
    /// </summary>
    public object? Admit(int handle, Machine machine) => Admit(machine, new Unanswered(Socket: null, handle, Opened: 0));

    object? Admit(Machine machine, Unanswered connection)
    {
        var now = time.GetTimestamp();
        Held? admitted = null;
        lock (gate)
        {
            if (!isClosed && Enter(machine, now) is { } entered)
            {
                if (!entered.IsInPace)
                {
                    // Held as the bare socket that it is, in the order taken, and closed once its time is up.
                    entered.Share.Unanswered.Enqueue(connection with { Opened = now });
                    waiting.Enqueue((entered.Share, now));
                    release ??= time.CreateTimer(_ => Release(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
                    if (waiting.Count == 1)
                        release.Change(Hold, Timeout.InfiniteTimeSpan);
                    return null;
                }

                admitted = new Held(entered.Share, now);
                entered.Share.Connections.Add(admitted);
            }
        }

        if (admitted is null)
            connection.Close();
        return admitted;
    }

    /// <summary>Gives back the place of a connection let in that was closed before anything served it.</summary>
    public void Abandon(object place)
    {
        lock (gate)
            Leave((Held)place);
    }

    /// <summary>
    /// Gives a connection that the gate let in the place that <see cref="Admit"/> found for it, which it gives back when it
    /// closes, also when it is closed before it is served.
    /// </summary>
    public void Admitted(ConnectionContext connection, object place)
    {
        var held = (Held)place;
        connection.Items[PlaceKey] = held;
        connection.ConnectionClosed.Register(() =>
        {
            lock (gate)
                Leave(held);
        });
    }

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        if (!connection.Items.TryGetValue(PlaceKey, out var place) || place is not Held held)
        {
            await next(connection).ConfigureAwait(false);
            return;
        }

        connection.Items.Remove(PlaceKey);
        lock (gate)
        {
            held.Connection = connection;
            if (held.IsClosing)
            {
                Leave(held);
                return;
            }
        }

        var share = held.Share;
        var turn = new Turn(share.Handshakes);
        byId[connection.ConnectionId] = held;
        try
        {
            if (await share.Handshakes.WaitAsync(Hold, connection.ConnectionClosed).ConfigureAwait(false))
            {
                turn.IsTaken = true;
                connection.Items[HandshakeKey] = turn;
                await next(connection).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            // The peer gave up first.
        }
        finally
        {
            turn.End();
            byId.TryRemove(connection.ConnectionId, out _);
            lock (gate)
                Leave(held);
        }
    };

    /// <summary>Closes the connections held beyond their pace whose time is up.</summary>
    void Release()
    {
        lock (releasing)
        {
            lock (gate)
            {
                var now = time.GetTimestamp();
                while (waiting.TryPeek(out var next) && time.GetElapsedTime(next.Opened, now) >= Hold)
                {
                    waiting.Dequeue();
                    var share = next.Share;
                    while (share.Unanswered.TryPeek(out var held) && time.GetElapsedTime(held.Opened, now) >= Hold)
                        due.Add(TakeUnanswered(share));
                }

                // Those due within a moment of each other go together.
                if (waiting.TryPeek(out var first))
                    release!.Change(Hold - time.GetElapsedTime(first.Opened, now) + ReleaseEvery, Timeout.InfiniteTimeSpan);
            }

            // Out of the gate's lock, which the connections being served take as they open and close.
            foreach (var held in due)
                held.Close();
            due.Clear();
        }
    }

    /// <summary>Closes the connections held beyond their pace at once, as the world stops taking any.</summary>
    public void CloseHeld()
    {
        List<Unanswered> due = [];
        lock (gate)
        {
            isClosed = true;
            foreach (var share in shares.Values)
            {
                while (share.Unanswered.Count > 0)
                    due.Add(TakeUnanswered(share));
            }

            waiting.Clear();
            release?.Dispose();
        }

        foreach (var held in due)
            held.Close();
    }

    /// <summary>
    /// Takes the address's connection held longest beyond its pace, giving back its place; under the gate's lock.
    /// </summary>
    Unanswered TakeUnanswered(Share share)
    {
        share.Open--;
        calls--;
        return share.Unanswered.Dequeue();
    }

    /// <summary>
    /// Marks a connection busy while it is asked something, and a socket for as long as it is open: a socket is counted apart,
    /// and never closed to make room here.
    /// </summary>
    public RequestDelegate Busy(RequestDelegate next) => async context =>
    {
        if (!byId.TryGetValue(context.Connection.Id, out var held))
        {
            await next(context).ConfigureAwait(false);
            return;
        }

        var isSocket = context.WebSockets.IsWebSocketRequest;
        lock (gate)
        {
            held.Requests++;
            (held.IsSocket, held.LastActive) = (isSocket, time.GetTimestamp());
            if (isSocket)
                calls--;
        }

        try
        {
            await next(context).ConfigureAwait(false);
        }
        finally
        {
            lock (gate)
            {
                held.Requests--;
                (held.IsSocket, held.LastActive) = (false, time.GetTimestamp());
                if (isSocket)
                    calls++;
            }
        }
    };

    /// <summary>
    /// Runs once the connection's TLS handshake is done: gives the address's turn to the next one, and hands the connection to
    /// the web server only once its first request begins to come in, which a client that opened it to ask something sends at
    /// once. One that sends nothing for <see cref="FirstRequest"/> is closed, having cost no more than its socket and TLS.
    /// </summary>
    public static ConnectionDelegate Handshaken(ConnectionDelegate next) => async connection =>
    {
        (connection.Items.TryGetValue(HandshakeKey, out var turn) ? turn as Turn : null)?.End();
        var input = connection.Transport.Input;

        // Also as the world stops, which asks each connection to close and waits for it.
        var closing = connection.Features.Get<IConnectionLifetimeNotificationFeature>()?.ConnectionClosedRequested ?? default;
        using (var patience = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed, closing))
        {
            patience.CancelAfter(FirstRequest);
            try
            {
                var first = await input.ReadAsync(patience.Token).ConfigureAwait(false);
                if (first.Buffer.IsEmpty)
                {
                    // Closed, or cancelled.
                    return;
                }

                // Left to be read again, as if never looked at.
                input.AdvanceTo(first.Buffer.Start);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }

        await next(connection).ConfigureAwait(false);
    };

    /// <summary>
    /// What counts as one machine: an IPv4 address, also when it comes mapped into IPv6, and an IPv6 network of 64 bits,
    /// which is what one home or one host is given.
    /// </summary>
    public static IPAddress KeyOf(IPAddress? address)
    {
        if (address is null)
            return IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    /// <summary>
    /// What <see cref="KeyOf"/> makes of an address, as two numbers, so that the gate's books cost nothing to look up.
    /// </summary>
    public readonly record struct Machine(ulong High, ulong Low)
    {
        /// <summary>The top of an IPv4 address mapped into IPv6.</summary>
        const ulong MappedIPv4 = 0xFFFF_0000_0000;

        /// <summary>From what <see cref="KeyOf"/> gives.</summary>
        public static Machine Of(IPAddress key)
        {
            Span<byte> bytes = stackalloc byte[16];
            if (!key.TryWriteBytes(bytes, out var length))
                return default;
            return length == 4
                ? new Machine(0, MappedIPv4 | BinaryPrimitives.ReadUInt32BigEndian(bytes))
                : new Machine(BinaryPrimitives.ReadUInt64BigEndian(bytes), BinaryPrimitives.ReadUInt64BigEndian(bytes[8..]));
        }

        /// <summary>From an IPv4 address as the system gives it, in the network's order.</summary>
        public static Machine OfIPv4(ReadOnlySpan<byte> address) =>
            new(0, MappedIPv4 | BinaryPrimitives.ReadUInt32BigEndian(address));

        /// <summary>
        /// From an IPv6 address as the system gives it: an IPv4 one that it carries, or else its network of 64 bits.
        /// </summary>
        public static Machine OfIPv6(ReadOnlySpan<byte> address)
        {
            var (high, low) = (BinaryPrimitives.ReadUInt64BigEndian(address), BinaryPrimitives.ReadUInt64BigEndian(address[8..]));
            return high == 0 && low >> 32 == MappedIPv4 >> 32 ? new Machine(0, low) : new Machine(high, 0);
        }
    }

    /// <returns>The address's share and whether the connection keeps its pace; null when it holds as many as it may.</returns>
    (Share Share, bool IsInPace)? Enter(Machine address, long now)
    {
        // An address is forgotten once it holds nothing and could make as many again as at first.
        if (time.GetElapsedTime(lastSweep, now) >= SweepInterval)
        {
            lastSweep = now;
            foreach (var (other, share) in shares)
            {
                if (share.Open == 0 && share.Allowance(now, time) >= PerAddress)
                    shares.Remove(other);
            }
        }

        if (!shares.TryGetValue(address, out var held))
            shares[address] = held = new Share { Counted = now, Left = PerAddress };
        if (held.Open >= PerAddress)
            return null;

        // Near the share, a connection comes in only in the place of one from an address that holds more, and only in its
        // address's pace: else each one closed would come again at once and close another, without end.
        var left = held.Allowance(now, time);
        if (calls >= NearlyFull && (left < 1 || !MakeRoom(held.Open)))
            return null;
        held.Open++;
        calls++;
        if (left < 1)
            return (held, false);
        (held.Left, held.Counted) = (left - 1, now);
        return (held, true);
    }

    /// <summary>
    /// Closes the idlest connection of the address that holds most, if it would still hold more than the newcomer's; failing an
    /// idle one, the one that has been asking longest, since a game's calls are answered at once. A socket is never closed here.
    /// </summary>
    /// <returns>Whether one was closed.</returns>
    bool MakeRoom(int newcomersHeld)
    {
        var fullest = shares.Values.Where(share => share.Open > newcomersHeld + 1).OrderByDescending(share => share.Open);
        foreach (var share in fullest)
        {
            var longest = share.Connections.Where(held => !held.IsSocket && !held.IsClosing)
                .MinBy(held => (held.Requests > 0, held.LastActive));
            if (share.Unanswered.TryPeek(out var unanswered)
                && (longest is null || longest.Requests > 0 || unanswered.Opened <= longest.LastActive))
            {
                // Held beyond its pace: it was never answered, and goes at once.
                TakeUnanswered(share).Close();
                return true;
            }

            if (longest is not null)
            {
                // One taken but not yet served sees that it is closing as it begins.
                longest.IsClosing = true;
                longest.Connection?.Abort(new ConnectionAbortedException("Closed to make room for another address."));
                return true;
            }
        }

        return false;
    }

    /// <summary>Gives back a connection's place, once; under the gate's lock.</summary>
    void Leave(Held held)
    {
        if (held.IsGone)
            return;
        held.IsGone = true;
        var share = held.Share;
        share.Open--;
        share.Connections.Remove(held);
        calls--;
    }

    /// <summary>One connection, for as long as it is open.</summary>
    sealed class Held(Share share, long opened)
    {
        public Share Share => share;

        /// <summary>What serves it, once it is let in.</summary>
        public ConnectionContext? Connection { get; set; }

        /// <summary>Requests under way; a socket's lasts as long as the socket.</summary>
        public int Requests { get; set; }

        public bool IsSocket { get; set; }

        /// <summary>When its last request began or ended, or else when it was opened.</summary>
        public long LastActive { get; set; } = opened;

        public bool IsClosing { get; set; }

        public bool IsGone { get; set; }
    }

    sealed class Share
    {
        /// <summary>Its connections: those let in and those held unanswered.</summary>
        public int Open { get; set; }

        public HashSet<Held> Connections { get; } = [];

        /// <summary>Those held beyond its pace, in the order taken.</summary>
        public Queue<Unanswered> Unanswered { get; } = [];

        public SemaphoreSlim Handshakes { get; } = new(HandshakesAtOnce);

        /// <summary>New connections that the address may still make, as of <see cref="Counted"/>.</summary>
        public double Left { get; set; }

        public long Counted { get; set; }

        public double Allowance(long now, TimeProvider time) =>
            Math.Min(PerAddress, Left + (time.GetElapsedTime(Counted, now).TotalSeconds * NewPerSecond));
    }

    /// <summary>
    /// A connection held beyond its pace: the managed socket where the world takes its connections through the runtime, or
    /// else only the system's descriptor.
    /// </summary>
    readonly record struct Unanswered(Socket? Socket, int Handle, long Opened)
    {
        public void Close()
        {
            if (Socket is not null)
                Socket.Dispose();
            else
                OwnListener.Close(Handle);
        }
    }

    sealed class Turn(SemaphoreSlim handshakes)
    {
        int isEnded;

        public bool IsTaken { get; set; }

        public void End()
        {
            if (IsTaken && Interlocked.Exchange(ref isEnded, 1) == 0)
                handshakes.Release();
        }
    }
}
