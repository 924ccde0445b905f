namespace Glimmerock.Server;

/// <summary>One race between two players. The clients run it; the world relays what they say and names the winner.</summary>
sealed class Match
{
    public const string TopicPrefix = "racing:";

    // The time that a client reports for a kart that never arrived, and for one that was made to finish.
    const int GaveUpTime = 13_000_000;
    const int ForcedTime = 10_000_000;

    // A time counts the physics steps from the start, 60 a second. No lane of a segment is shorter than 30 (a straight one
    // is 44) and no kart goes faster than 45 (its top speed is 20, a speed item's 32, and a shove from behind adds 10), so
    // no segment takes fewer steps than this; the game's kart takes 110 to 132. Steps are the game's own time, which a
    // client may run faster than ours, so they are not held to the time that has passed here.
    const int LeastStepsPerSegment = 40;

    // The game lays every track with this many segments; the seed comes from a client, which may write fewer.
    const int TrackSegments = 15;

    const string QuitAction = "QuitMatch";
    const string StartAction = "TrackSeed";

    readonly Lock gate = new();
    readonly Racer[] racers;
    bool started;
    int segments;

    public Match(int id, User first, User second, DateTimeOffset created)
    {
        (Id, Created, Topic) = (id, created, TopicPrefix + id);
        racers = [new(first), new(second)];
    }

    public int Id { get; }
    public string Topic { get; }
    public DateTimeOffset Created { get; }

    public User[] Players => Array.ConvertAll(racers, racer => racer.User);

    /// <summary>The match that both are asked to play next, which the first request made. Only the matches set it.</summary>
    public Match? Next { get; set; }

    /// <summary>What its pair may still play after it. Only the matches set it.</summary>
    public Rematches Rematches { get; set; }

    bool IsDecided => Array.TrueForAll(racers, racer => racer.Time is not null);

    public void Join(Connection connection, byte[] reply)
    {
        lock (gate)
        {
            var racer = Array.Find(racers, racer => racer.User.Id == connection.UserId)
                ?? throw Refusal.Forbidden("not_your_match");

            // Another socket of the player's that was in it is no longer, and no longer counts it as joined.
            if (racer.Connection is { } earlier && earlier != connection)
                earlier.Left(Topic);
            racer.Connection = connection;
            racer.HasBeenIn = true;
            racer.HasQuit = false;
            connection.Send(reply);

            // An invited player can take longer to load than the inviter cares to wait.
            if (Rival(racer) is { HasQuit: true } rival)
                Say(rival, QuitAction, "");
        }
    }

    /// <summary>Whoever leaves without a word loses the race that is on, or else is reported as having quit.</summary>
    public void Leave(Connection connection)
    {
        lock (gate)
        {
            if (Array.Find(racers, racer => racer.Connection == connection) is not { } racer)
                return;

            racer.Connection = null;
            if (started && !IsDecided)
                Finish(racer, GaveUpTime);
            else if (!racer.HasQuit && !(racer.WantsRematch && Rival(racer).WantsRematch))
                Say(racer, QuitAction, "");
        }
    }

    public void Drive(Connection connection, string action) => Act(connection, racer => Tell(racer, action));

    public void Finish(Connection connection, int time) => Act(connection, racer => Finish(racer, time));

    public void Say(Connection connection, string actionType, string message) =>
        Act(connection, racer => Say(racer, actionType, message));

    /// <summary>Both requests name the same new match, <see cref="Next"/>.</summary>
    public void PlayAgain(Connection connection) => Act(connection, racer =>
    {
        racer.WantsRematch = true;
        Broadcast("play_again", new { user_id = racer.User.Id, match_id = Next!.Id });
    });

    public void Require(Connection connection) => Act(connection, _ => { });

    /// <summary>
    /// Nobody is in it and nobody will come: each racer has been in it and gone, or has no socket left to come with.
    /// </summary>
    public bool IsOver(Predicate<int> isOnline)
    {
        lock (gate)
            return Array.TrueForAll(racers, racer => racer.Connection is null && (racer.HasBeenIn || !isOnline(racer.User.Id)));
    }

    /// <summary>The match is gone: its racers' sockets no longer count it among the topics that they have joined.</summary>
    public void Close()
    {
        lock (gate)
        {
            foreach (var racer in racers)
            {
                racer.Connection?.Left(Topic);
                racer.Connection = null;
            }
        }
    }

    void Act(Connection connection, Action<Racer> action)
    {
        lock (gate)
            action(Array.Find(racers, racer => racer.Connection == connection) ?? throw Room.NotMember());
    }

    void Say(Racer racer, string actionType, string message)
    {
        if (actionType == StartAction && !started)
        {
            // The seed holds a group for each segment of the track, each ended by a bar.
            started = true;
            segments = message.Split('|', StringSplitOptions.RemoveEmptyEntries).Length;
        }

        racer.HasQuit |= actionType == QuitAction;
        Broadcast("custom_msg", new { actionType, message, firebase_uid = racer.User.Uid });
    }

    // Only the first time counts: a loser reports a second one when its kart is taken off the track. A time that the track
    // doesn't allow, or one before there is a track, counts as a kart that never arrived.
    void Finish(Racer racer, int time)
    {
        if (racer.Time is not null)
            return;

        racer.Time = time < ForcedTime && !IsPossible(time) ? GaveUpTime : time;
        Tell(racer, "user_finish");
        if (!IsDecided)
            return;

        var rival = Rival(racer);
        Broadcast("match_finish", new
        {
            winner_id = (racer.Time < rival.Time ? racer : rival).User.Id,
            user_1_id = racers[0].User.Id,
            user_2_id = racers[1].User.Id,
            user_1_time = racers[0].Time,
            user_2_time = racers[1].Time,
        });
    }

    bool IsPossible(int steps) => started && steps >= Math.Max(segments, TrackSegments) * LeastStepsPerSegment;

    void Tell(Racer sender, string action) => Rival(sender).Connection?.Send(
        Frame.Write(
            Topic, action, new { affected_member = new { user_firebase_uid = sender.User.Uid, user_id = sender.User.Id } }));

    void Broadcast(string name, object payload)
    {
        var frame = Frame.Write(Topic, name, payload);
        foreach (var racer in racers)
            racer.Connection?.Send(frame);
    }

    Racer Rival(Racer racer) => racers[racer == racers[0] ? 1 : 0];

    sealed class Racer(User user)
    {
        public User User => user;
        public Connection? Connection { get; set; }
        public int? Time { get; set; }
        public bool HasBeenIn { get; set; }
        public bool HasQuit { get; set; }
        public bool WantsRematch { get; set; }
    }
}
