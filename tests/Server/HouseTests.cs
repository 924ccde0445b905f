/*
 * Tests the rules for furniture in a house and for who may stay in it during an event. Members and
 * guests act through socket peers, whose requests are answered with a reply or a named event.
 * Refusals are checked twice where storage is at stake: by the answer, and by comparing Stored()
 * before and after. Two tests also reach around the protocol, one writing rows straight into the
 * database and the other moving the clock.
 */
using Microsoft.Data.Sqlite;
using static Glimmerock.Server.Tests.TestCatalogue;

namespace Glimmerock.Server.Tests;

public class HouseTests : WorldTest
{
    [Fact]
    public async Task Furniture_stands_on_the_floor_one_piece_a_spot_with_rugs_under_anything()
    {
        var ada = await Member("ada");
        var (first, second, rug) = (await ada.Buy(GoldChair), await ada.Buy(GoldChair), await ada.Buy(Rug));
        using var owner = await ada.Enter(ada.House);
        var piece = (int)(await Place(owner, ada, first, 0, 0))["set_furniture"]!["id"]!;
        // Taken once the first chair stands, so that the refusals below are compared with a house
        // already in use.
        var stored = Stored();

        // The test floor runs from -10 to 10; a piece is a unit wide, from its spot up to a fifth of a unit.
        foreach (var (x, y, orientation) in new[]
        {
            (10000.0, -10000.0, 1), (9.6, 0, 1), (-9.6, 0, -1), (0, 4.9, 1), (0, -5.05, 1),
            (0, 0, 1), (0.5, 0.1, -1), (-0.9, -0.1, 1), (3, 0, 0), (3, 0, 2), (3, 0, -2),
        })
        {
            await owner.Refused(ada.House, "set_furniture", Placing(second, x, y, orientation));
            // The shift by 20 puts even x -9.6 at 10.4, off the floor. It is needed because a
            // piece doesn't collide with itself, so moving the chair to (0, 0) would succeed.
            await owner.Refused(ada.House, "move_furniture", Moving(piece, x + 20, y, 1));
        }

        Assert.True(stored == Stored(), "A refused placing changed what is stored.");

        // The chairs span -0.5 to 0.5 and 0.5 to 1.5: a shared edge is no overlap.
        var beside = (int)(await Place(owner, ada, second, 1, 0))["set_furniture"]!["id"]!;
        await Place(owner, ada, rug, 0.5, 0);
        // From 0.2 the chair would span -0.3 to 0.7 and overlap the first one.
        await owner.Refused(ada.House, "move_furniture", Moving(beside, 0.2, 0, 1));
        await owner.Ask(ada.House, "move_furniture", Moving(piece, 0, 0, -1), "furniture_moved");
        // The far corner fits exactly: 9.5 + 0.5 is 10 and 4.8 + 0.2 is 5.
        await owner.Ask(ada.House, "move_furniture", Moving(beside, 9.5, 4.8, -1), "furniture_moved");
        Assert.Equal(0, await ada.Count(second));

        static Task<System.Text.Json.Nodes.JsonNode> Place(Peer owner, Player ada, int id, double x, double y) =>
            owner.Ask(ada.House, "set_furniture", Placing(id, x, y, 1), "furniture_set");

        static object Placing(int id, double x, double y, int orientation) =>
            new { inventory_item_id = id, position_x = x, position_y = y, orientation };

        static object Moving(int id, double x, double y, int orientation) =>
            new { room_furniture_id = id, position_x = x, position_y = y, orientation };
    }

    [Fact]
    public async Task A_house_holds_a_bounded_number_of_pieces_rugs_too_and_a_visitors_join_reply_stays_small()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        await Befriend(ada, bob);
        var rug = await ada.Buy(Rug);
        // The second rug is placed under the first one's id, so an inventory entry stands for a
        // number of copies.
        await ada.Buy(Rug);
        using var owner = await ada.Enter(ada.House);
        var placing = new { inventory_item_id = rug, position_x = 0.5, position_y = 0.0, orientation = 1 };
        await owner.Ask(ada.House, "set_furniture", placing, "furniture_set");

        // All but one more on the same spot, laid beside the world as a stream of rugs would lay them.
        var path = Path.Combine(Options.DataFolder, "world", "world.db");
        // With a limit of 10, say, the query would yield rows 1 to 8; with the rug already placed
        // that makes 9, leaving room for one more. The rows bypass the inventory, so the second
        // rug is still there to fill the last place.
        using (var database = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            database.Open();
            using var command = new SqliteCommand(
                $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Furniture.MostPieces - 2})
                INSERT INTO furniture (inventory_id, x, y, orientation) SELECT {rug}, 0.5, 0, 1 FROM n
                """,
                database);
            command.ExecuteNonQuery();
        }

        await owner.Ask(ada.House, "set_furniture", placing, "furniture_set");
        // A third rug is in hand, so the refusal can only come from the full house. The snapshot
        // follows the purchase, leaving just the refused request between the two readings.
        await ada.Buy(Rug);
        var stored = Stored();
        AssertHas(new { status = "error", response = new { reason = "house_full" } },
            await owner.Ask(ada.House, "set_furniture", placing));
        Assert.True(stored == Stored(), "A refused piece changed what is stored.");

        using var visitor = await bob.Connect();
        var reply = await visitor.Join(ada.House);
        Assert.Equal(Furniture.MostPieces, reply["response"]!["furniture"]!.AsArray().Count);
        // The limit of 32,768 counts characters of the JSON text, with the house at its fullest.
        Assert.InRange(reply.ToJsonString().Length, 1, 32 * 1024);
    }

    [Fact]
    public async Task The_end_of_an_event_puts_its_strangers_out_and_leaves_the_friends()
    {
        var (ada, bob, guest) = (await Member("ada"), await Member("bob"), await Guest());
        await Befriend(ada, bob);
        var start = $"POST /api/users/{ada.Id}/start-event";
        await ada.Ok(start, new { @event = new { type = 2 } });
        using (var owner = await ada.Enter(ada.House))
        using (var friend = await bob.Enter(ada.House))
        using (var stranger = await guest.Enter(ada.House))
        {
            // Ended by the host.
            await ada.Ok($"POST /api/users/{ada.Id}/finish-event");
            // Waiting for the stranger's close first means the removal is under way before the
            // other peers' frames are drained.
            AssertHas(new { payload = new { reason = "event_over" } }, await stranger.NextFrame("phx_close"));
            await stranger.Quiet();
            AssertHas(new { user_firebase_uid = guest.Uid }, (await owner.Drain()).Last()["payload"]!["affected_member"]);
            Assert.DoesNotContain(await friend.Drain(), frame => (string?)frame["event"] == "phx_close");
        }

        // Run out, with the stranger's token renewed on the way, as the game renews it.
        await ada.Ok(start, new { @event = new { type = 2 } });
        // The stranger enters 30 minutes into the event and is put out by minute 61, with no call
        // to finish it.
        Clock.Advance(TimeSpan.FromMinutes(30));
        await guest.Renew();
        using var late = await guest.Enter(ada.House);
        Clock.Advance(TimeSpan.FromMinutes(31));
        AssertHas(new { payload = new { reason = "event_over" } }, await late.NextFrame("phx_close"));
        await late.Quiet();
        // The close ends the stay in the room, not the connection: the same peer can ask again,
        // and is refused now but admitted once a new event starts.
        AssertHas(new { status = "error" }, await late.Join(ada.House));

        // Over when its host is banned, though it has time to run.
        await ada.Renew();
        await ada.Ok(start, new { @event = new { type = 2 } });
        AssertHas(new { status = "ok" }, await late.Join(ada.House));
        // The clock stands still from here, so the ban alone ends the event.
        World.Operator.Ban("ada");
        await late.Next("phx_close");
        await late.Quiet();
        AssertHas(new { status = "error" }, await late.Join(ada.House));
    }
}
