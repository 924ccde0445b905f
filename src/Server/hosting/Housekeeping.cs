namespace Glimmerock.Server;

/// <summary>
/// What the world does unasked: drops gems, silent sockets and sessions whose token ran out, tells players of a new account
/// status, puts those who came for an event out when it ends, and now and then empties the database's write-ahead log, which a
/// failed write may have left holding space.
/// </summary>
sealed class Housekeeping(
    Connections connections, Channels channels, Sanctions sanctions, Houses houses, RoomDoor door, Gems gems, Database database,
    WorldSettings settings, TimeProvider time, TextWriter log)
{
    static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan CheckpointInterval = TimeSpan.FromMinutes(1);

    DateTimeOffset lastCheckpoint = time.GetUtcNow();

    public async Task RunAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(Interval, time);
        using var stop = stopping.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None).ConfigureAwait(false))
        {
            try
            {
                connections.DropSilent(TimeSpan.FromSeconds(settings.SilenceSeconds));
                channels.EndSessions(connection => connection.Expires <= time.GetUtcNow());
                gems.DropIfDue();
                AnnounceStatuses();
                houses.TakeEnded().ForEach(door.SeeOutStrangers);
                if (time.GetUtcNow() - lastCheckpoint >= CheckpointInterval)
                {
                    lastCheckpoint = time.GetUtcNow();
                    database.Checkpoint();
                }
            }
            catch (Exception error)
            {
                log.WriteLine($"Housekeeping failed: {error}");
            }
        }
    }

    // The operator's commands run in another process and reach this one through the database alone.
    void AnnounceStatuses()
    {
        foreach (var status in sanctions.TakeChanges())
        {
            // A banned player's client reads the status before the close, and shows the ban instead of restarting.
            connections.Push(status.UserId, "user_status_update", status.ToJson());
            if (status.IsBanned)
            {
                channels.EndSessions(connection => connection.UserId == status.UserId);
                door.SeeOutStrangers(status.UserId);
            }
            else if (status.IsSuspended)
                channels.Evict(status.UserId, spareOwnHouse: true);
        }
    }
}
