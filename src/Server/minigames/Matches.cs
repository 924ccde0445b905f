using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Http;

namespace Glimmerock.Server;

/// <summary>
/// The matches under way. They live in memory only, and go once nobody is in them or can still come to them; a player is in a
/// few at most, so nothing is left of a player's races once both racers have gone.
/// </summary>
sealed class Matches(Connections connections, Users users, Looks looks, TimeProvider time)
{
    /// <summary>A player races in one at a time: that one, the rematch after it, and one that a friend is loading.</summary>
    public const int MostPerPlayer = 4;

    /// <summary>
    /// A pair may play again this many times at once, and then once for every <see cref="RematchEvery"/>: a race takes
    /// longer, since its countdown alone takes nearly eight seconds.
    /// </summary>
    public const int RematchesAtOnce = 3;

    public static readonly TimeSpan RematchEvery = TimeSpan.FromSeconds(10);

    // Taken before a match's own lock, never under it.
    readonly Lock gate = new();
    readonly Dictionary<string, Match> byTopic = [];
    readonly Dictionary<int, List<Match>> byPlayer = [];

    // Not from 1: a client that outlives the world would take the next world's first match for the one that it has had.
    int lastId = Random.Shared.Next(1_000_000_000);

    public int Count
    {
        get
        {
            lock (gate)
                return byTopic.Count;
        }
    }

    public Match? Find(string topic)
    {
        lock (gate)
            return byTopic.GetValueOrDefault(topic);
    }

    /// <summary>Makes a match and tells both players, in the same order.</summary>
    public void Announce(int firstId, int secondId)
    {
        User[] pair = [users.Get(firstId), users.Get(secondId)];
        Match match;
        lock (gate)
            match = Add(pair[0], pair[1]);
        var found = new
        {
            match_id = match.Id,
            users = Array.ConvertAll(pair, user => new { id = user.Id, username = user.Username, avatar = looks.Nested(user) }),
        };
        foreach (var user in pair)
            connections.Push(user.Id, "match", found);
    }

    /// <summary>Both racers' requests name the same next match, which the first one makes.</summary>
    public void PlayAgain(Match match, Connection connection)
    {
        match.Require(connection);
        lock (gate)
        {
            if (match.Next is null)
            {
                var now = time.GetTimestamp();
                var left = Math.Min(
                    RematchesAtOnce, match.Rematches.Left + (time.GetElapsedTime(match.Rematches.Counted, now) / RematchEvery));
                if (left < 1)
                    throw new Refusal(StatusCodes.Status429TooManyRequests, "too_many_rematches");
                match.Next = Add(match.Players[0], match.Players[1]);
                match.Next.Rematches = new Rematches(left - 1, now);
            }
        }

        match.PlayAgain(connection);
    }

    /// <summary>Lets the match go if nobody is in it or can still come to it.</summary>
    public void Tidy(Match match) => Tidy([match]);

    /// <summary>The same for each of a player's matches, once a socket of theirs has closed.</summary>
    public void Tidy(int userId)
    {
        Match[] theirs;
        lock (gate)
            theirs = [.. byPlayer.GetValueOrDefault(userId) ?? []];
        Tidy(theirs);
    }

    void Tidy(Match[] matches)
    {
        foreach (var match in matches)
        {
            lock (gate)
            {
                if (match.IsOver(userId => connections.Of(userId).Length > 0))
                    Forget(match);
            }
        }
    }

    // A player who would be in too many loses the oldest, which an honest client has long left.
    Match Add(User first, User second)
    {
        foreach (var player in new[] { first, second })
        {
            if (byPlayer.GetValueOrDefault(player.Id) is { Count: >= MostPerPlayer } theirs)
                Forget(theirs[0]);
        }

        var created = new Match(Interlocked.Increment(ref lastId), first, second, time.GetUtcNow())
        {
            Rematches = new Rematches(RematchesAtOnce, time.GetTimestamp()),
        };
        byTopic[created.Topic] = created;
        foreach (var player in created.Players)
            (CollectionsMarshal.GetValueRefOrAddDefault(byPlayer, player.Id, out _) ??= []).Add(created);
        return created;
    }

    void Forget(Match match)
    {
        if (!byTopic.Remove(match.Topic))
            return;
        foreach (var player in match.Players)
        {
            if (byPlayer.GetValueOrDefault(player.Id) is { } theirs && theirs.RemoveAll(other => other == match) > 0
                && theirs.Count == 0)
                byPlayer.Remove(player.Id);
        }

        match.Close();
    }
}

/// <summary>
/// The rematches that a pair may still play at once, as of a timestamp of the monotonic clock: each match of a chain hands
/// them on.
/// </summary>
readonly record struct Rematches(double Left, long Counted);
