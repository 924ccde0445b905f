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

        if (answerFirst)
            await bob.Ok(answer, Status("accepted"));
        await bob.Ok($"POST /api/users/{bob.Id}/friends/", new { friend = new { friend_id = ada.Id } });
        await bob.Ok(answer, Status("accepted"));

        using var peer = await ada.Enter(PlazaTopic);
        var friend = new { username = "ada", email = (string?)null, friend_count = 1, body_id = 1000, skin_color = 24 };
        AssertHas(
            new[] { new { room_type = "public", room_instance_id = "place-27820-1", room_name_prefab = "Plaza", friend } },
            await bob.Data($"GET /api/users/{bob.Id}/friends/"));
        AssertHas(new { room_type = (string?)null }, await ada.Data($"GET /api/users/{ada.Id}/friends/{bob.Id}"));
        Assert.Empty((await bob.Data($"GET /api/users/{bob.Id}/friend-requests/")).AsArray());

        await ada.Ok($"DELETE /api/users/{ada.Id}/friends/{bob.Id}");
        Assert.Equal(403, await bob.Status(answer, Status("accepted")));
        AssertHas(new { friend_count = 0 }, await bob.Record());
    }

    [Fact]
    public async Task A_requester_can_withdraw_but_nobody_can_force_a_friendship()
    {
        var (ada, bob, eve) = (await Member("ada"), await Member("bob"), await Member("eve"));
        var answer = $"PUT /api/users/{bob.Id}/friend-requests/{await RequestId(ada, bob)}";

        Assert.Equal(403, await ada.Status(answer, Status("accepted")));
        Assert.Equal(403, await eve.Status(answer, Status("rejected")));
        Assert.Equal(403, await ada.Status($"POST /api/users/{ada.Id}/friends/", new { friend = new { friend_id = bob.Id } }));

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
        await ada.Ok($"DELETE /api/users/{ada.Id}/friends/{bob.Id}");
        var report = new { reason = "spam", user_id = bob.Id, user_created_id = ada.Id, description = "" };
        await ada.Ok("POST /api/user-reports", new { report });

        AssertHas(new[] { new { user_blocked = new { id = bob.Id } } }, await ada.Data($"GET /api/users/{ada.Id}/blocked-user"));
        AssertHas(new { friend_count = 0 }, await bob.Record());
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
        await bystander.Next("member_join");
        await bystander.Next("member_join");
        await recipient.Next("member_join");
        await recipient.Join($"user:{bob.Id}");

        await sender.Send(ada.House, "private_msg", new { content = "psst", username = "forged", user_id = bob.Id });

        foreach (var party in new[] { sender, recipient })
        {
            AssertHas(new { content = "psst", username = "bob", firebase_uid = ada.Uid }, await party.Next("private_msg"));
            await party.Quiet();
        }

        await bystander.Quiet();
    }

    static object Status(string status) => new { friend_request = new { status } };

    static async Task<int> RequestId(Player requester, Player receiver)
    {
        (await requester.Ask(receiver)).Ok();
        (await requester.Ask(receiver)).Ok();
        return (int)Assert.Single((await receiver.Data($"GET /api/users/{receiver.Id}/friend-requests/")).AsArray())!["id"]!;
    }
}
