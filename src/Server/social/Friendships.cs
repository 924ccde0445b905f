namespace Glimmerock.Server;

/// <summary>
/// Friendships, which are mutual, and the requests that lead to them. Clients send the two calls of an acceptance or of a block
/// together, so each may come first and each may be repeated.
/// </summary>
sealed class Friendships(Database database, Blocks blocks)
{
    const string Waiting = $"receiver_id = @userId AND status = '{FriendRequest.Pending}'";
    const string OfPair = "(receiver_id, requester_id) IN (VALUES (@one, @other), (@other, @one))";

    public bool AreFriends(int one, int other) =>
        database.Any("SELECT 1 FROM friendships WHERE user_id = @one AND friend_id = @other", new { one, other });

    public List<User> FriendsOf(int userId) => database.Query<User>(
        "SELECT u.* FROM friendships f JOIN users u ON u.id = f.friend_id WHERE f.user_id = @userId ORDER BY f.rowid",
        new { userId });

    public int FriendCount(int userId) =>
        database.Find<int>("SELECT count(*) FROM friendships WHERE user_id = @userId", new { userId });

    public List<FriendRequest> RequestsTo(int userId) =>
        database.Query<FriendRequest>($"SELECT * FROM friend_requests WHERE {Waiting} ORDER BY id", new { userId });

    public int RequestCount(int userId) =>
        database.Find<int>($"SELECT count(*) FROM friend_requests WHERE {Waiting}", new { userId });

    /// <summary>In either direction; two players have one request between them at most.</summary>
    public FriendRequest? PendingBetween(int one, int other) => database.Find<FriendRequest>(
        $"SELECT * FROM friend_requests WHERE {OfPair} AND status = '{FriendRequest.Pending}'", new { one, other });

    /// <summary>Two players who ask each other become friends.</summary>
    public void Ask(int requesterId, int receiverId) => database.Transact(() =>
    {
        if (requesterId == receiverId || blocks.Between(requesterId, receiverId))
            throw Refusal.Forbidden();

        var pending = PendingBetween(requesterId, receiverId);
        if (pending?.ReceiverId == requesterId)
        {
            Accept(requesterId, receiverId);
        }
        else if (pending is null && !AreFriends(requesterId, receiverId))
        {
            database.Execute(
                $"""
                DELETE FROM friend_requests WHERE {OfPair};
                INSERT INTO friend_requests (requester_id, receiver_id, status) VALUES (@one, @other, '{FriendRequest.Pending}')
                """,
                new { one = requesterId, other = receiverId });
        }
    });

    public void Accept(int receiverId, int requesterId) => database.Transact(() =>
    {
        if (AreFriends(receiverId, requesterId))
            return;
        if (PendingBetween(receiverId, requesterId)?.ReceiverId != receiverId)
            throw Refusal.Forbidden("no_request");

        database.Execute(
            $"""
            UPDATE friend_requests SET status = '{FriendRequest.Accepted}' WHERE {OfPair};
            INSERT INTO friendships VALUES (@one, @other), (@other, @one)
            """,
            new { one = receiverId, other = requesterId });
    });

    /// <summary>The receiver accepts or rejects; the requester can only reject, which withdraws the request.</summary>
    public void Answer(int actorId, int receiverId, int requestId, bool accept) => database.Transact(() =>
    {
        var request = database.Find<FriendRequest>(
            "SELECT * FROM friend_requests WHERE id = @requestId AND receiver_id = @receiverId", new { requestId, receiverId })
            ?? throw Refusal.NotFound();
        if (actorId != receiverId && (accept || actorId != request.RequesterId))
            throw Refusal.Forbidden();

        if (accept)
            Accept(receiverId, request.RequesterId);
        else if (request.Status == FriendRequest.Accepted)
            throw Refusal.Conflict("already_accepted");
        else
            End(receiverId, request.RequesterId);
    });

    /// <summary>Ends a friendship, or the request for one, on both sides.</summary>
    public void End(int one, int other) => database.Transact(() => database.Execute(
        $"""
        DELETE FROM friendships WHERE (user_id, friend_id) IN (VALUES (@one, @other), (@other, @one));
        UPDATE friend_requests SET status = '{FriendRequest.Rejected}' WHERE {OfPair}
        """,
        new { one, other }));
}
