using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading.Channels;

namespace Glimmerock.Server;

/// <summary>
/// Takes the world's connections straight from the system on a thread of its own, on Linux, and puts each to the address gate
/// as the bare descriptor that it is. One that the gate closes at once or holds unanswered then costs neither an object nor a
/// turn of the threads that serve the players: a few dozen machines taking and dropping thousands of connections a second
/// would otherwise fill the collector's youngest generation with sockets and addresses, and the held ones would outlive it.
/// Only those let in become sockets, which the web server takes from <see cref="AcceptAsync"/>.
/// </summary>
sealed class OwnListener
{
    // Linux's numbers.
    const int InterNetwork = 2, InterNetworkV6 = 10, CloseOnExec = 0x80000, NonBlocking = 0x800, Readable = 1;
    const int Interrupted = 4, BadHandle = 9, TryAgain = 11, Invalid = 22, NotASocket = 88;
    const int Forbidden = 1, NoStreams = 63, NoNetwork = 64, ProtocolError = 71, NoProtocolOption = 92, NoProtocol = 93,
        NoSocketType = 94, NotSupported = 95, NetworkDown = 100, NetworkUnreachable = 101, Aborted = 103, TimedOut = 110,
        HostDown = 112, HostUnreachable = 113;

    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);
    static readonly AddressGate.Machine Unknown = AddressGate.Machine.Of(AddressGate.KeyOf(null));

    readonly Socket listener;
    readonly AddressGate gate;

    // Read by the web server and, as the world stops, by Stop, which may overlap.
    readonly Channel<(Socket Socket, object Place)> admitted =
        Channel.CreateUnbounded<(Socket, object)>(new UnboundedChannelOptions { SingleWriter = true });

    // Written once to wake the thread for good, as the world stops taking connections.
    readonly int wake;
    readonly Thread thread;
    int isStopped;

    public OwnListener(Socket listener, AddressGate gate)
    {
        (this.listener, this.gate) = (listener, gate);
        wake = eventfd(0, CloseOnExec | NonBlocking);
        if (wake < 0)
            throw new SocketException(Marshal.GetLastPInvokeError());

        // The thread only ever takes what the system says is waiting; the descriptor stays open until it is done with it.
        listener.Blocking = false;
        var isHeld = false;
        listener.SafeHandle.DangerousAddRef(ref isHeld);
        thread = new Thread(Run) { IsBackground = true, Name = "World listener" };
        thread.Start();
    }

    public static bool IsAvailable => OperatingSystem.IsLinux();

    /// <summary>The next connection that the gate let in, with its place; null once the world takes no more.</summary>
    public async ValueTask<(Socket Socket, object Place)?> AcceptAsync(CancellationToken cancellationToken)
    {
        try
        {
            return await admitted.Reader.ReadAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (Exception error) when (error is ChannelClosedException or OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>Stops taking connections and closes those let in that nothing took; once.</summary>
    public void Stop()
    {
        if (Interlocked.Exchange(ref isStopped, 1) != 0)
            return;
        ulong once = 1;
        write(wake, ref once, sizeof(ulong));
        thread.Join();
        close(wake);
        while (admitted.Reader.TryRead(out var left))
        {
            left.Socket.Dispose();
            gate.Abandon(left.Place);
        }
    }

    /// <summary>Closes a descriptor that the world holds as a number.</summary>
    public static void Close(int handle) => close(handle);

    void Run()
    {
        var handle = (int)listener.SafeHandle.DangerousGetHandle();
        var address = default(SocketAddress);
        try
        {
            var waits = new Waits { Listener = new Wait(handle), Wake = new Wait(wake) };
            while (true)
            {
                (waits.Listener.Returned, waits.Wake.Returned) = (0, 0);
                if (poll(ref waits, 2, -1) < 0)
                {
                    // Interrupted, or short of memory for a moment.
                    if (Marshal.GetLastPInvokeError() == Interrupted || !IsWoken(Pause))
                        continue;
                    return;
                }

                if (waits.Wake.Returned != 0 || !TakeWaiting(handle, ref address))
                    return;
            }
        }
        finally
        {
            admitted.Writer.TryComplete();
            listener.SafeHandle.DangerousRelease();
        }
    }

    /// <summary>Takes every connection that waits; false once the listener can take none, for good.</summary>
    bool TakeWaiting(int handle, ref SocketAddress address)
    {
        while (true)
        {
            var length = Unsafe.SizeOf<SocketAddress>();
            var accepted = accept4(handle, ref address, ref length, CloseOnExec);
            if (accepted >= 0)
            {
                Admit(accepted, address);
                continue;
            }

            switch (Marshal.GetLastPInvokeError())
            {
                case TryAgain:
                    return true;
                case Interrupted or Aborted or ProtocolError or NetworkDown or NoProtocolOption or HostDown or NoNetwork
                    or HostUnreachable or NotSupported or NetworkUnreachable or TimedOut or NoStreams or NoProtocol
                    or NoSocketType or Forbidden:
                    // Interrupted, or one that failed or was refused on its way in (aborted, a protocol or network error,
                    // forbidden by the firewall), which Linux reports here: that one is gone, and the next may be fine.
                    continue;
                case BadHandle or Invalid or NotASocket:
                    // The listener itself is closed or no longer listens.
                    return false;
                default:
                    // Short of descriptors or memory, or what else may pass: the connection stays in the backlog and would
                    // fail again at once. Wait a moment for some to be given back rather than spin, and go on taking them.
                    return !IsWoken(Pause);
            }
        }
    }

    void Admit(int handle, SocketAddress address)
    {
        var bytes = (ReadOnlySpan<byte>)address;
        var machine = MemoryMarshal.Read<ushort>(bytes) switch
        {
            InterNetwork => AddressGate.Machine.OfIPv4(bytes.Slice(4, 4)),
            InterNetworkV6 => AddressGate.Machine.OfIPv6(bytes.Slice(8, 16)),
            _ => Unknown,
        };
        if (gate.Admit(handle, machine) is not { } place)
            return;

        var owned = new SafeSocketHandle(handle, ownsHandle: true);
        Socket? socket = null;
        try
        {
            socket = new Socket(owned);
            if (socket.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6)
                socket.NoDelay = true;
            if (admitted.Writer.TryWrite((socket, place)))
                return;
        }
        catch (SocketException)
        {
            // Reset as it was taken.
        }

        if (socket is null)
            owned.Dispose();
        else
            socket.Dispose();
        gate.Abandon(place);
    }

    /// <summary>Waits as long unless the world stops meanwhile: whether it does.</summary>
    bool IsWoken(TimeSpan within)
    {
        var waits = new Waits { Listener = new Wait(-1), Wake = new Wait(wake) };
        var woken = poll(ref waits, 2, (int)within.TotalMilliseconds);
        if (woken < 0)
            Thread.Sleep(within);
        return woken > 0 && waits.Wake.Returned != 0;
    }

    /// <summary>Room for any address that the system gives: sockaddr_storage.</summary>
    [InlineArray(128)]
    struct SocketAddress
    {
        byte first;
    }

    /// <summary>What poll waits for on one descriptor; a negative one is passed over.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Wait(int handle)
    {
        public int Handle = handle;
        public short Asked = Readable;
        public short Returned;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Waits
    {
        public Wait Listener;
        public Wait Wake;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int accept4(int socket, ref SocketAddress address, ref int length, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int poll(ref Waits waits, nuint count, int timeout);

    [DllImport("libc", SetLastError = true)]
    static extern int eventfd(uint initial, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern nint write(int handle, ref ulong value, nuint count);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int handle);
}
