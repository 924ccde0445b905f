namespace Glimmerock.Server;

/// <summary>
/// A house or one instance of a place, and who is in it. Events are queued under the room's lock, so all members get them in one
/// order and a joiner gets the reply before any of them.
/// </summary>
sealed class Room
{
    public const string TopicPrefix = "room:";
    public const string EarlierTopicPrefix = "chat_room:";
    public const string Public = "public";
    public const string Private = "private";
    public const int HouseLimit = 25;

    /// <summary>
    /// What the close tells a socket whose player has come in through another one, so that the older game does not go looking
    /// for a room of its own and put the newer out of it.
    /// </summary>
    public const string Replaced = "replaced";

    /// <summary>Long enough for a client to load the room between being given it and joining it.</summary>
    static readonly TimeSpan PromiseLifetime = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    readonly List<Member> members = [];

    /// <summary>
    /// Places handed out and not yet taken, by player, with the monotonic clock's timestamp when each was given. A guest's
    /// counts only while the guest is online, so that guests made by the hundred, with no socket, hold nothing.
    /// </summary>
    readonly Dictionary<int, (long Given, bool IsGuest)> promised = [];

    /// <summary>Clients sort replies by looking for "join", "racing" and "minigame" in them, so no id may hold those.</summary>
    public required string InstanceId { get; init; }

    public required string Topic { get; init; }

    /// <summary>Null for a house.</summary>
    public Place? Place { get; init; }

    /// <summary>0 for a public room.</summary>
    public int OwnerId { get; init; }

    public int Rank { get; init; }

    /// <summary>A room of the earlier design, whose clients build an avatar from any report.</summary>
    public bool IsEarlier { get; init; }

    public string Type => Place is null ? Private : Public;

    public int Limit => Place?.PlayerLimit ?? HouseLimit;

    public required TimeProvider Time { get; init; }

    /// <summary>Whether a player has a socket open.</summary>
    public required Func<int, bool> IsOnline { get; init; }

    public int Count => members.Count;

    /// <summary>Members and the players on their way in.</summary>
    public int Taken
    {
        get
        {
            lock (gate)
                return members.Count + Promised();
        }
    }

    /// <summary>Keeps a place for the player, unless the room is full. A member has one already.</summary>
    public bool KeepPlaceFor(User user)
    {
        lock (gate)
        {
            if (members.Exists(member => member.User.Id == user.Id))
                return true;
            if (!promised.ContainsKey(user.Id) && members.Count + Promised() >= Limit)
                return false;
            promised[user.Id] = (Time.GetTimestamp(), user.IsGuest);
            return true;
        }
    }

    public void ForgetPlaceOf(int userId)
    {
        lock (gate)
            promised.Remove(userId);
    }

    /// <summary>
    /// Adds a member, who gets the frame that <paramref name="reply"/> makes of everyone present. Only members fill a room:
    /// a place kept for someone steers who is sent here, and never keeps out a friend or a newcomer who comes by its topic.
    /// </summary>
    public void Join(Member member, Func<IReadOnlyList<Member>, byte[]> reply)
    {
        lock (gate)
        {
            // A player is in a room once: an older socket's channel is closed, and the others see that member go.
            if (members.Find(other => other.User.Id == member.User.Id) is { } earlier)
                Expel(earlier, Replaced);
            else if (members.Count >= Limit && member.User.Id != OwnerId)
                throw Refusal.Conflict("room_full");

            var welcome = reply([.. members, member]);
            promised.Remove(member.User.Id);
            Announce("member_join", member.Describe());
            members.Add(member);
            member.Connection.Room = this;
            member.Connection.Send(welcome);
        }
    }

    public void Leave(Connection connection)
    {
        lock (gate)
        {
            if (Find(connection) is not { } member)
                return;
            Remove(member);
            Announce("member_left", member.Describe());
        }
    }

    /// <summary>
    /// Puts a member out. Its client gets the room's close, which ejects it as the end of a leave does; the others see it go.
    /// </summary>
    /// <param name="reason">
    /// Told to the member with the close: <see cref="RoomDoor.EventOver"/> or <see cref="Replaced"/>. A block's goes unsaid, so
    /// that nobody learns of it.
    /// </param>
    public void Expel(Connection connection, string? reason = null)
    {
        lock (gate)
        {
            if (Find(connection) is { } member)
                Expel(member, reason);
        }
    }

    /// <summary>Takes in a player's new record, so that whoever comes in or reads the chat sees the current name.</summary>
    public void Refresh(User user)
    {
        lock (gate)
        {
            foreach (var member in members.Where(member => member.User.Id == user.Id))
                member.User = user;
        }
    }

    /// <summary>Runs a member's action under the lock; refuses anyone else.</summary>
    public void Act(Connection connection, Action<Member> action)
    {
        lock (gate)
            action(Find(connection) ?? throw NotMember());
    }

    public List<T> Select<T>(Converter<Member, T> describe)
    {
        lock (gate)
            return members.ConvertAll(describe);
    }

    public void Announce(string name, object member, Member? except = null) =>
        Broadcast(name, new { affected_member = member }, except);

    public void Broadcast(string name, object payload, Member? except = null) =>
        Broadcast(name, payload, member => member != except);

    public void Broadcast(string name, object payload, Predicate<Member> to)
    {
        var frame = Frame.Write(Topic, name, payload);
        lock (gate)
        {
            foreach (var member in members)
            {
                if (to(member))
                    member.Connection.Send(frame);
            }
        }
    }

    public static Refusal NotMember() => Refusal.Forbidden("not_a_member");

    void Expel(Member member, string? reason = null)
    {
        Remove(member);
        member.Connection.Send(Frame.Write(Topic, "phx_close", reason is null ? new { } : new { reason }));
        Announce("member_left", member.Describe());
    }

    /// <summary>The places kept that count, once the lapsed ones are gone. Called under the lock.</summary>
    int Promised()
    {
        var now = Time.GetTimestamp();
        var count = 0;
        foreach (var (userId, (given, isGuest)) in promised)
        {
            if (Time.GetElapsedTime(given, now) >= PromiseLifetime)
                promised.Remove(userId);
            else if (!isGuest || IsOnline(userId))
                count++;
        }

        return count;
    }

    Member? Find(Connection connection) => members.Find(member => member.Connection == connection);

    void Remove(Member member)
    {
        members.Remove(member);
        member.Connection.Room = null;
    }
}
