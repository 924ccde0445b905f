namespace Glimmerock.Server;

/// <summary>Pairs players who are looking for a race. Each has a lobby topic of their own; the queue is one for all.</summary>
sealed class LobbyChannel(Matches matches, Sanctions sanctions, Blocks blocks)
{
    readonly Lock gate = new();
    readonly List<Connection> waiting = [];

    public void Handle(Connection connection, Frame frame)
    {
        switch (frame.Event)
        {
            case Frame.Join:
                sanctions.RequireActive(connection.UserId);
                Search(connection, frame.Ok());
                break;
            case Frame.Leave:
                Leave(connection);
                connection.Send(frame.Ok());
                break;
            default:
                throw Refusal.Invalid("unknown_event");
        }
    }

    public void Leave(Connection connection)
    {
        lock (gate)
            waiting.Remove(connection);
    }

    void Search(Connection connection, byte[] reply)
    {
        lock (gate)
        {
            connection.Send(reply);
            waiting.RemoveAll(other => other.UserId == connection.UserId);
            if (waiting.Find(other => !blocks.Between(other.UserId, connection.UserId)) is { } rival)
            {
                matches.Announce(rival.UserId, connection.UserId);
                waiting.Remove(rival);
            }
            else
            {
                waiting.Add(connection);
            }
        }
    }
}
