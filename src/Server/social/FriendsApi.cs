/*
 * Turns friend routes into calls on Friendships, which holds the rules and runs each change in a
 * transaction. The acting player is taken from call.User, and other players come from the path or
 * body. Replies show players through Profiles, and ending a friendship also goes through RoomDoor,
 * since it can cost a guest their place in a house.
 */
namespace Glimmerock.Server;

/// <summary>Friends and friend requests. Clients poll these; nothing is pushed.</summary>
sealed class FriendsApi(
    Users users, Friendships friendships, Profiles profiles, Sanctions sanctions, RoomDoor door, Budget requests)
{
    public void Map(Routes routes)
    {
        routes.Signed("GET /api/users/{me}/friends", call =>
            Reply.Data(friendships.FriendsOf(call.User.Id).ConvertAll(profiles.Friend)));
        routes.Signed("GET /api/users/{me}/friends/{other}", call => Reply.Data(Friend(call) ?? throw Refusal.NotFound()));
        routes.Signed("POST /api/users/{me}/friends", call =>
        {
            // The friend named here is the requester: Accept throws "no_request" unless they have
            // a request pending to the caller, and does nothing if the two are friends already.
            friendships.Accept(call.User.Id, call.Body.Object("friend").Int("friend_id"));
            return Reply.Done;
        });
        routes.Signed("DELETE /api/users/{me}/friends/{other}", call =>
        {
            friendships.End(call.User.Id, call.PathId("other"));
            // Must follow End, because SeeOut asks AreFriends and leaves a welcome guest where
            // they are.
            door.SeeOut(call.User.Id, call.PathId("other"));
            return Reply.Done;
        });

        routes.Signed("GET /api/users/{me}/friend-requests", call =>
            Reply.Data(friendships.RequestsTo(call.User.Id).ConvertAll(Describe)));
        routes.Signed("POST /api/users/{receiver}/friend-requests", Ask);
        routes.Signed("PUT /api/users/{receiver}/friend-requests/{request}", Answer);

        routes.Signed("GET /api/users-relationship/{me}/{other}", call => Reply.Data(new
        {
            friend = Friend(call),
            friend_request = friendships.PendingBetween(call.User.Id, call.PathId("other")) is { } request
                ? Describe(request)
                : null,
        }));
    }

    object Ask(SignedCall call)
    {
        call.RequireSelf(call.Body.Object("friend_request").Int("requester_user_id"));
        sanctions.RequireNotBanned(call.User.Id);
        // Spent before the receiver is looked up, so an ask that Friendships then refuses has been
        // spent too.
        requests.Spend(call);
        friendships.Ask(call.User.Id, users.Get(call.PathId("receiver")).Id);
        return Reply.Done;
    }

    /// <summary>
    /// The caller may be the receiver or the requester, so the path's receiver is passed on beside
    /// the caller's id; a requester withdraws by sending "rejected". Sending "pending" is an
    /// invalid status.
    /// </summary>
    object Answer(SignedCall call)
    {
        var accept = call.Body.Object("friend_request").Text("status") switch
        {
            FriendRequest.Accepted => true,
            FriendRequest.Rejected => false,
            _ => throw Refusal.Invalid("invalid_status"),
        };
        friendships.Answer(call.User.Id, call.PathId("receiver"), call.PathId("request"), accept);
        return Reply.Done;
    }

    /// <summary>
    /// Null when the two aren't friends, which one route turns into not found and the other returns
    /// as it is.
    /// </summary>
    object? Friend(SignedCall call) =>
        call.PathId("other") is var id && friendships.AreFriends(call.User.Id, id) ? profiles.Friend(users.Get(id)) : null;

    object Describe(FriendRequest request) =>
        new { id = request.Id, status = request.Status, requester_user = profiles.Public(users.Get(request.RequesterId)) };
}
