namespace Glimmerock.Server;

/// <summary>
/// How fast one player's sockets may send each kind of message that reaches other players or the disk: so many at once, and
/// then so many a second, a message of more than a kilobyte counting once for each kilobyte. Beyond it the socket is read no
/// faster, so the sender is slowed and nobody else: what reaches a member of a full room from all the others together stays
/// within what a slow network carries. docs/server.md tells why each figure is what it is.
/// </summary>
sealed class Paces(TimeProvider time)
{
    public enum Kind
    {
        /// <summary>Answered to the sender alone, and held only by the socket's overall pace.</summary>
        None,
        Move,
        Chat,
        Room,
        Pet,
        Furniture,
        Drive,
        RaceMessage,
        Game,

        /// <summary>A frame that the world can't read, which it answers with an error: the game sends none.</summary>
        Unreadable,
    }

    static readonly (int AtOnce, double PerSecond)[] Figures =
    [
        default,
        (20, 20),   // Move: a walk or a change of state at each tap
        (5, 1),     // Chat: a room's chat lines and whispers
        (6, 2),     // Room: joins and leaves of rooms, each told to every member
        (5, 1),     // Pet: a pet taken out or sent home, which is stored
        (20, 4),    // Furniture: a piece placed, moved or stored
        (40, 20),   // Drive: a kart's throttle and lane
        (60, 10),   // RaceMessage: a race's messages, the kart's correction once a second of the game's time among them
        (20, 5),    // Game: the lobby, a match's topic and rematches
        (20, 2),    // Unreadable: a few mistakes of a client's, answered; a stream of long ones costs its reading
    ];

    readonly Lock gate = new();
    readonly Bucket[] buckets = InitialBuckets(time.GetTimestamp());

    /// <summary>The kind of a frame by its topic and event.</summary>
    public static Kind Of(Frame frame)
    {
        var (topic, name) = (frame.Topic, frame.Event);
        if (topic.StartsWith(Room.TopicPrefix, StringComparison.Ordinal)
            || topic.StartsWith(Room.EarlierTopicPrefix, StringComparison.Ordinal))
        {
            return name switch
            {
                "change_position" or "change_player_state" or "change_destination" or "get_positions" => Kind.Move,
                "message" or "private_msg" => Kind.Chat,
                Frame.Join or Frame.Leave => Kind.Room,
                "player_pet_change" => Kind.Pet,
                "set_furniture" or "move_furniture" or "remove_furniture" => Kind.Furniture,
                _ => Kind.None,
            };
        }

        if (topic.StartsWith(Match.TopicPrefix, StringComparison.Ordinal))
        {
            return name switch
            {
                "accelerate" or "stop" or "turn_left" or "turn_right" => Kind.Drive,
                "custom_msg" or "user_finish" => Kind.RaceMessage,
                _ => Kind.Game,
            };
        }

        return topic.StartsWith("lobby:", StringComparison.Ordinal) ? Kind.Game : Kind.None;
    }

    /// <summary>The most of a kind that one player's sockets have handled over a span.</summary>
    public static int MostIn(Kind kind, TimeSpan span) =>
        (int)(Figures[(int)kind].AtOnce + (Figures[(int)kind].PerSecond * span.TotalSeconds));

    /// <summary>Takes a message's worth of the kind's, and says how long the sender must wait before it is its turn.</summary>
    public TimeSpan Take(Kind kind, int bytes)
    {
        if (kind == Kind.None)
            return TimeSpan.Zero;

        var (atOnce, perSecond) = Figures[(int)kind];
        lock (gate)
        {
            (buckets[(int)kind], var wait) =
                buckets[(int)kind].Take(1 + (bytes / 1024), atOnce, perSecond, time.GetTimestamp(), time);
            return wait;
        }
    }

    /// <summary>
    /// Every kind is as full as a new player's: nothing that the sockets sent is owed any more, so forgetting them is safe.
    /// </summary>
    public bool IsRested()
    {
        lock (gate)
        {
            var now = time.GetTimestamp();
            for (var kind = 1; kind < Figures.Length; kind++)
            {
                var (atOnce, perSecond) = Figures[kind];
                if (buckets[kind].Filled(atOnce, perSecond, now, time) < atOnce)
                    return false;
            }

            return true;
        }
    }

    static Bucket[] InitialBuckets(long now) => Array.ConvertAll(Figures, figure => new Bucket(figure.AtOnce, now));
}
