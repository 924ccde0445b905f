using System.Net;
using Microsoft.AspNetCore.Http;

namespace Glimmerock.Server;

/// <summary>
/// How many sockets may be open at once: a few for each account, more for each address and, in all, what the process's
/// descriptors allow. A socket beyond them is refused at the handshake, and a client takes that for a lost connection.
/// </summary>
sealed class SocketCaps(int inAll)
{
    /// <summary>
    /// The game holds one and a second device another. A socket lost without a goodbye still counts until it is dropped as
    /// silent, so a few more are let in while a player on a bad network starts again.
    /// </summary>
    public const int PerAccount = 8;

    /// <summary>A household or a class of players behind one address.</summary>
    public const int PerAddress = 64;

    readonly Lock gate = new();
    readonly Dictionary<int, int> byAccount = [];
    readonly Dictionary<IPAddress, int> byAddress = [];
    int open;

    /// <summary>Holds a place for a socket until the returned one is disposed, or gives the status that refuses it.</summary>
    public Place? TryTake(int userId, IPAddress? remote, out int refusal)
    {
        var address = AddressGate.KeyOf(remote);
        lock (gate)
        {
            refusal = open >= inAll ? StatusCodes.Status503ServiceUnavailable
                : byAccount.GetValueOrDefault(userId) >= PerAccount || byAddress.GetValueOrDefault(address) >= PerAddress
                    ? StatusCodes.Status429TooManyRequests
                    : 0;
            if (refusal != 0)
                return null;

            open++;
            byAccount[userId] = byAccount.GetValueOrDefault(userId) + 1;
            byAddress[address] = byAddress.GetValueOrDefault(address) + 1;
            return new Place(this, userId, address);
        }
    }

    void Free(int userId, IPAddress address)
    {
        lock (gate)
        {
            open--;
            Lower(byAccount, userId);
            Lower(byAddress, address);
        }

        static void Lower<T>(Dictionary<T, int> counts, T key) where T : notnull
        {
            if (counts[key] == 1)
                counts.Remove(key);
            else
                counts[key]--;
        }
    }

    public sealed class Place(SocketCaps caps, int userId, IPAddress address) : IDisposable
    {
        int isFreed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isFreed, 1) == 0)
                caps.Free(userId, address);
        }
    }
}
