/*
 * Serves the block lists, and takes new blocks and reports. A block is stored and the friendship
 * ended in one transaction, then RoomDoor clears the two out of each other's houses. A report is
 * checked, spent from a budget and stored as one row.
 */
namespace Glimmerock.Server;

/// <summary>Blocking and reporting. A banned player reports nobody.</summary>
sealed class SafetyApi(
    Database database, Users users, Blocks blocks, Friendships friendships, RoomDoor door, Sanctions sanctions, Budget reports,
    TimeProvider time)
{
    const int MaxDescriptionLength = 4000;

    /// <summary>
    /// Compared exactly, case included: "spam" passes and "Spam" is refused.
    /// </summary>
    static readonly string[] Reasons =
        ["inappropriate_content", "spam", "fake_account", "abusive_behavior", "foul_language", "other"];

    public void Map(Routes routes)
    {
        routes.Signed("GET /api/users/{me}/blocked-user", call =>
            Reply.Data(blocks.BlockedBy(call.User.Id).Select(id => new { user_blocked = new { id } })));
        routes.Signed("GET /api/users/{me}/blocker-user", call =>
            Reply.Data(blocks.BlockersOf(call.User.Id).Select(id => new { user_blocker = new { id } })));
        routes.Signed("POST /api/users/{me}/blocked-user", Block);
        routes.Signed("POST /api/user-reports", Report);
    }

    object Block(SignedCall call)
    {
        // The inner calls join this transaction, so the block and the end of the friendship are
        // kept together or not at all.
        var blockedId = database.Transact(() =>
        {
            var blockedId = Other(call, call.Body.Object("blocked_user").Int("user_blocked_id"));
            blocks.Add(call.User.Id, blockedId);
            // Also turns a pending request to rejected. Accept looks for a pending request and not
            // for blocks, so one left pending could still make the pair friends.
            friendships.End(call.User.Id, blockedId);
            return blockedId;
        });
        // Runs once Transact has let go of the database's lock, since a room's lock must not be
        // taken after that one.
        door.SeeOut(call.User.Id, blockedId);
        return Reply.Done;
    }

    object Report(SignedCall call)
    {
        var report = call.Body.Object("report");
        call.RequireSelf(report.Int("user_created_id"));
        sanctions.RequireNotBanned(call.User.Id);
        reports.Spend(call);
        // The name is copied from users as the report is made, so a later rename leaves it
        // unchanged. The parameters are built first, so a bad reason or reported player throws
        // before anything is inserted.
        database.Execute(
            """
            INSERT INTO reports (user_id, username, reporter_id, reason, description, created)
            SELECT @userId, username, @reporterId, @reason, @description, @now FROM users WHERE id = @userId
            """,
            new
            {
                userId = Other(call, report.Int("user_id")),
                reporterId = call.User.Id,
                reason = Reasons.Contains(report.Text("reason"))
                    ? report.Text("reason")
                    : throw Refusal.Invalid("invalid_reason"),
                description = report.OptionalText("description", MaxDescriptionLength) ?? "",
                now = time.Seconds(),
            });
        return Reply.Done;
    }

    int Other(SignedCall call, int id) => id == call.User.Id ? throw Refusal.Invalid("yourself") : users.Get(id).Id;
}
