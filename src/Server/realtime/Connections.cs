namespace Glimmerock.Server;

/// <summary>Who is online. A player may have two sockets for a moment, while a client replaces one with another.</summary>
sealed class Connections
{
    readonly Lock gate = new();
    readonly Dictionary<int, Connection[]> byUser = [];

    public void Add(Connection connection)
    {
        lock (gate)
        {
            var others = Of(connection.UserId);
            if (others.Length > 0)
                connection.Paces = others[0].Paces;
            byUser[connection.UserId] = [.. others, connection];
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
