/*
 * Takes hold of what a world needs before it can be hosted, and gives it back in reverse order.
 * TryTake waits its turn on start.lock, tries host.lock once, and runs the constructor while it
 * still holds the turn. The constructor pushes what it opens onto one stack, which Dispose
 * empties, whether a step fails halfway or the owner is done with the world.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Glimmerock.Server;

/// <summary>
/// The right to host a folder's world, with all that can fail already in hand: lock, settings, database and port.
/// </summary>
sealed class WorldClaim : IDisposable
{
    readonly Stack<IDisposable> held = [];

    WorldClaim(IDisposable hostLock, WorldFolder folder, WorldOptions options)
    {
        // The claim owns the lock from here, before the try, so a throw from a step below releases
        // it too.
        held.Push(hostLock);
        try
        {
            Folder = folder;
            Log = TextWriter.Synchronized(options.Log);
            Settings = options.Settings ?? folder.ReadSettings();
            SigningKey = folder.SigningKey();
            held.Push(Certificate = folder.Certificate());
            // Hosted was settled when the folder object was made, so a key or certificate written
            // just above doesn't make a new world count as hosted before.
            held.Push(Database = new Database(folder.DatabasePath, Log, folder.Hosted));
            held.Push(Listener = Listen(options, folder.LastEndPoint?.Port ?? 0));

            var everywhere = options.Listen.Equals(IPAddress.Any) || options.Listen.Equals(IPAddress.IPv6Any);
            var reachable = new IPEndPoint(everywhere ? IPAddress.Loopback : options.Listen, EndPoint.Port);
            folder.Remember(reachable, Log);
            Address = new WorldAddress(reachable.ToString(), SelfSignedCertificate.Fingerprint(Certificate));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public WorldFolder Folder { get; }

    /// <summary>Where unexpected failures are written, by any thread.</summary>
    public TextWriter Log { get; }
    public WorldSettings Settings { get; }
    public byte[] SigningKey { get; }
    public X509Certificate2 Certificate { get; }
    public Database Database { get; }
    public Socket Listener { get; }
    public WorldAddress Address { get; }
    public IPEndPoint EndPoint => (IPEndPoint)Listener.LocalEndPoint!;

    /// <summary>Null when another hosts this world; its address and certificate are then in the folder.</summary>
    public static WorldClaim? TryTake(WorldFolder folder, WorldOptions options)
    {
        try
        {
            // Windows that open together pass through here one by one, so the loser never reads a half-made folder.
            using var turn = WaitForTurn(folder);
            return folder.TryLock("host.lock") is { } hostLock ? new WorldClaim(hostLock, folder, options) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            throw new WorldException($"Can't use the world in {folder.Root}: {error.Message}", error);
        }
    }

    public void Dispose()
    {
        while (held.TryPop(out var resource))
            resource.Dispose();
    }

    static IDisposable WaitForTurn(WorldFolder folder)
    {
        // Tries 20 ms apart, so about half a minute in all.
        for (var attempt = 0; attempt < 1500; attempt++)
        {
            if (folder.TryLock("start.lock") is { } turn)
                return turn;
            Thread.Sleep(20);
        }

        throw new WorldException($"Another program is stuck starting the world in {folder.Root}.");
    }

    static Socket Listen(WorldOptions options, int lastPort)
    {
        var port = options.Port ?? lastPort;
        if (port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            throw new WorldException($"{port} is not a port number.");

        var socket = new Socket(options.Listen.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Must come before Bind; the loopback remembered for this wildcard is an IPv4 address.
            if (options.Listen.Equals(IPAddress.IPv6Any))
                socket.DualMode = true;
            socket.Bind(new IPEndPoint(options.Listen, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException error)
        {
            socket.Dispose();
            // Only a remembered port gives way to any free one: if 5000 is remembered but taken,
            // the second call gets 0, and throws if that fails as well. A port set in the options
            // throws at the first failure.
            if (options.Port is null && lastPort != 0)
                return Listen(options, lastPort: 0);
            throw new WorldException($"Can't listen on {options.Listen}:{port}: {error.Message}.", error);
        }
    }
}
