namespace Glimmerock.Server;

/// <summary>Hands each frame to the feature that its topic belongs to.</summary>
sealed class Channels(RoomChannel rooms, LobbyChannel lobby, RacingChannel racing, Connections connections)
{
    public const string HeartbeatTopic = "zovirir";

    public void Handle(Connection connection, Frame frame)
    {
        var topic = frame.Topic;
        if (Has(Room.TopicPrefix) || Has(Room.EarlierTopicPrefix))
            rooms.Handle(connection, frame);
        else if (Has(Match.TopicPrefix))
            racing.Handle(connection, frame);
        else if (topic == $"lobby:racing:{connection.UserId}")
            lobby.Handle(connection, frame);
        else if (topic == $"user:{connection.UserId}" && frame.Event is Frame.Join or Frame.Leave)
            connection.Send(frame.Ok());
        else if (topic == HeartbeatTopic && frame.Event == "heartbeat")
            connection.Send(frame.Ok());
        else
            throw Refusal.Forbidden("unknown_topic");

        bool Has(string prefix) => topic.StartsWith(prefix, StringComparison.Ordinal);
    }

    /// <summary>Takes a socket out of everything that it has joined.</summary>
    public void Disconnect(Connection connection)
    {
        connection.Room?.Leave(connection);
        LeaveGames(connection);
    }

    /// <summary>
    /// Takes a player out of rooms and games but leaves the socket open: a client takes a close for a network failure, and would
    /// restart instead of showing what happened.
    /// </summary>
    public void Evict(int userId, bool spareOwnHouse)
    {
        foreach (var connection in connections.Of(userId))
        {
            if (connection.Room is { } room && !(spareOwnHouse && room.OwnerId == userId))
                room.Leave(connection);
            LeaveGames(connection);
        }
    }

    void LeaveGames(Connection connection)
    {
        lobby.Leave(connection);
        racing.LeaveAll(connection);
    }
}
