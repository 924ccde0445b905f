using System.Collections.Concurrent;

namespace Glimmerock.Server;

/// <summary>The matches under way. They live in memory only.</summary>
sealed class Matches(Connections connections, Users users, Looks looks, TimeProvider time)
{
    static readonly TimeSpan KeptWhileEmpty = TimeSpan.FromMinutes(10);

    readonly ConcurrentDictionary<string, Match> byTopic = [];

    // Not from 1: a client that outlives the world would take the next world's first match for the one that it has had.
    int lastId = Random.Shared.Next(1_000_000_000);

    public IEnumerable<Match> All => byTopic.Values;

    public Match? Find(string topic) => byTopic.GetValueOrDefault(topic);

    /// <summary>Makes a match and tells both players, in the same order.</summary>
    public void Announce(int firstId, int secondId)
    {
        User[] pair = [users.Get(firstId), users.Get(secondId)];
        var found = new
        {
            match_id = Create(pair[0], pair[1]).Id,
            users = Array.ConvertAll(pair, user => new { id = user.Id, username = user.Username, avatar = looks.Nested(user) }),
        };
        foreach (var user in pair)
            connections.Push(user.Id, "match", found);
    }

    public Match Create(User first, User second)
    {
        var now = time.GetUtcNow();
        foreach (var stale in All.Where(match => match.IsEmpty && now - match.Created > KeptWhileEmpty))
            byTopic.TryRemove(stale.Topic, out _);

        var created = new Match(Interlocked.Increment(ref lastId), first, second, now);
        return byTopic[created.Topic] = created;
    }
}
