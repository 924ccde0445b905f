using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Glimmerock.Server;

/// <summary>
/// Holds each address to a number of open connections, sockets and calls together, so that one machine cannot take the
/// connections that the world has room for. The surplus is closed before its TLS handshake, which is the dear part.
/// </summary>
sealed class AddressGate
{
    /// <summary>Far more than a household's games hold: each has a socket and a few calls under way.</summary>
    public const int PerAddress = 256;

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, int> open = [];

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var address = KeyOf((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (!TryEnter(address))
            return;
        try
        {
            await next(connection).ConfigureAwait(false);
        }
        finally
        {
            Leave(address);
        }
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

    bool TryEnter(IPAddress address)
    {
        lock (gate)
        {
            var count = open.GetValueOrDefault(address);
            if (count >= PerAddress)
                return false;
            open[address] = count + 1;
            return true;
        }
    }

    void Leave(IPAddress address)
    {
        lock (gate)
        {
            if (open[address] == 1)
                open.Remove(address);
            else
                open[address]--;
        }
    }
}
