/*
 * Checks what the friends client sends to the backend and what the polling service announces, with
 * no widget involved. The tests set the fake backend's answers, drive services resolved from
 * Injection, and compare the recorded writes, raised events or logged errors. Polling starts with
 * OpenServices, whose first fetch sets the baseline for later news; Settle lets the answers land,
 * and Poll brings the next fetch.
 */
namespace Glimmerock.Tests;

public sealed class FriendsServicesTests : FriendsTest
{
    readonly UserData other = new("uid8", 8, 0, 0, "", "U8", 0, 0, null);

    static IFriendsWebClient Client => Injection.Require<IFriendsWebClient>();

    static IFriendsNotificationsServices Polling => Injection.Require<IFriendsNotificationsServices>();

    [Fact]
    public void Writes_have_the_backends_paths_and_bodies()
    {
        // FakeBackend fails a request that it has no answer for, so these paths are allowed before
        // the calls.
        Allow("POST /api/users/8/friend-requests/", "PUT /api/users/7/friend-requests/5", "PUT /api/users/8/friend-requests/5",
            "POST /api/users/7/friends/", "DELETE /api/users/7/friends/8", "POST /api/users/7/blocked-user");
        var request = other.ToRequestData(5, RequestStatusOptions.Rejected);

        Await(() => Client.AddFriendRequest(other));
        // The path names the receiver: with sent false that is user 7 and the requester is 8; with
        // sent true the two ids swap, in path and body alike.
        Await(() => Client.UpdateFriendRequest(request, sent: false));
        Await(() => Client.UpdateFriendRequest(request, sent: true));
        Await(() => Client.CreateFriend(request));
        Await(() => Client.DeleteFriend(other.ToFriendData()));
        Await(() => Client.BlockUser(other));

        Assert.Equal(
            [
                "POST /api/users/8/friend-requests/ {'friend_request':{'requester_user_id':'7','id':8,'status':'pending'}}",
                "PUT /api/users/7/friend-requests/5 {'friend_request':{'requester_user_id':8,'user_id':7,'status':'rejected'}}",
                "PUT /api/users/8/friend-requests/5 {'friend_request':{'requester_user_id':7,'user_id':8,'status':'rejected'}}",
                "POST /api/users/7/friends/ {'friend':{'friend_id':8}}",
                "DELETE /api/users/7/friends/8",
                "POST /api/users/7/blocked-user {'blocked_user':{'user_blocked_id':8}}",
            ],
            Writes);
    }

    [Fact]
    public void Only_new_names_are_announced_and_a_failed_poll_changes_nothing()
    {
        List<string> news = [];
        Polling.OnNewRequest += (name, _) => news.Add("request " + name);
        Polling.OnNewFriend += (name, _, _) => news.Add("friend " + name);
        Polling.OnRequestsNumberChanged += count => news.Add($"{count}");
        ListRequests(Request(8), Request(9, "rejected"));
        ListFriends(10);
        GameLoop.Run(Polling.OpenServices);
        Settle();
        // The first fetch tells just the count: pending 8 makes 1, rejected 9 is left out, and
        // neither U8 nor U10 is news.
        Assert.Equal(["1"], news);

        ListRequests(Request(8), Request(9), Request(9));
        // An empty friend object spoils this poll, so the valid requests fetched beside it must
        // stay untold until a good poll.
        Backend.Answer("GET /api/users/7/friends/", "{'data':[{'friend':{}}]}");
        Poll();
        Assert.Single(TakeErrors());
        Assert.Equal(["1"], news);

        ListFriends(10, 11, 12);
        Polling.InsertTrimNewFriend(12, "U12", "uid12");
        Poll();
        // The 3 includes the doubled request 9, yet U9 is named once. U12 was inserted beforehand,
        // which leaves U11 as the new friend.
        Assert.Equal(["1", "3", "request U9", "friend U11"], news);
    }

    [Fact]
    public void Closing_during_the_first_fetch_starts_no_polling()
    {
        GameLoop.Run(Polling.OpenServices);
        Polling.CloseServices();
        Settle();
        // Drops the first fetch's own requests, so that whatever is recorded below comes from
        // polling.
        Backend.Requests.Clear();

        Poll();

        Assert.Empty(Backend.Requests);
    }

    // As when the account was deleted while a poll was on its way, or the player logged out just before a call went: the
    // session's end is told elsewhere.
    [Fact]
    public void A_call_that_finds_the_session_over_logs_no_error_but_one_that_cannot_reach_the_service_does()
    {
        GameLoop.Run(Polling.OpenServices);
        Settle();

        foreach (var over in new[] { IdentityError.UserNotFound, IdentityError.NoSignedInUser })
        {
            SignInFailsWith(over);
            Poll();
            Assert.Empty(TakeErrors());
        }

        SignInFailsWith(IdentityError.NetworkRequestFailed);
        Poll();
        Assert.Contains("could not be reached", Assert.Single(TakeErrors()));
    }

    static void SignInFailsWith(IdentityError error)
    {
        // The user id still reads, but asking for a token gives a failed task.
        var user = Stub.Of<IIdentityUser>(member =>
            member == "get_Uid" ? "uid7" : Task.FromException<string>(new IdentityException(error)));
        Identity.Service = Stub.Of<IIdentity>(_ => user);
    }

    static void Poll()
    {
        Pass(10);
        Settle();
    }
}
