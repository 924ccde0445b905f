/*
 * Plays races from the lobby to the result over live sockets, and checks what the world lets
 * racers do. Pair sends two players through the lobby and onto the topic of their match, and most
 * of the tests go on from the two sockets and the topic that it returns. The player who entered
 * first is user_1 in the results. Limits on rematches and invitations are passed by advancing
 * Clock, while waits in the lobby and for closing sockets take real time.
 */
using System.Diagnostics;
using System.Net;

namespace Glimmerock.Server.Tests;

public class RacingTests : WorldTest
{
    [Fact]
    public async Task Two_searchers_race_and_rematch_onto_one_new_match()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        var (left, right, topic) = await Pair(ada, bob);
        using var outsider = await (await Guest()).Connect();
        await outsider.Refused(topic, "phx_join");
        await outsider.Refused(topic, "user_finish", new { time = "1" });

        await left.Send(topic, "custom_msg", new { actionType = "TrackSeed", message = "1|2" });
        await left.Send(topic, "turn_left");
        // Only the first time a racer sends counts. Had 13000000 replaced 900, bob's 10000000
        // below would win the race; the result must still show 900 for ada.
        await left.Send(topic, "user_finish", new { time = "900" });
        await left.Send(topic, "user_finish", new { time = "13000000" });
        foreach (var peer in new[] { left, right })
            AssertHas(new { actionType = "TrackSeed", message = "1|2", firebase_uid = ada.Uid }, await peer.Next("custom_msg"));
        AssertHas(new { user_id = ada.Id, user_firebase_uid = ada.Uid }, (await right.Next("turn_left"))["affected_member"]);
        await right.Next("user_finish");
        await left.Quiet();

        await right.Send(topic, "user_finish", new { time = "10000000" });
        await left.Next("user_finish");
        foreach (var peer in new[] { left, right })
            AssertHas(new { winner_id = ada.Id, user_1_time = 900, user_2_id = bob.Id }, await peer.Next("match_finish"));

        // The first to ask gets the id of a new match, and the other's request must return that
        // same id. Otherwise the two would move to different topics and never meet.
        var next = (int)(await left.Ask(topic, "play_again", answer: "play_again"))["match_id"]!;
        await right.Next("play_again");
        AssertHas(new { user_id = bob.Id, match_id = next }, await right.Ask(topic, "play_again", answer: "play_again"));
        await left.Next("play_again");
        foreach (var peer in new[] { left, right })
        {
            await peer.Ask(topic, "phx_leave");
            AssertHas(new { status = "ok" }, await peer.Join($"racing:{next}"));
        }

        Assert.NotEqual(topic, $"racing:{next}");
    }

    [Fact]
    public async Task A_pair_rematches_no_faster_than_a_race_runs_and_leaves_no_match_once_gone()
    {
        var (ada, bob) = (await Guest(), await Guest());
        var (left, right, topic) = await Pair(ada, bob);

        // Each match that both have left goes at once. Played again and again, they are held to a race's pace; the rounds
        // stay within what the sockets' own paces let through at once, which keep to real time.
        for (var round = 0; round < 8; round++)
        {
            // Rounds count from 0, so the first RematchesAtOnce of them pass freely. From then on
            // each round is first refused, then let through once the clock has moved on by
            // RematchEvery.
            if (round >= Matches.RematchesAtOnce)
            {
                AssertHas(new { status = "error", response = new { reason = "too_many_rematches" } },
                    await left.Ask(topic, "play_again"));
                Clock.Advance(Matches.RematchEvery);
            }

            var next = (int)(await left.Ask(topic, "play_again", answer: "play_again"))["match_id"]!;
            await right.Next("play_again");
            await right.Ask(topic, "play_again", answer: "play_again");
            await left.Next("play_again");
            foreach (var peer in new[] { left, right })
            {
                await peer.Ask(topic, "phx_leave");
                await peer.Join($"racing:{next}");
            }

            topic = $"racing:{next}";
            // Both have left the old topic and joined the new one, so just the new match may
            // remain. A count that grew by one a round would show that left matches are kept.
            Assert.Equal(1, World.MatchCount);
        }

        // Matched again and again without ever coming, they are in a few at most. Back so soon, each waits its turn.
        for (var search = 0; search <= Matches.MostPerPlayer; search++)
        {
            // The loop makes MostPerPlayer + 1 matches that nobody joins, on top of the one both
            // are still in. That is two more than the limit, so the older ones must have been
            // dropped for the count below to hold.
            await left.Join($"lobby:racing:{ada.Id}");
            await right.Join($"lobby:racing:{bob.Id}");
            AssertHas(await left.Next("match"), await right.Next("match"));
        }

        Assert.Equal(Matches.MostPerPlayer, World.MatchCount);
        left.Dispose();
        right.Dispose();
        // The world learns of the closed sockets in its own time, so the count is polled, for ten
        // seconds at most, and not read once.
        for (var waited = Stopwatch.StartNew(); World.MatchCount > 0; await Task.Delay(50))
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), $"{World.MatchCount} matches are kept.");
    }

    [Fact]
    public async Task A_racer_who_drops_has_quit_before_the_start_and_lost_after_it()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        var (left, right, topic) = await Pair(ada, bob);
        right.Dispose();
        // No track seed has been sent, so the race has not begun, and bob's drop reaches ada as a
        // QuitMatch message in his name.
        AssertHas(new { actionType = "QuitMatch", firebase_uid = bob.Uid }, await left.Next("custom_msg"));
        left.Dispose();

        (left, right, topic) = await Pair(ada, bob);
        // Even an empty seed starts the race. Waiting for its echo makes sure that the world has
        // it before bob drops; his drop then counts as a finish, and ada wins as soon as she sends
        // her own.
        await left.Ask(topic, "custom_msg", new { actionType = "TrackSeed", message = "" }, "custom_msg");
        right.Dispose();
        await left.Next("user_finish");
        AssertHas(new { winner_id = ada.Id }, await left.Ask(topic, "user_finish", new { time = "5000" }, "match_finish"));
    }

    /// <summary>
    /// The least time works out at 40 a segment: 15 segments take 600 and 16 take 640, so 599 and
    /// 639 fall one short. A seed of two segments is still held to the 600 of fifteen.
    /// </summary>
    [Theory]
    [InlineData(null, "0")] // No track yet: the time of a race that hasn't begun.
    [InlineData(15, "500")] // Faster than the game's 15 segments allow.
    [InlineData(2, "599")] // A seed of two segments, and one step short of the least that the game's 15 take, whatever it says.
    [InlineData(16, "639")] // One step short of the least that a longer seed's segments take.
    public async Task A_finish_faster_than_the_track_allows_counts_as_a_kart_that_never_arrived(int? segments, string time)
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        var (left, right, topic) = await Pair(ada, bob);
        if (segments is { } count)
        {
            var seed = string.Concat(Enumerable.Repeat("010|", count));
            // The echo shows that the seed is in place before the finish is sent. Without that
            // wait, a case could pass merely because no track was known yet.
            await left.Ask(topic, "custom_msg", new { actionType = "TrackSeed", message = seed }, "custom_msg");
            await right.Next("custom_msg");
        }

        await left.Send(topic, "user_finish", new { time });
        await right.Next("user_finish");
        await right.Send(topic, "user_finish", new { time = "10000000" });
        await left.Next("user_finish");
        foreach (var peer in new[] { left, right })
        {
            // The time that was too fast is replaced by 13000000, which is worse than bob's
            // 10000000, so bob wins although he finished later.
            AssertHas(new { winner_id = bob.Id, user_1_time = 13000000, user_2_time = 10000000 },
                await peer.Next("match_finish"));
        }
    }

    [Fact]
    public async Task A_player_who_rejoins_the_lobby_at_full_rate_waits_behind_the_players_who_come_after()
    {
        // From an address of its own, it joins and leaves as fast as the world answers, and goes to none of its matches.
        var sniper = await Guest();
        using var elsewhere = new Wire(World.Address, IPAddress.Parse("127.0.0.5"));
        using var sniping = await elsewhere.Connect(sniper.Token);
        var lobby = $"lobby:racing:{sniper.Id}";
        using var stop = new CancellationTokenSource();
        var rejoining = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await sniping.Send(lobby, "phx_join");
                await sniping.Send(lobby, "phx_leave");
                await sniping.Drain();
            }
        });

        // Ten players look for a race, two at a time, the second a second after the first: each pair races together.
        for (var pair = 0; pair < 5; pair++)
        {
            var (first, second) = (await Guest(), await Guest());
            using var left = await first.Enter($"lobby:racing:{first.Id}");
            await Task.Delay(TimeSpan.FromSeconds(1));
            using var right = await second.Enter($"lobby:racing:{second.Id}");
            // The users are listed in the order in which they came to the lobby. If the rejoining
            // player were served first, its id would stand here in place of one of the pair's.
            var users = (await left.Next("match"))["users"]!.AsArray().Select(user => (int)user!["id"]!);
            Assert.Equal([first.Id, second.Id], users);
        }

        // The loop is awaited before its socket is used again, so that two tasks don't read from
        // it at once and a failure inside it comes to light. Each turn ends with a leave, so the
        // join below starts from outside the lobby.
        await stop.CancelAsync();
        await rejoining;

        // Once it waits as anyone does, a newcomer is paired with it.
        await sniping.Send(lobby, "phx_join");
        // The player has to stay in the lobby for the whole of Held before it is matched like
        // others. Having come before the newcomer, it is then listed first.
        await Task.Delay(LobbyChannel.Held);
        var newcomer = await Guest();
        using var looking = await newcomer.Enter($"lobby:racing:{newcomer.Id}");
        var paired = (await looking.Next("match"))["users"]!.AsArray().Select(user => (int)user!["id"]!);
        Assert.Equal([sniper.Id, newcomer.Id], paired);
    }

    [Fact]
    public async Task An_invitation_is_answered_once_in_time_and_by_its_guest_only()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        var body = new { game_invitation = new { minigame = "racing", user_id = ada.Id, guest_user_id = bob.Id } };
        // Only friends may be invited: the same body is refused here and accepted once the two are
        // befriended.
        Assert.Equal(403, await ada.Status("POST /api/game-invitation", body));
        await Befriend(ada, bob);
        using var host = await ada.Connect();
        using var guest = await bob.Connect();
        await host.Quiet();
        await guest.Quiet();

        await bob.Ok($"{await Invite()}/reject", new { });
        AssertHas(new { status = "rejected", guest_user_id = bob.Id },
            (await host.Next("game_invitation_status_update"))["data"]);

        var late = await Invite();
        // After 31 seconds the invitation has run out, and accepting it gives 409. It does not
        // stand in the way of the next one.
        Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal(409, await bob.Status($"{late}/accept", new { }));

        var accept = $"{await Invite()}/accept";
        // The host can't accept on the guest's behalf, and the attempt doesn't use the invitation
        // up. Bob's acceptance does, so his second one finds nothing.
        Assert.Equal(404, await ada.Status(accept, new { }));
        await bob.Ok(accept, new { });
        Assert.Equal(404, await bob.Status(accept, new { }));
        AssertHas(await host.Next("match"), await guest.Next("match"));

        // Sends a new invitation and reads its id from the guest's socket, so that socket must be
        // connected first. The result lacks its last part, to which callers add accept or reject.
        async Task<string> Invite()
        {
            await ada.Ok("POST /api/game-invitation", body);
            return $"PUT /api/game-invitation/{(await guest.Next("game_invitation_recieved"))["data"]!["id"]}";
        }
    }

    internal static async Task<(Peer Left, Peer Right, string Topic)> Pair(Player first, Player second)
    {
        // The first player enters before the second, which fixes the order of users in the match
        // and so who is user_1 and who is user_2 in the results.
        var left = await first.Enter($"lobby:racing:{first.Id}");
        var right = await second.Enter($"lobby:racing:{second.Id}");
        var match = await left.Next("match");
        AssertHas(match, await right.Next("match"));
        AssertHas(
            new[] { first, second }.Select(player => new { id = player.Id, username = player.Name, avatar = new { } }),
            match["users"]);

        var topic = $"racing:{match["match_id"]}";
        await left.Join(topic);
        await right.Join(topic);
        return (left, right, topic);
    }
}
