/*
 * Derives a player's status from a stored row and the clock at each read, so a suspension stops
 * counting without any write. Ban, Suspend and Lift replace the row through Set, which marks it
 * unannounced. TakeChanges then reports such rows once and deletes those no longer in force.
 */
namespace Glimmerock.Server;

/// <summary>Bans and suspensions. A row remembers whether its player has been told, so another process can write one.</summary>
sealed class Sanctions(Database database, TimeProvider time)
{
    /// <summary>
    /// Agrees with AccountStatus.IsSuspended at the boundary: a suspension with ends 1060 is over
    /// at 1060 in both.
    /// </summary>
    const string Changed = "NOT announced OR (NOT banned AND ends <= @now)";

    public AccountStatus StatusOf(int userId)
    {
        var (banned, starts, ends) = database.Find<(bool, long, long)>(
            "SELECT banned, starts, ends FROM sanctions WHERE user_id = @userId", new { userId });
        return new AccountStatus(userId, banned, starts, ends, time.Seconds());
    }

    public void RequireActive(int userId)
    {
        if (StatusOf(userId) is { IsActive: false } status)
            throw Refusal.Forbidden(status.IsBanned ? "banned" : "suspended");
    }

    public void RequireNotBanned(int userId)
    {
        if (StatusOf(userId).IsBanned)
            throw Refusal.Forbidden("banned");
    }

    public void Ban(int userId) => Set(userId, banned: true, ends: 0);

    public void Suspend(int userId, TimeSpan duration) => Set(userId, banned: false, time.SecondsAfter(duration));

    /// <summary>
    /// Writes an already ended row instead of deleting it, so that TakeChanges still finds the
    /// player to report.
    /// </summary>
    public void Lift(int userId) => Set(userId, banned: false, ends: 0);

    /// <summary>The statuses that were set, lifted or ran out since the last call.</summary>
    public List<AccountStatus> TakeChanges()
    {
        var moment = new { now = time.Seconds() };
        if (!database.Any($"SELECT 1 FROM sanctions WHERE {Changed}", moment))
            return [];

        return database.Transact(() =>
        {
            // Must precede the delete, which would lose the ids of ended rows.
            var changed = database.Query<int>($"UPDATE sanctions SET announced = 1 WHERE {Changed} RETURNING user_id", moment);
            database.Execute("DELETE FROM sanctions WHERE NOT banned AND ends <= @now", moment);
            return changed.ConvertAll(StatusOf);
        });
    }

    /// <summary>
    /// Replaces the whole row, so suspending a banned player ends the ban.
    /// </summary>
    void Set(int userId, bool banned, long ends) => database.Execute(
        "INSERT OR REPLACE INTO sanctions VALUES (@userId, @banned, @now, @ends, 0)",
        new { userId, banned, ends, now = time.Seconds() });
}
