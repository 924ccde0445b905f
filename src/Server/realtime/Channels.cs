namespace Glimmerock.Server;

/// <summary>Hands each frame to the feature that its topic belongs to.</summary>
sealed class Channels(
    RoomChannel rooms, LobbyChannel lobby, RacingChannel racing, Matches matches, Connections connections)
{
    public const string HeartbeatTopic = "zovirir";

    public void Handle(Connection connection, Frame frame)
    {
        var topic = frame.Topic;
        if (Has(Room.TopicPrefix) || Has(Room.EarlierTopicPrefix))
            rooms.Handle(connection, frame);
        else if (Has(Match.TopicPrefix))
            Track(() => racing.Handle(connection, frame));
        else if (topic == $"lobby:racing:{connection.UserId}")
            Track(() => lobby.Handle(connection, frame));
        else if (topic == $"user:{connection.UserId}" && frame.Event is Frame.Join or Frame.Leave)
            Track(() => connection.Send(frame.Ok()));
        else if (topic == HeartbeatTopic && frame.Event == "heartbeat")
            connection.Send(frame.Ok());
        else
            throw Refusal.Forbidden("unknown_topic");

        bool Has(string prefix) => topic.StartsWith(prefix, StringComparison.Ordinal);

        // What a socket has joined is closed when the player's next socket takes over.
        void Track(Action handle)
        {
            handle();
            if (frame.Event == Frame.Join)
                connection.Joined(topic);
            else if (frame.Event == Frame.Leave)
                connection.Left(topic);
        }
    }

    /// <summary>
    /// A player's new socket replaces the older ones: each of their channels is closed as the protocol closes one, the room's
    /// first, so that a client still reading takes it for the end of its room.
    /// </summary>
    public void TakeOver(Connection newest)
    {
        foreach (var older in connections.Of(newest.UserId))
        {
            if (older == newest)
                continue;
            older.Room?.Expel(older, Room.Replaced);
            LeaveGames(older);
            foreach (var topic in older.Topics)
            {
                if (older.Left(topic))
                    older.Send(Frame.Write(topic, "phx_close", new { }));
            }
        }
    }

    /// <summary>
    /// Ends the sessions of the sockets that <paramref name="isOver"/> picks: they leave everything at once, and close once
    /// what is queued for them has gone out. A client takes that for a lost connection and signs in again.
    /// </summary>
    public void EndSessions(Predicate<Connection> isOver)
    {
        foreach (var connection in connections.All())
        {
            if (!isOver(connection))
                continue;

            // Ended first, so that a frame being handled meanwhile is undone by its reader.
            connection.End();
            Disconnect(connection);
        }
    }

    /// <summary>
    /// Ends every session of an account but the one that changed what signs in to it: whoever made the change goes on with
    /// renewed tokens, and every socket that any other sign-in opened closes now. Sockets of that one session are the
    /// player's own, however many there are. Sockets of sign-ins from before sessions had ids are never known to be the
    /// changer's, and all close.
    /// </summary>
    public void EndOtherSessions(string uid, string keptSession) =>
        EndSessions(connection => connection.Uid == uid && (keptSession.Length == 0 || connection.Session != keptSession));

    /// <summary>Takes a socket out of everything that it has joined.</summary>
    public void Disconnect(Connection connection)
    {
        connection.Room?.Leave(connection);
        LeaveGames(connection);
    }

    /// <summary>A socket has closed and is no longer listed: a match that its player never came to may go now.</summary>
    public void Closed(Connection connection) => matches.Tidy(connection.UserId);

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
