namespace Glimmerock.Server;

/// <summary>Invitations to race a friend. One is good for as long as the inviter's client waits, and is answered once.</summary>
sealed class InvitationsApi(
    Friendships friendships, Sanctions sanctions, Connections connections, Matches matches, TimeProvider time)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    readonly Lock gate = new();
    readonly List<Invitation> open = [];
    int lastId;

    public void Map(Routes routes)
    {
        routes.Signed("POST /api/game-invitation", Invite);
        routes.Signed("PUT /api/game-invitation/{id}/accept", Accept);
        routes.Signed("PUT /api/game-invitation/{id}/reject", Reject);
    }

    object Invite(SignedCall call)
    {
        var request = call.Body.Object("game_invitation");
        var (hostId, guestId) = (call.User.Id, request.Int("guest_user_id"));
        call.RequireSelf(request.Int("user_id"));
        sanctions.RequireActive(hostId);
        if (request.Text("minigame") != "racing")
            throw Refusal.Invalid("invalid_minigame");
        if (!friendships.AreFriends(hostId, guestId))
            throw Refusal.Forbidden("not_friends");

        var invitation =
            new Invitation(Interlocked.Increment(ref lastId), hostId, guestId, time.GetUtcNow(), time.GetTimestamp());
        lock (gate)
        {
            open.RemoveAll(other => other.HostId == hostId || HasLapsed(other));
            open.Add(invitation);
        }

        var reply = invitation.ToReply("pending");
        connections.Push(guestId, "game_invitation_recieved", reply);
        return reply;
    }

    object Accept(SignedCall call)
    {
        sanctions.RequireActive(call.User.Id);
        var invitation = Take(call);
        if (HasLapsed(invitation) || connections.Of(invitation.HostId).Length == 0)
            throw Refusal.Conflict("invitation_expired");

        matches.Announce(invitation.HostId, invitation.GuestId);
        return invitation.ToReply("accepted");
    }

    // A late refusal is kept from the inviter, whose client would show it over whatever it is doing by then.
    object Reject(SignedCall call)
    {
        var invitation = Take(call);
        var reply = invitation.ToReply("rejected");
        if (!HasLapsed(invitation))
            connections.Push(invitation.HostId, "game_invitation_status_update", reply);
        return reply;
    }

    Invitation Take(SignedCall call)
    {
        lock (gate)
        {
            var invitation = open.Find(one => one.Id == call.PathId("id") && one.GuestId == call.User.Id)
                ?? throw Refusal.NotFound();
            open.Remove(invitation);
            return invitation;
        }
    }

    bool HasLapsed(Invitation invitation) => time.GetElapsedTime(invitation.Sent) > Lifetime;

    /// <param name="Created">The wall clock's time, which the players are told.</param>
    /// <param name="Sent">The monotonic clock's timestamp, which its lifetime is counted from.</param>
    sealed record Invitation(int Id, int HostId, int GuestId, DateTimeOffset Created, long Sent)
    {
        public object ToReply(string status) =>
            Reply.Data(new { id = Id, user_id = HostId, guest_user_id = GuestId, created_at = Created, status });
    }
}
