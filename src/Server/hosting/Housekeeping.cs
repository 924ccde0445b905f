namespace Glimmerock.Server;

/// <summary>
/// What the world does unasked: drops gems and silent sockets, tells players of a new account status, and now and then
/// empties the database's write-ahead log, which a failed write may have left holding space.
/// </summary>
sealed class Housekeeping(
    Connections connections, Channels channels, Sanctions sanctions, Gems gems, Database database, WorldSettings settings,
    TimeProvider time, TextWriter log)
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
                gems.DropIfDue();
                AnnounceStatuses();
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
            connections.Push(status.UserId, "user_status_update", status.ToJson());
            if (!status.IsActive)
                channels.Evict(status.UserId, spareOwnHouse: !status.IsBanned);
        }
    }
}
