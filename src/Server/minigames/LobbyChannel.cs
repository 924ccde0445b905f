namespace Glimmerock.Server;

/// <summary>
/// Pairs players who are looking for a race. Each has a lobby topic of their own; the queue is one for all, and whoever has
/// waited longest is paired first. A player who was in the lobby a moment ago comes back to the end of the queue and waits
/// there a while before anyone is paired with them, so that leaving and joining again never jumps ahead of a newcomer.
/// </summary>
sealed class LobbyChannel(Matches matches, Sanctions sanctions, Blocks blocks, TimeProvider time, TextWriter log)
{
    /// <summary>How long the lobby remembers a player who was in it: a search of the game's lasts 30 seconds.</summary>
    public static readonly TimeSpan Remembered = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How long a player who comes back within <see cref="Remembered"/> waits before being paired: longer than two
    /// players who look for a race together take to press the button, and short beside a search.
    /// </summary>
    public static readonly TimeSpan Held = TimeSpan.FromSeconds(3);

    readonly Lock gate = new();
    readonly List<Waiting> waiting = [];

    /// <summary>When each player last joined or left the lobby, or was paired from it.</summary>
    readonly Dictionary<int, long> lastSeen = [];

    ITimer? timer;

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
        {
            if (waiting.RemoveAll(entry => entry.Connection == connection) > 0)
                lastSeen[connection.UserId] = time.GetTimestamp();
        }
    }

    void Search(Connection connection, byte[] reply)
    {
        lock (gate)
        {
            connection.Send(reply);
            var now = time.GetTimestamp();
            Forget(now);
            var isBack = lastSeen.ContainsKey(connection.UserId)
                | waiting.RemoveAll(entry => entry.Connection.UserId == connection.UserId) > 0;
            lastSeen[connection.UserId] = now;
            waiting.Add(new Waiting(connection, isBack ? now + (long)(Held.TotalSeconds * time.TimestampFrequency) : now));
            Pair(now);
        }
    }

    /// <summary>Pairs whoever may be paired, longest waiting first. Called under the lock.</summary>
    void Pair(long now)
    {
        for (var first = 0; first < waiting.Count; first++)
        {
            if (waiting[first].Ready > now)
                continue;
            var one = waiting[first].Connection;
            var second = waiting.FindIndex(first + 1, entry => entry.Ready <= now
                && !blocks.Between(entry.Connection.UserId, one.UserId));
            if (second < 0)
                continue;

            var other = waiting[second].Connection;
            waiting.RemoveAt(second);
            waiting.RemoveAt(first--);
            (lastSeen[one.UserId], lastSeen[other.UserId]) = (now, now);
            matches.Announce(one.UserId, other.UserId);
        }

        // A player held back is paired once the wait is over, though nobody else comes meanwhile.
        var next = waiting.Where(entry => entry.Ready > now).Select(entry => (long?)entry.Ready).Min();
        if (next is { } ready)
        {
            var due = TimeSpan.FromSeconds((ready - now) / (double)time.TimestampFrequency) + TimeSpan.FromMilliseconds(1);
            timer ??= time.CreateTimer(_ => PairDue(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            timer.Change(due, Timeout.InfiniteTimeSpan);
        }
    }

    void PairDue()
    {
        try
        {
            lock (gate)
                Pair(time.GetTimestamp());
        }
        catch (Exception error)
        {
            // Nobody asked, so nobody hears of it: the pair is out of the queue, and their games search again.
            log.WriteLine($"The lobby couldn't pair its players: {error}");
        }
    }

    /// <summary>Lets go of the players whom the lobby no longer needs to remember. Called under the lock.</summary>
    void Forget(long now)
    {
        foreach (var (userId, seen) in lastSeen)
        {
            if (time.GetElapsedTime(seen, now) >= Remembered)
                lastSeen.Remove(userId);
        }
    }

    readonly record struct Waiting(Connection Connection, long Ready);
}
