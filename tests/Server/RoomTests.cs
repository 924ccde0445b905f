/*
 * Plays the world through real sockets and HTTP requests and checks what players in the same room
 * get to see, how rooms fill up, and who may change what. A test takes players from the helpers of
 * WorldTest, lets them enter rooms, then reads the events of each socket in the order they are
 * expected. Sends wait for no answer, so Ask, Next and Quiet are what keep the steps of two
 * sockets in order. Time passes just when a test moves Clock, which drives kept places, house
 * events, gems and suspensions. Two helpers near the middle, Online and FreeTopic, serve the tests
 * about room instances.
 */
using static Glimmerock.Server.Tests.TestCatalogue;

namespace Glimmerock.Server.Tests;

public class RoomTests : WorldTest
{
    /// <summary>
    /// Two hundred numbered moves followed by a message make order visible: a lost, doubled or
    /// swapped update would show up as a wrong position_x at some step.
    /// </summary>
    [Fact]
    public async Task Two_players_meet_and_see_each_others_events_in_order()
    {
        var (ada, guest) = (await Member("ada"), await Guest());
        using var first = await ada.Enter(PlazaTopic);
        using var second = await guest.Enter(PlazaTopic);
        // The guest has sent nothing yet, so these are the values that a newcomer starts with: x
        // at 3, idling, a default avatar and an empty pet.
        AssertHas(
            new
            {
                user_id = guest.Id,
                username = guest.Name,
                position_x = 3,
                state = "Idling",
                user_avatar = new { skin_color = 24 },
                user_pet = new { },
            },
            (await first.Next("member_join"))["affected_member"]);

        for (var step = 1; step <= 200; step++)
            await first.Send(PlazaTopic, "change_position", new { position_x = step, position_y = 0.5 });
        // The sender claims another name here. Both sockets must receive "ada" instead, while the
        // colour passes through as sent, so the room takes the name from the player and not from
        // the payload.
        await first.Send(PlazaTopic, "message", new { content = "hi", username = "forged", usernameColor = "33BCD2" });
        for (var step = 1; step <= 200; step++)
            AssertHas(
                new { user_firebase_uid = ada.Uid, position_x = step },
                (await second.Next("positions_update"))["affected_member"]);
        // The sender gets its own message back as well, with the same corrected name that the
        // other player sees.
        foreach (var peer in new[] { first, second })
            AssertHas(
                new { content = "hi", username = "ada", usernameColor = "33BCD2", firebase_uid = ada.Uid },
                await peer.Next("message"));
        await second.Refused(PlazaTopic, "message", new { content = "a guest may only read" });

        // Leaving a room that was never joined still gets an answer. One phx_close is read after
        // both leaves, and the quiet check follows it, so the first leave is expected to bring
        // none.
        await first.Ask("room:elsewhere", "phx_leave");
        await first.Ask(PlazaTopic, "phx_leave");
        await first.Next("phx_close");
        await first.Quiet();
        AssertHas(new { user_firebase_uid = ada.Uid }, (await second.Next("member_left"))["affected_member"]);
    }

    /// <summary>
    /// Whoever joins later learns the state of a room from the join response alone, so that
    /// response has to hold the last real position, the state and the pet of each member.
    /// </summary>
    [Fact]
    public async Task A_late_visitor_finds_destinations_seats_and_pets_but_never_the_origin()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        using var first = await ada.Enter(PlazaTopic);
        // The same request is refused before the purchase and accepted after it, which ties
        // wearing a pet to owning it.
        await first.Refused(PlazaTopic, "player_pet_change", new { pet_item_id = Cat });
        await ada.Buy(Cat);
        var cat = new { user_id = ada.Id, pet_item_id = Cat, pet_item_id_in_game = 1, pet_item_name_prefab = "Cat" };
        AssertHas(cat, await first.Ask(PlazaTopic, "player_pet_change", new { pet_item_id = Cat }, "player_pet_change"));

        await first.Send(PlazaTopic, "change_position", new { position_x = 5, position_y = 2 });
        // A player on the way to a chair reports 0, 0, which is no real place. The visitor must
        // still see 5, 2 from the move before, or the member would appear at the origin.
        await first.Send(PlazaTopic, "change_player_state", new { position_x = 0, position_y = 0, state = "GoingToChair" });
        await AssertVisitorSees(new { position_x = 5, position_y = 2, user_pet = cat });

        // Once seated, the reported position counts: 5.5, 2.5 replaces 5, 2. Whether a position in
        // a state change is taken thus depends on the change itself, not on the event's name.
        await first.Send(PlazaTopic, "change_player_state", new { position_x = 5.5, position_y = 2.5, state = "Sitting" });
        await AssertVisitorSees(new { position_x = 5.5, position_y = 2.5, state = "Sitting" });

        // The pet belongs to the player and not to the room, so it comes along into the house
        // without being chosen again.
        AssertHas(new[] { new { user_pet = cat } }, (await first.Join(ada.House))["response"]!["member_positions"]);

        // Lets bob join for a moment and compares what he is told. The list holds the earlier
        // member first and the visitor himself last.
        async Task AssertVisitorSees(object member)
        {
            // The change went out on one socket and the visitor joins on another. Without this
            // wait the join could overtake the change and read the state before it.
            await first.Quiet();
            using (var visitor = await bob.Connect())
            {
                AssertHas(
                    new
                    {
                        room_owner_id = 0,
                        member_positions = new[] { member, new { user_id = bob.Id } },
                        furniture = Array.Empty<int>(),
                    },
                    (await visitor.Join(PlazaTopic))["response"]);
            }

            // Bob's short visit leaves two events on this socket. They are read here so that the
            // next call, or the next step of the test, does not find them.
            await first.Next("member_join");
            await first.Next("member_left");
        }
    }

    /// <summary>
    /// Two players fill an instance in this test. Ada and bob hold the first one, so a third player
    /// has to go to a second, and ada's change of sockets must not free or take a place.
    /// </summary>
    [Fact]
    public async Task A_full_place_opens_another_instance_and_a_second_socket_replaces_the_first()
    {
        var (ada, bob, late) = (await Guest(), await Guest(), await Guest());
        using var stale = await ada.Enter(PlazaTopic);
        using var witness = await bob.Enter(PlazaTopic);
        // Ada enters again while her first socket is still open. The witness sees her leave and
        // come back, and the instance still counts her once.
        using (await ada.Enter(PlazaTopic))
        {
            await witness.Next("member_left");
            await witness.Next("member_join");
            // The replaced socket goes away late. Its end must not remove ada, who is now in the
            // room through the newer one; the count of 2 and the quiet witness below depend on
            // that.
            stale.Dispose();

            using var third = await late.Connect();
            // Joining a full instance by its topic fails instead of moving the player elsewhere.
            // The client has to ask for an instance first and join the one it is given.
            AssertHas(new { status = "error" }, await third.Join(PlazaTopic));
            AssertHas(
                new { instance_id = "place-27820-2", name_prefab = "Plaza" },
                await late.Ok("POST /api/get-room-instance", new { user_id = late.Id, room_id = Plaza }));
            AssertHas(new { status = "ok" }, await third.Join("room:place-27820-2"));
            // The last part of the instance id is its rank. The first instance carries the plain
            // name, and the number is added from the second on.
            AssertHas(
                new[]
                {
                    new { members_count = 2, instance_rank = 1, display_name = "Glimmer Plaza" },
                    new { members_count = 1, instance_rank = 2, display_name = "Glimmer Plaza 2" },
                },
                await late.Data($"GET /api/rooms/{Plaza}/room-instances"));
            // Here the instances of a place are added up: 2 in the first and 1 in the second make
            // 3.
            AssertHas(
                new[]
                {
                    new { id = Plaza, total_members = 3, enabled = true, type = "public" },
                    new { id = Park, total_members = 0, enabled = true, type = "public" },
                },
                await late.Data("GET /api/rooms"));
            // Neither the end of the stale socket nor the player who joined the second instance
            // may be heard in the first.
            await witness.Quiet();
        }
    }

    /// <summary>
    /// Asking for an instance and joining it are two steps, so players who ask at the same moment
    /// could all be sent to the same free place. Each answer therefore has to count as a taken
    /// place before the join arrives.
    /// </summary>
    [Fact]
    public async Task Players_who_ask_together_are_spread_over_instances_and_none_is_turned_away()
    {
        // Two waves of 24 fill 12 instances each, so 48 players make 24 full instances of two.
        const int Crowd = 48, AtOnce = 24;
        var players = await Task.WhenAll(Enumerable.Range(0, Crowd).Select(_ => Guest()));
        List<Peer> peers = [];
        try
        {
            foreach (var wave in players.Chunk(AtOnce))
            {
                var statuses = await Task.WhenAll(wave.Select(async player =>
                {
                    // The player is online before asking, because a guest without a socket gets no
                    // place kept and could then find the instance full at the join.
                    var peer = await Online(player);
                    // The tasks of a wave run side by side and List is not made for that, so
                    // adding is guarded.
                    lock (peers)
                        peers.Add(peer);
                    return (string?)(await peer.Join(await FreeTopic(player)))["status"];
                }));
                // One "ok" for each player of the wave: a single refused join makes the sequences
                // differ.
                Assert.Equal(wave.Select(_ => "ok"), statuses);
            }

            // Ranks 1 to 24 are full, and an empty instance with rank 25 stands ready behind them.
            AssertHas(
                Enumerable.Range(1, Crowd / 2).Select(rank => new { instance_rank = rank, members_count = 2 })
                    .Append(new { instance_rank = (Crowd / 2) + 1, members_count = 0 }),
                await players[0].Data($"GET /api/rooms/{Plaza}/room-instances"));

            // A place handed out is kept a minute for a player who is online, and who may never come.
            var (idle, late) = (await Task.WhenAll(Guest(), Guest()), await Guest());
            foreach (var player in idle.Append(late))
                peers.Add(await Online(player));
            // Both get the empty instance 25, which is full from then on although nobody has
            // joined it. That is why the third player is sent to 26.
            foreach (var player in idle)
                Assert.Equal("room:place-27820-25", await FreeTopic(player));

            Assert.Equal("room:place-27820-26", await FreeTopic(late));
            var listed = await late.Data($"GET /api/rooms/{Plaza}/room-instances");
            // The list counts kept places as members: 2 in instance 25 and 1 in instance 26, with
            // nobody inside either. Index 24 holds rank 25.
            AssertHas(new { instance_rank = 25, members_count = 2 }, listed[24]);
            AssertHas(new { instance_rank = 26, members_count = 1 }, listed[25]);
            // One second past the minute the kept places lapse, so instance 25 is empty again and
            // is handed out first.
            Clock.Advance(TimeSpan.FromSeconds(61));
            Assert.Equal("room:place-27820-25", await FreeTopic(late));
        }
        finally
        {
            // The sockets are opened in loops, where a using declaration would end too early, so
            // they are closed here even when a check fails.
            peers.ForEach(peer => peer.Dispose());
        }

    }

    /// <summary>
    /// A kept place steers where later players are sent, but it is no lock on the door. The test
    /// checks who gets one, that repeated requests do not add up, and that players can still join
    /// past it.
    /// </summary>
    [Fact]
    public async Task A_place_is_kept_once_for_a_member_and_for_a_guest_only_online_and_never_keeps_anyone_out()
    {
        var (ada, bob, carl) = (await Member("ada"), await Member("bob"), await Member("carl"));
        await Befriend(ada, bob);
        using var host = await ada.Enter(PlazaTopic);
        var instances = $"GET /api/rooms/{Plaza}/room-instances";

        // These guests have no socket open. If each request kept a place, thirty of them would
        // push the answer on to later instances; instead all are sent to the first, and ada stays
        // its one counted member.
        var squatters = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => Guest()));
        foreach (var squatter in squatters)
            Assert.Equal(PlazaTopic, await FreeTopic(squatter));
        AssertHas(new[] { new { instance_rank = 1, members_count = 1 } }, await bob.Data(instances));

        // A player heading for another place leaves no place kept behind.
        Assert.Equal(PlazaTopic, await FreeTopic(carl));
        // Asking for the park moves carl's kept place there, so the plaza drops back from 2 to 1.
        Assert.Equal("room:place-27821-1", await FreeTopic(carl, Park));
        AssertHas(new[] { new { instance_rank = 1, members_count = 1 } }, await bob.Data(instances));
        // Three requests by the same member count as one place: ada and carl make 2. The instance
        // is now full by count, so an empty second one is listed.
        for (var ask = 0; ask < 3; ask++)
            Assert.Equal(PlazaTopic, await FreeTopic(carl));
        AssertHas(
            new[] { new { instance_rank = 1, members_count = 2 }, new { instance_rank = 2, members_count = 0 } },
            await bob.Data(instances));
        // Carl's way back to the plaza has released the park in turn.
        AssertHas(
            new[] { new { instance_rank = 1, members_count = 0 } }, await bob.Data($"GET /api/rooms/{Park}/room-instances"));
        // Ada and carl's kept place already make 2, yet bob gets in, because just one member is
        // really inside. He leaves at the end of the using statement, which gives the member_left
        // below.
        using (await bob.Enter(PlazaTopic))
            await host.Next("member_join");
        await host.Next("member_left");

        // The same guest who was sent to the first instance while offline now has a socket. The
        // request then keeps a place, and it goes to instance 2, as the first one is full by
        // count.
        using var online = await Online(squatters[0]);
        Assert.Equal("room:place-27820-2", await FreeTopic(squatters[0]));
        AssertHas(
            new[] { new { instance_rank = 1, members_count = 2 }, new { instance_rank = 2, members_count = 1 } },
            await bob.Data(instances));
        // Instance 1 still counts 2, one of them carl, who never came. A guest who joins it
        // directly is let in all the same.
        using var newcomer = await squatters[1].Enter(PlazaTopic);
        AssertHas(new { user_id = squatters[1].Id }, (await host.Next("member_join"))["affected_member"]);
    }

    /// <summary>A socket that the world has taken in: its handshake ends a moment before.</summary>
    static async Task<Peer> Online(Player player)
    {
        var peer = await player.Connect();
        await peer.Quiet();
        return peer;
    }

    /// <summary>
    /// Returns the topic of the instance that the world offers. The request is not a mere lookup:
    /// for a member, or a guest who is online, it also keeps a place there and gives up one kept
    /// elsewhere.
    /// </summary>
    static async Task<string> FreeTopic(Player player, int place = Plaza)
    {
        var free = await player.Ok("POST /api/get-room-instance", new { user_id = player.Id, room_id = place });
        return $"room:{free["instance_id"]}";
    }

    /// <summary>
    /// Follows one chair between inventory and house. Wherever it goes, the count in the inventory
    /// must be 0 while it stands in the room and 1 when it does not.
    /// </summary>
    [Fact]
    public async Task Only_the_owner_edits_a_house_and_no_piece_is_lost_or_doubled()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        // Friendship is what lets bob into the house; a stranger is turned away unless an event is
        // on.
        await Befriend(ada, bob);
        var (chair, bobsChair) = (await ada.Buy(GoldChair), await bob.Buy(GoldChair));
        using var visitor = await bob.Enter(ada.House);
        using var owner = await ada.Enter(ada.House);
        await visitor.Next("member_join");

        var placed = (await owner.Ask(ada.House, "set_furniture", Placing(chair), "furniture_set"))["set_furniture"]!;
        AssertHas(
            new { inventory_item_id = chair, orientation = -1, item_data = new { id_in_game = 0, type = "chair" } },
            placed);
        // The visitor must get the very piece that the owner got, including the id that later
        // moves refer to.
        AssertHas(placed, (await visitor.Next("furniture_set"))["set_furniture"]);
        // A placed piece is addressed by the id that the room gave it, not by the id of the
        // inventory item it came from.
        var piece = new { room_furniture_id = (int)placed["id"]!, position_x = 4, position_y = 0, orientation = 1 };

        // The refusals differ in their cause: ada's chair is already used up, bob's chair is not
        // hers to place, and bob may not edit her house even with a chair of his own.
        await owner.Refused(ada.House, "set_furniture", Placing(chair));
        await owner.Refused(ada.House, "set_furniture", Placing(bobsChair));
        await visitor.Refused(ada.House, "set_furniture", Placing(bobsChair));
        await visitor.Refused(ada.House, "remove_furniture", piece);
        await visitor.Join(bob.House);
        // Bob now stands in his own house, where he may edit, but the piece is in ada's. Owning
        // the room is not enough; the piece must be in it too.
        await visitor.Refused(bob.House, "move_furniture", piece);
        // Joining his own house took bob out of ada's without a leave request.
        await owner.Next("member_left");
        Assert.Equal(0, await ada.Count(chair));

        AssertHas(
            new { position_x = 4 },
            (await owner.Ask(ada.House, "move_furniture", piece, "furniture_moved"))["moved_furniture"]);
        await owner.Ask(ada.House, "remove_furniture", piece, "furniture_removed");
        // Removing the piece twice must not give two chairs back, so the second attempt fails and
        // the count stays at 1.
        await owner.Refused(ada.House, "remove_furniture", piece);
        Assert.Equal(1, await ada.Count(chair));

        await owner.Ask(ada.House, "set_furniture", Placing(chair), "furniture_set");
        // A chair is no house, so it cannot be used to change the building. The cabin below can.
        Assert.Equal(400, await ada.Status("POST /api/room", new { inventory_item_id = chair }));
        AssertHas(
            new { name_prefab = "Cabin" },
            await ada.Data("POST /api/room", new { inventory_item_id = await ada.Buy(Cabin) }));
        // Moving to another house clears the room, and the chair placed before returns to the
        // inventory instead of vanishing with the old house.
        Assert.Empty((await owner.Join(ada.House))["response"]!["furniture"]!.AsArray());
        Assert.Equal(1, await ada.Count(chair));

        static object Placing(int id) => new { inventory_item_id = id, position_x = 1.5, position_y = -2, orientation = -1 };
    }

    /// <summary>
    /// The same stranger is refused before the event and let in during it, with nothing else
    /// changed between the two joins.
    /// </summary>
    [Fact]
    public async Task An_event_opens_a_house_to_strangers_for_an_hour()
    {
        var (ada, guest) = (await Member("ada"), await Guest());
        using var stranger = await guest.Connect();
        AssertHas(new { status = "error" }, await stranger.Join(ada.House));
        // The guest asks for an event of their own, so the refusal comes from being a guest and
        // not from naming another user.
        Assert.Equal(403, await guest.Status($"POST /api/users/{guest.Id}/start-event", new { @event = new { type = 2 } }));

        await ada.Ok($"POST /api/users/{ada.Id}/start-event", new { @event = new { type = 2 } });
        // The join response gives the type as text, "2", whereas the list of events gives it as a
        // number. Clients read both forms.
        AssertHas(
            new { room_owner_id = ada.Id, event_data = new { event_type = "2" } },
            (await stranger.Join(ada.House))["response"]);
        // The one member counted is the stranger; ada started the event without entering her
        // house.
        AssertHas(
            new[] { new { instance_id = $"house-{ada.Id}", owner = "ada", event_type = 2, total_members = 1, type = "private" } },
            await guest.Data("GET /api/events"));

        Clock.Advance(TimeSpan.FromMinutes(61));
        // Sign-in tokens run on the same clock as events, so the guest renews after the jump
        // before asking again.
        await guest.Renew();
        Assert.Empty((await guest.Data("GET /api/events")).AsArray());
    }

    /// <summary>
    /// A gem is announced in a room under a token, and a claim is checked against who was there,
    /// who has claimed already and how long ago it appeared.
    /// </summary>
    [Fact]
    public async Task A_gem_pays_each_player_who_saw_it_once_within_thirty_seconds()
    {
        // The interval is a setting of the world, so the world is restarted with it before any
        // player signs in.
        await Restart(new WorldSettings { GemIntervalSeconds = 60 });
        var (ada, bob, atHome) = (await Guest(), await Guest(), await Guest());
        using var home = await atHome.Enter(atHome.House);
        using var first = await ada.Enter(PlazaTopic);
        using var second = await bob.Enter(PlazaTopic);

        // One full interval brings the first gem. The later step of 31 seconds ends at 91, short
        // of the second one at 120.
        Clock.Advance(TimeSpan.FromSeconds(60));
        var token = (string)(await second.Next("new_gem"))["body"]!["token"]!;

        AssertHas(new { gems = 1010 }, (await Claim(ada, token)).Ok()["data"]);
        AssertHas(new { firebase_uid = ada.Uid }, await second.Next("gem_picked"));
        // Three claims that fail: ada has had this gem, the player at home was never shown it, and
        // a claim without a token is a bad request, answered with 400 instead of 409.
        Assert.Equal(409, (await Claim(ada, token)).Status);
        Assert.Equal(409, (await Claim(atHome, token)).Status);
        Assert.Equal(400, (await Claim(bob, null)).Status);
        // Bob saw the gem and has not been paid, so being 31 seconds late is all that stands
        // against him.
        Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal(409, (await Claim(bob, token)).Status);
        // Gems appear in public places; the house must not have heard of any.
        await home.Quiet();

        static Task<Answer> Claim(Player player, string? token) =>
            player.Send($"POST /api/users/{player.Id}/reward-gem", new { token });
    }

    /// <summary>
    /// Walks one player through suspension, its end, a ban and the lifting of it, with each step
    /// announced on the open socket.
    /// </summary>
    [Fact]
    public async Task Sanctions_reach_a_connected_player_close_the_public_rooms_and_a_ban_ends_the_session()
    {
        var ada = await Member("ada");
        using var peer = await ada.Enter(PlazaTopic);

        // Shorter than the token, which ends the session when it runs out.
        World.Operator.Suspend("ADA", TimeSpan.FromMinutes(30));
        // The name is given in capitals and still finds ada. Thirty minutes are reported as 1800
        // seconds.
        AssertHas(new { id = ada.Id, status = "suspended", time_left_in_seconds = 1800 }, await peer.Next("user_status_update"));
        await peer.Ask(PlazaTopic, "phx_leave");
        await peer.Next("phx_close");
        // The suspended player is refused in the public room but can still join her own house, on
        // the same socket.
        AssertHas(new { status = "error" }, await peer.Join(PlazaTopic));
        AssertHas(new { status = "ok" }, await peer.Join(ada.House));

        // Nobody lifts the suspension: it runs out by the clock, and the player is told at that
        // moment.
        Clock.Advance(TimeSpan.FromMinutes(30));
        AssertHas(new { status = "active" }, await peer.Next("user_status_update"));

        // A ban ends the session: the client reads the status, shows the ban, and the socket closes behind it.
        Assert.Equal(0, WorldCommands.Admin(Options, ["ban", "ada"]));
        AssertHas(new { status = "banned" }, await peer.Next("user_status_update"));
        await peer.Closed();
        // The ban covers HTTP requests too: no instance is handed out, and no report against
        // another user is taken.
        Assert.Equal(403, await ada.Status("POST /api/get-room-instance", new { user_id = ada.Id, room_id = Plaza }));
        var eve = await Member("eve");
        var report = new { reason = "other", user_id = eve.Id, user_created_id = ada.Id, description = "from a banned account" };
        Assert.Equal(403, await ada.Status("POST /api/user-reports", new { report }));

        // A banned player can still open a socket, and that is where the news of the lifted ban
        // arrives.
        using var back = await ada.Connect();
        World.Operator.Lift("ada");
        AssertHas(new { status = "active" }, await back.Next("user_status_update"));
    }

    /// <summary>
    /// Under these topics an update carries the whole member instead of the changed fields. The
    /// destination is new, while x is still the starting value 3.
    /// </summary>
    [Fact]
    public async Task Rooms_of_the_earlier_design_report_whole_members()
    {
        const string topic = "chat_room:Plaza:1";
        var (ada, bob) = (await Guest(), await Guest());
        using var first = await ada.Enter(topic);
        using var second = await bob.Enter(topic);

        await first.Send(topic, "change_destination", new { destination_x = 7, destination_y = 8 });

        AssertHas(
            new { user_firebase_uid = ada.Uid, position_x = 3, destination_x = 7, user_avatar = new { } },
            (await second.Next("destinations_update"))["affected_member"]);
        AssertHas(
            new[] { new { room_name = "Plaza", total_members = 2 }, new { room_name = "Park", total_members = 0 } },
            await ada.Data("GET /api/room-types"));
        // The id in this list is text and equals the last part of the topic joined above.
        AssertHas(new { id = "1", members_count = 2 }, (await ada.Data("GET /api/chat-rooms?room_name=Plaza"))[0]);
    }
}
