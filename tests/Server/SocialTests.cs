/*
 * Plays friend requests, blocks, private messages and renames between a few players against a
 * running world, through its HTTP calls and its room sockets. A test makes its players, sets up a
 * friendship or an event where it needs one, lets them enter rooms, and then checks both the
 * answers and what the other sockets receive. The order of entering decides who is told of whom,
 * so the member_join messages are read off before a socket is expected to be quiet. RequestId and
 * Status supply the friend-request calls that the first two tests share.
 */
namespace Glimmerock.Server.Tests;

public class SocialTests : WorldTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_two_calls_of_an_acceptance_make_mutual_friends_in_either_order(bool answerFirst)
    {
        var (ada, bob) = (await Member("ada", withPassword: true), await Member("bob"));
        var answer = $"PUT /api/users/{bob.Id}/friend-requests/{await RequestId(ada, bob)}";
        AssertHas(
            new { friend_request = new { status = "pending", requester_user = new { id = ada.Id } } },
            await ada.Data($"GET /api/users-relationship/{ada.Id}/{bob.Id}"));

        // With answerFirst the acceptance goes out both before and after the friends call, so a
        // repeated acceptance has to succeed too. Without it the friends call meets a request that
        // is still pending, and must succeed on that.
        if (answerFirst)
            await bob.Ok(answer, Status("accepted"));
        await bob.Ok($"POST /api/users/{bob.Id}/friends/", new { friend = new { friend_id = ada.Id } });
        await bob.Ok(answer, Status("accepted"));

        using var peer = await ada.Enter(PlazaTopic);
        // Ada signed up with a password and so has an address; the null email requires the list to
        // keep it from her friend. The friend_count of 1 shows that the several accepting calls
        // counted one friendship.
        var friend = new { username = "ada", email = (string?)null, friend_count = 1, body_id = 1000, skin_color = 24 };
        AssertHas(
            new[] { new { room_type = "public", room_instance_id = "place-27820-1", room_name_prefab = "Plaza", friend } },
            await bob.Data($"GET /api/users/{bob.Id}/friends/"));
        // Ada stands in the plaza while bob has entered no room, so his record has no room type.
        AssertHas(new { room_type = (string?)null }, await ada.Data($"GET /api/users/{ada.Id}/friends/{bob.Id}"));
        Assert.Empty((await bob.Data($"GET /api/users/{bob.Id}/friend-requests/")).AsArray());

        await ada.Ok($"DELETE /api/users/{ada.Id}/friends/{bob.Id}");
        // An accepted request must not work a second time, or bob could restore on his own the
        // friendship that ada has just ended.
        Assert.Equal(403, await bob.Status(answer, Status("accepted")));
        AssertHas(new { friend_count = 0 }, await bob.Record());
    }

    [Fact]
    public async Task A_requester_can_withdraw_but_nobody_can_force_a_friendship()
    {
        var (ada, bob, eve) = (await Member("ada"), await Member("bob"), await Member("eve"));
        var answer = $"PUT /api/users/{bob.Id}/friend-requests/{await RequestId(ada, bob)}";

        // The wrong people try first: the requester may not accept, a third player may not reject,
        // and the requester may not go round the request with the friends call, which succeeds for
        // the receiver in the test above.
        Assert.Equal(403, await ada.Status(answer, Status("accepted")));
        Assert.Equal(403, await eve.Status(answer, Status("rejected")));
        Assert.Equal(403, await ada.Status($"POST /api/users/{ada.Id}/friends/", new { friend = new { friend_id = bob.Id } }));

        // A rejection that comes from the requester is the withdrawal. Bob's acceptance then
        // arrives too late, and both of his counts are 0.
        await ada.Ok(answer, Status("rejected"));
        Assert.Equal(403, await bob.Status(answer, Status("accepted")));
        AssertHas(new { friend_count = 0, friend_request_count = 0 }, await bob.Record());
    }

    [Fact]
    public async Task A_block_ends_the_friendship_and_keeps_the_other_away()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        await Befriend(ada, bob);

        await ada.Ok($"POST /api/users/{ada.Id}/blocked-user", new { blocked_user = new { user_blocked_id = bob.Id } });
        // The removal follows a block of the same player and must still answer Ok, whatever the
        // block has already undone.
        await ada.Ok($"DELETE /api/users/{ada.Id}/friends/{bob.Id}");
        var report = new { reason = "spam", user_id = bob.Id, user_created_id = ada.Id, description = "" };
        await ada.Ok("POST /api/user-reports", new { report });

        AssertHas(new[] { new { user_blocked = new { id = bob.Id } } }, await ada.Data($"GET /api/users/{ada.Id}/blocked-user"));
        AssertHas(new { friend_count = 0 }, await bob.Record());
        // Ask with nothing but a player sends a friend request, as RequestId uses it; the blocked
        // player is refused even that.
        Assert.Equal(403, (await bob.Ask(ada)).Status);
    }

    [Fact]
    public async Task A_private_message_reaches_its_two_parties_once_under_the_recipients_name()
    {
        var (ada, bob, eve) = (await Member("ada"), await Member("bob"), await Member("eve"));
        await ada.Ok($"POST /api/users/{ada.Id}/start-event", new { @event = new { type = 0 } });
        using var bystander = await eve.Enter(ada.House);
        using var recipient = await bob.Enter(ada.House);
        using var sender = await ada.Enter(ada.House);
        // Eve came in first and is told of two arrivals, bob of one and ada of none. These are
        // read here so that the Quiet checks below see nothing but what the private message
        // causes.
        await bystander.Next("member_join");
        await bystander.Next("member_join");
        await recipient.Next("member_join");
        // Bob now listens on his own topic as well as in the room, so a message sent along both
        // ways would reach him twice and fail his Quiet.
        await recipient.Join($"user:{bob.Id}");

        await sender.Send(ada.House, "private_msg", new { content = "psst", username = "forged", user_id = bob.Id });

        foreach (var party in new[] { sender, recipient })
        {
            // The forged username is replaced by the name of the recipient, even in the sender's
            // own copy, while firebase_uid tells who wrote it.
            AssertHas(new { content = "psst", username = "bob", firebase_uid = ada.Uid }, await party.Next("private_msg"));
            await party.Quiet();
        }

        await bystander.Quiet();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_block_or_an_unfriending_sees_the_guest_out_of_the_house_at_once(bool blocks)
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        await Befriend(ada, bob);
        using var owner = await ada.Enter(ada.House);
        using var guest = await bob.Enter(ada.House);
        await owner.Next("member_join");

        if (blocks)
            await ada.Ok($"POST /api/users/{ada.Id}/blocked-user", new { blocked_user = new { user_blocked_id = bob.Id } });
        else
            await ada.Ok($"DELETE /api/users/{ada.Id}/friends/{bob.Id}");

        // The guest's client takes the close as the end of its room, as when it leaves; it never hears of itself leaving, nor
        // of the block.
        var close = await guest.NextFrame("phx_close");
        AssertHas(new { topic = ada.House }, close);
        Assert.Empty(close["payload"]!.AsObject());
        await guest.Quiet();
        // The owner is told of the departure once, by bob's id; a second notice would break the
        // Quiet that follows.
        AssertHas(new { affected_member = new { user_id = bob.Id } }, await owner.Next("member_left"));
        await owner.Quiet();
        await guest.Refused(ada.House, "message", new { content = "still here" });
        await guest.Refused(ada.House, "phx_join", new { position_x = 3.0, position_y = -1.0 });
    }

    [Fact]
    public async Task A_friend_at_an_event_stays_when_unfriended()
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        await Befriend(ada, bob);
        await ada.Ok($"POST /api/users/{ada.Id}/start-event", new { @event = new { type = 0 } });
        using var owner = await ada.Enter(ada.House);
        using var guest = await bob.Enter(ada.House);
        await owner.Next("member_join");

        await ada.Ok($"DELETE /api/users/{ada.Id}/friends/{bob.Id}");
        // The unfriending is the same call that closes the guest's room in the test above; with
        // the event started, bob must still be able to speak and be heard.
        var said = await guest.Ask(ada.House, "message", new { content = "still here" }, "message");
        AssertHas(new { content = "still here" }, said);
        await owner.Next("message");
        await owner.Quiet();
    }

    [Fact]
    public async Task Nothing_passes_between_two_players_once_one_has_blocked_the_other()
    {
        var (ada, bob, eve) = (await Member("ada"), await Member("bob"), await Member("eve"));
        var room = eve.House;
        await eve.Ok($"POST /api/users/{eve.Id}/start-event", new { @event = new { type = 0 } });
        using var blocker = await ada.Enter(room);
        using var blocked = await bob.Enter(room);
        using var bystander = await eve.Enter(room);
        // Ada entered first, bob second and eve last, so two arrivals wait for ada, one for bob
        // and none for eve.
        await blocker.Next("member_join");
        await blocker.Next("member_join");
        await blocked.Next("member_join");
        await blocker.Join($"user:{ada.Id}");
        await blocked.Join($"user:{bob.Id}");
        await ada.Ok($"POST /api/users/{ada.Id}/blocked-user", new { blocked_user = new { user_blocked_id = bob.Id } });

        // Ada alone made the block, yet it must work both ways: whichever of the two speaks, eve
        // hears it and the other does not.
        foreach (var (speaker, deaf) in new[] { (blocked, blocker), (blocker, blocked) })
        {
            await speaker.Ask(room, "message", new { content = "hello" }, "message");
            await bystander.Next("message");
            await deaf.Quiet();
        }

        await blocked.Refused(room, "private_msg", new { content = "psst", user_id = ada.Id });
        await blocker.Refused(room, "private_msg", new { content = "psst", user_id = bob.Id });
        // Eve's message to ada shows that the refusals above come from the block between the two,
        // and not from private messages being closed to ada.
        await bystander.Send(room, "private_msg", new { content = "psst", user_id = ada.Id });
        AssertHas(new { content = "psst", firebase_uid = eve.Uid }, await blocker.Next("private_msg"));
        await blocked.Quiet();
    }

    [Fact]
    public async Task A_room_and_its_chat_show_the_name_that_a_player_has_now()
    {
        var (ada, eve) = (await Member("ada"), await Member("eve"));
        using var witness = await eve.Enter(PlazaTopic);
        using var renamed = await ada.Enter(PlazaTopic);
        await witness.Next("member_join");

        await ada.Ok($"PUT /api/users/{ada.Id}", new { user = new { username = "ann" } });
        // A newcomer takes the name that ada has given up, so a name kept from before the change
        // would now point to someone else.
        var newcomer = await Member("zed");
        await newcomer.Ok($"PUT /api/users/{newcomer.Id}", new { user = new { username = "ada" } });
        AssertHas(new { username = "ann" }, await renamed.Ask(PlazaTopic, "message", new { content = "hi" }, "message"));
        AssertHas(new { username = "ann", firebase_uid = ada.Uid }, await witness.Next("message"));

        // The next one to come in is told the new name as well.
        await witness.Send(PlazaTopic, "phx_leave");
        await witness.Next("phx_reply");
        using var late = await newcomer.Connect();
        var members = (await late.Join(PlazaTopic))["response"]!["member_positions"]!.AsArray();
        // The member is looked up by id because the name "ada" belongs to the newcomer by now;
        // Single also fails if ada is listed twice.
        AssertHas(new { username = "ann" }, members.Single(member => (int)member!["user_id"]! == ada.Id));
    }

    static object Status(string status) => new { friend_request = new { status } };

    /// <summary>
    /// Asks twice on purpose: both calls must succeed, yet Single allows one request in the
    /// receiver's list, so a repeat may not add another. The receiver must have no other request
    /// waiting, or Single fails.
    /// </summary>
    static async Task<int> RequestId(Player requester, Player receiver)
    {
        (await requester.Ask(receiver)).Ok();
        (await requester.Ask(receiver)).Ok();
        return (int)Assert.Single((await receiver.Data($"GET /api/users/{receiver.Id}/friend-requests/")).AsArray())!["id"]!;
    }
}
