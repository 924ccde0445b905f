using System.Net;
using Microsoft.AspNetCore.Http;

namespace Glimmerock.Server;

/// <summary>
/// How many sockets may be open at once: a few for each account, more for each address and, in all, what the process's
/// descriptors allow. A socket beyond them is refused at the handshake, and a client takes that for a lost connection. Near
/// the share in all, a newcomer comes in only in the place of the most silent socket of the address that holds most, so that
/// a few dozen machines can't keep a player from elsewhere out.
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
    readonly Dictionary<IPAddress, HashSet<Place>> byAddress = [];
    int open;

    // Those closed to make room are gone a moment later; until then they hold their descriptors.
    int NearlyFull => inAll - Math.Max(2, inAll / 64);

    /// <summary>Holds a place for a socket until the returned one is disposed, or gives the status that refuses it.</summary>
    public Place? TryTake(int userId, IPAddress? remote, out int refusal)
    {
        var address = AddressGate.KeyOf(remote);
        lock (gate)
        {
            var held = byAddress.GetValueOrDefault(address)?.Count ?? 0;
            refusal = byAccount.GetValueOrDefault(userId) >= PerAccount || held >= PerAddress
                ? StatusCodes.Status429TooManyRequests
                : open >= inAll || (open >= NearlyFull && !MakeRoom(held)) ? StatusCodes.Status503ServiceUnavailable
                : 0;
            if (refusal != 0)
                return null;

            open++;
            byAccount[userId] = byAccount.GetValueOrDefault(userId) + 1;
            var place = new Place(this, userId, address);
            if (!byAddress.TryGetValue(address, out var places))
                byAddress[address] = places = [];
            places.Add(place);
            return place;
        }
    }

    /// <summary>
    /// Drops the most silent socket of the address that holds most, if it would still hold more than the newcomer's.
    /// </summary>
    /// <returns>Whether one was dropped.</returns>
    bool MakeRoom(int newcomersHeld)
    {
        foreach (var places in byAddress.Values.Where(places => places.Count > newcomersHeld + 1)
            .OrderByDescending(places => places.Count))
        {
            var quietest = places.Where(place => place is { Connection: not null, IsMadeRoomFor: false })
                .MaxBy(place => place.Connection!.Silence);
            if (quietest is not null)
            {
                quietest.IsMadeRoomFor = true;
                quietest.Connection!.Drop();
                return true;
            }
        }

        return false;
    }

    void Free(Place place)
    {
        lock (gate)
        {
            open--;
            Lower(byAccount, place.UserId);
            if (byAddress[place.Address] is { Count: 1 })
                byAddress.Remove(place.Address);
            else
                byAddress[place.Address].Remove(place);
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

        public int UserId => userId;

        public IPAddress Address => address;

        /// <summary>The socket that holds the place, once it is open: only an open one can be dropped to make room.</summary>
        public Connection? Connection { get; set; }

        public bool IsMadeRoomFor { get; set; }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isFreed, 1) == 0)
                caps.Free(this);
        }
    }
}
