namespace Glimmerock.Server;

/// <summary>Who is online. A player may have two sockets for a moment, while a client replaces one with another.</summary>
sealed class Connections
{
    const int FirstSweep = 1024;

    readonly Lock gate = new();
    readonly Dictionary<int, Connection[]> byUser = [];

    /// <summary>
    /// What each player's sockets may still send, kept after the last one closes until it is full again, so that a player
    /// who closes a socket and opens another goes on at the pace where the first one stopped.
    /// </summary>
    readonly Dictionary<int, Paces> paces = [];

    int sweepAt = FirstSweep;

    public void Add(Connection connection)
    {
        lock (gate)
        {
            if (paces.TryGetValue(connection.UserId, out var shared))
                connection.Paces = shared;
            else
                paces[connection.UserId] = connection.Paces;
            byUser[connection.UserId] = [.. Of(connection.UserId), connection];
            if (paces.Count >= sweepAt)
                Sweep();
        }
    }

    public void Remove(Connection connection)
    {
        lock (gate)
        {
            if (Array.FindAll(Of(connection.UserId), other => other != connection) is { Length: > 0 } rest)
                byUser[connection.UserId] = rest;
            else
                byUser.Remove(connection.UserId);
        }
    }

    /// <summary>Forgets the paces of players who have no socket and owe nothing. Called under the lock.</summary>
    void Sweep()
    {
        foreach (var (userId, pace) in paces)
        {
            if (!byUser.ContainsKey(userId) && pace.IsRested())
                paces.Remove(userId);
        }

        sweepAt = Math.Max(FirstSweep, paces.Count * 2);
    }

    /// <summary>Oldest first.</summary>
    public Connection[] Of(int userId)
    {
        lock (gate)
            return byUser.GetValueOrDefault(userId, []);
    }

    public List<Connection> All()
    {
        lock (gate)
            return [.. byUser.Values.SelectMany(connections => connections)];
    }

    public Room? RoomOf(int userId) =>
        Of(userId).Select(connection => connection.Room).LastOrDefault(room => room is { IsEarlier: false });

    /// <summary>Sends on the player's own topic, joined or not: clients join it only after their first room.</summary>
    public void Push(int userId, string name, object payload)
    {
        var frame = Frame.Write($"user:{userId}", name, payload);
        foreach (var connection in Of(userId))
            connection.Send(frame);
    }

    public void DropAll() => DropSilent(TimeSpan.MinValue);

    /// <summary>Counts a span in which the world itself heard nothing, being stopped, as no socket's silence.</summary>
    public void Excuse(TimeSpan span) => All().ForEach(connection => connection.Excuse(span));

    public void DropSilent(TimeSpan limit)
    {
        lock (gate)
        {
            foreach (var connections in byUser.Values)
            {
                foreach (var connection in connections)
                {
                    if (connection.Silence > limit)
                        connection.Drop();
                }
            }
        }
    }
}
