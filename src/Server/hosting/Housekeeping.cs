namespace Glimmerock.Server;

/// <summary>
/// What the world does unasked: drops gems, silent sockets and sessions whose token ran out, tells players of a new account
/// status, puts those who came for an event out when it ends, now and then empties the database's write-ahead log, which a
/// failed write may have left holding space, and takes away the guests' accounts that no player came of.
/// </summary>
sealed class Housekeeping(
    Connections connections, Channels channels, Sanctions sanctions, Houses houses, RoomDoor door, Gems gems, Accounts accounts,
    Database database,
    WorldSettings settings, TimeProvider time, TextWriter log)
{
    static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan CheckpointInterval = TimeSpan.FromMinutes(1);
    static readonly TimeSpan SweepInterval = TimeSpan.FromHours(1);
    static readonly TimeSpan StoppedAfter = TimeSpan.FromSeconds(5);

    /// <summary>How long a guest's account waits for its player.</summary>
    public static readonly TimeSpan UnclaimedGuestAge = TimeSpan.FromDays(1);

    // Timestamps of the monotonic clock, which a wall clock set back or forward leaves alone. The first sweep is at once.
    long lastCheckpoint = time.GetTimestamp();
    long? lastSweep;
    long lastTick = time.GetTimestamp();

    public async Task RunAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(Interval, time);
        using var stop = stopping.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None).ConfigureAwait(false))
        {
            try
            {
                // A tick far behind its time is the world's own stop (a host window stopped whole, a machine asleep): the
                // players' frames of that time wait unread, so it counts as nobody's silence but the world's.
                var late = time.GetElapsedTime(lastTick) - Interval;
                lastTick = time.GetTimestamp();
                if (late > StoppedAfter)
                    connections.Excuse(late);
                connections.DropSilent(TimeSpan.FromSeconds(settings.SilenceSeconds));
                channels.EndSessions(connection => connection.Expires <= time.GetUtcNow());
                gems.DropIfDue();
                AnnounceStatuses();
                houses.TakeEnded().ForEach(door.SeeOutStrangers);
                if (time.GetElapsedTime(lastCheckpoint) >= CheckpointInterval)
                {
                    lastCheckpoint = time.GetTimestamp();
                    database.Checkpoint();
                }

                if (lastSweep is not { } swept || time.GetElapsedTime(swept) >= SweepInterval)
                {
                    lastSweep = time.GetTimestamp();
                    Sweep();
                }
            }
            catch (Exception error)
            {
                log.WriteLine($"Housekeeping failed: {error}");
            }
        }
    }

    void Sweep()
    {
        try
        {
            accounts.DropUnclaimedGuests(UnclaimedGuestAge);
        }
        catch (Exception error) when (Database.IsRefusedByDisk(error))
        {
            // The next sweep tries again.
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
