/*
 * Tests how the world pays out and charges gold and gems. Each test sends requests as a player of
 * the world that WorldTest runs, checks the reply's status, then reads the record back, so that a
 * refusal which still moved money would show. The gold tests rest on a start of 100 gold and post
 * signed amounts to one route: positive for winnings, negative for spending. Time passes only as
 * the tests move Clock, and the gem tests take their tokens from socket messages.
 */
using Microsoft.Data.Sqlite;
using static Glimmerock.Server.Tests.TestCatalogue;

namespace Glimmerock.Server.Tests;

public class EconomyTests : WorldTest
{
    [Fact]
    public async Task A_gain_is_at_most_what_one_game_pays_and_spending_is_never_refused_as_one()
    {
        var ada = await Member("ada");
        (int Gold, int Status)[] reports =
        [
            (23, 400), (10_000, 400), (int.MaxValue, 400), (22, 200), (0, 200),
            (-122, 200), (-1, 422), (int.MinValue, 422),
        ];

        // The reports go one at a time because each builds on the last: 100 + 22 + 0 - 122 leaves
        // exactly 0, so even -1 is then more than the player has and gets 422, where too large a
        // gain gets 400.
        foreach (var (gold, status) in reports)
            Assert.True(await ada.Status(Earn(ada), new { gold }) == status, $"{gold} gold");
        AssertHas(new { gold = 0 }, await ada.Record());
    }

    [Fact]
    public async Task Winnings_come_no_faster_than_games_can_be_played_and_spending_goes_on_meanwhile()
    {
        var ada = await Member("ada");
        var burst = await Task.WhenAll(Enumerable.Range(0, 200).Select(_ => ada.Status(Earn(ada), new { gold = 22 })));

        // All 200 are sent at once, so checking the allowance and taking from it must be one step:
        // 44 gold pays for two wins of 22, whichever arrive first.
        Assert.Equal((2, 198), (burst.Count(status => status == 200), burst.Count(status => status == 400)));
        Assert.Equal(200, await ada.Status(Earn(ada), new { gold = -44 }));
        // Spending 44 lowered the gold but gave nothing back to the allowance, or a player could
        // win and spend in turns without limit.
        Assert.Equal(400, await ada.Status(Earn(ada), new { gold = 1 }));

        // Ten seconds bring back the 16 gold of a jumping game, the quickest to play, so a steady player is never held back.
        Clock.Advance(TimeSpan.FromSeconds(10));
        // Asking for 17 first also shows that a refused report uses up none of the allowance,
        // since the 16 after it still fits.
        Assert.Equal(400, await ada.Status(Earn(ada), new { gold = 17 }));
        Assert.Equal(200, await ada.Status(Earn(ada), new { gold = 16 }));
        for (var game = 0; game < 10; game++)
        {
            Clock.Advance(TimeSpan.FromSeconds(11));
            Assert.Equal(200, await ada.Status(Earn(ada), new { gold = 16 }));
        }

        AssertHas(new { gold = 100 + 44 - 44 + 16 + 160 }, await ada.Record());
    }

    [Fact]
    public async Task A_clock_set_back_holds_winnings_back_no_longer_than_an_empty_allowance_would()
    {
        var ada = await Member("ada");
        Assert.Equal(200, await ada.Status(Earn(ada), new { gold = 22 }));
        Assert.Equal(200, await ada.Status(Earn(ada), new { gold = 22 }));

        // The two wins have emptied the allowance. If it grew only once the clock passed its last
        // reading, the player would wait half an hour; instead ten seconds from the new time bring
        // 16 gold.
        Clock.Set(TimeSpan.FromMinutes(-30));
        Assert.Equal(400, await ada.Status(Earn(ada), new { gold = 1 }));
        Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(200, await ada.Status(Earn(ada), new { gold = 16 }));
        AssertHas(new { gold = 100 + 44 + 16 }, await ada.Record());
    }

    [Fact]
    public async Task A_purchase_takes_its_gold_at_once_and_the_report_that_follows_is_that_payment()
    {
        var ada = await Member("ada");
        await ada.Buy(GoldChair);
        AssertHas(new { gold = 50 }, await ada.Record());
        // The purchase has already taken the 50, so this report is matched to it and changes
        // nothing; charged again, the gold would be 0.
        Assert.Equal(200, await ada.Status(Earn(ada), new { gold = -50 }));
        AssertHas(new { gold = 50 }, await ada.Record());

        // The client sends its report after the reply, and winnings may come in between.
        var shopping = await Task.WhenAll(Enumerable.Range(0, 6).Select(async _ =>
        {
            if ((await ada.TryBuy(GoldChair)).Status != 200)
                return 0;
            Assert.Equal(200, await ada.Status(Earn(ada), new { gold = -50 }));
            return 1;
        }).Append(ada.Status(Earn(ada), new { gold = 21 })).Append(ada.Status(Earn(ada), new { gold = 21 })));

        var chairs = (await ada.Inventory()).AsArray().Where(row => (string?)row!["item"]!["type"] == "chair")
            .Sum(row => (int)row!["count"]!);
        // The last two results are the statuses of the winnings, not chairs, so they are left out;
        // the 1 is the chair bought before the rush.
        Assert.Equal(1 + shopping.SkipLast(2).Sum(), chairs);
        // Both wins fit the allowance of 44. With 50 + 42 gold only one more chair can be paid
        // for, which leaves 142 - 100 = 42; a report charged as a second payment would break the
        // sum.
        AssertHas(new { gold = 100 + 42 - (50 * chairs) }, await ada.Record());
    }

    [Fact]
    public async Task A_gem_is_kept_for_its_finder_until_the_wallet_has_it()
    {
        await Restart(new WorldSettings { GemIntervalSeconds = 60 });
        var ada = await Guest();
        using var peer = await ada.Enter(PlazaTopic);
        Clock.Advance(TimeSpan.FromSeconds(60));
        var claim = $"POST /api/users/{ada.Id}/reward-gem";
        var gem = new { token = (string)(await peer.Next("new_gem"))["body"]!["token"]! };

        // The trigger makes SQLite abort an update of the gems column, so the claim fails just as
        // the wallet is written.
        Refuse("CREATE TRIGGER no_gems BEFORE UPDATE OF gems ON users BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        Assert.NotEqual(200, await ada.Status(claim, gem));
        Refuse("DROP TRIGGER no_gems");
        TakeLog();

        // The same token works after the failure, so the failed claim didn't use it up; once paid,
        // it gets 409.
        AssertHas(new { gems = 1010 }, (await ada.Ok(claim, gem))["data"]);
        await peer.Next("gem_picked");
        Assert.Equal(409, await ada.Status(claim, gem));

        // Beside the world's own connection, as a failing disk would.
        void Refuse(string sql)
        {
            var path = Path.Combine(Options.DataFolder, "world", "world.db");
            // Without pooling, disposing closes the connection for good, so no idle handle stays
            // on the world's database.
            using var database = new SqliteConnection($"Data Source={path};Pooling=False");
            database.Open();
            using var command = new SqliteCommand(sql, database);
            command.ExecuteNonQuery();
        }
    }

    [Fact]
    public async Task A_player_in_two_places_at_once_claims_one_gem_of_a_drop_and_the_others_theirs()
    {
        // The second socket replaces the first, which may still come into a room of its own, as a second device's would.
        var (ada, bob) = (await Guest(), await Guest());
        using var plaza = await ada.Connect();
        using var park = await ada.Connect();
        await plaza.Join(PlazaTopic);
        await park.Join($"room:place-{Park}-1");
        using var neighbour = await bob.Enter($"room:place-{Park}-1");
        await park.Next("member_join");
        World.DropGems();
        var gems = new List<object>();
        // The order fixes the indexes below: 0 and 1 are ada's gems, 2 is bob's.
        foreach (var peer in new[] { plaza, park, neighbour })
            gems.Add(new { token = (string)(await peer.Next("new_gem"))["body"]!["token"]! });

        var (claim, other) = ($"POST /api/users/{ada.Id}/reward-gem", $"POST /api/users/{bob.Id}/reward-gem");
        AssertHas(new { gems = 1010 }, (await ada.Ok(claim, gems[0]))["data"]);
        // This token is unclaimed and came to ada's own socket, so the refusal goes by player and
        // drop, not by token.
        Assert.Equal(409, await ada.Status(claim, gems[1]));
        AssertHas(new { gems = 1010 }, (await bob.Ok(other, gems[2]))["data"]);
        AssertHas(new { gems = 1010 }, await ada.Record());
    }

    static string Earn(Player player) => $"POST /api/users/{player.Uid}/gold-earned";
}
