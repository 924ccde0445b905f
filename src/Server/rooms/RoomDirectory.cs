using System.Collections.Concurrent;
using System.Globalization;

namespace Glimmerock.Server;

/// <summary>The rooms that have been asked for since the world started, by topic.</summary>
sealed class RoomDirectory
{
    const string HousePrefix = "house-";

    readonly ConcurrentDictionary<string, Room> byTopic = [];
    readonly Lock handing = new();
    readonly Users users;
    readonly Connections connections;
    readonly TimeProvider time;

    public RoomDirectory(Catalogue catalogue, Users users, Connections connections, TimeProvider time)
    {
        (this.users, this.connections, this.time) = (users, connections, time);
        foreach (var place in catalogue.Places)
        {
            Instance(place, rank: 1, earlier: false);
            Instance(place, rank: 1, earlier: true);
        }
    }

    public IEnumerable<Room> PublicRooms => byTopic.Values.Where(room => room is { Place: not null, IsEarlier: false });

    public static string HouseInstanceId(int ownerId) => HousePrefix + ownerId.ToString(CultureInfo.InvariantCulture);

    public Room? Find(string topic)
    {
        const string prefix = Room.TopicPrefix + HousePrefix;
        if (!byTopic.ContainsKey(topic) && topic.StartsWith(prefix, StringComparison.Ordinal)
            && users.FindByKey(topic[prefix.Length..]) is { } owner)
            House(owner.Id);
        return byTopic.GetValueOrDefault(topic);
    }

    public Room House(int ownerId)
    {
        var id = HouseInstanceId(ownerId);
        return byTopic.GetOrAdd(
            Room.TopicPrefix + id,
            topic => new Room { Topic = topic, InstanceId = id, OwnerId = ownerId, Time = time, IsOnline = IsOnline });
    }

    /// <summary>
    /// The instances of a place that are occupied or promised, in order of rank, and an empty one when none of those has
    /// space.
    /// </summary>
    public List<Room> Instances(Place place, bool earlier = false)
    {
        var listed = byTopic.Values.Where(room => room.Place == place && room.IsEarlier == earlier)
            .Select(room => (Room: room, room.Taken)).Where(room => room.Taken > 0).ToList();
        if (listed.TrueForAll(room => room.Taken >= room.Room.Limit))
        {
            var lowestUnused = Enumerable.Range(1, listed.Count + 1).Except(listed.Select(room => room.Room.Rank)).First();
            listed.Add((Instance(place, lowestUnused, earlier), 0));
        }

        return [.. listed.Select(room => room.Room).OrderBy(room => room.Rank)];
    }

    /// <summary>Those on their way in count too, so that a room that is promised to the full looks full.</summary>
    public int Population(Place place, bool earlier = false) => Instances(place, earlier).Sum(room => room.Taken);

    /// <summary>
    /// The liveliest instance that has space, where a place is kept for the player until the join. Players who ask together
    /// are spread over the instances, and a new one opens when all are full. A player has one place kept at a time, in
    /// whichever place they asked for last.
    /// </summary>
    public Room Free(Place place, User user)
    {
        lock (handing)
        {
            foreach (var room in PublicRooms)
                room.ForgetPlaceOf(user.Id);

            // Those who join by topic, from the list, may take the last place of a room while it is being chosen.
            while (true)
            {
                var candidates = Instances(place).OrderBy(room => room.Taken >= room.Limit).ThenByDescending(room => room.Taken);
                foreach (var room in candidates)
                {
                    if (room.KeepPlaceFor(user))
                        return room;
                }
            }
        }
    }

    Room Instance(Place place, int rank, bool earlier)
    {
        var id = earlier ? $"{rank}" : $"place-{place.Id}-{rank}";
        return byTopic.GetOrAdd(
            earlier ? $"{Room.EarlierTopicPrefix}{place.NamePrefab}:{id}" : Room.TopicPrefix + id,
            topic => new Room
            {
                Topic = topic, InstanceId = id, Place = place, Rank = rank, IsEarlier = earlier, Time = time, IsOnline = IsOnline,
            });
    }

    bool IsOnline(int userId) => connections.Of(userId).Length > 0;
}
