namespace Glimmerock.Server;

/// <summary>Whether a player is banned, suspended or free to play, at the Unix time <paramref name="Now"/>.</summary>
sealed record AccountStatus(int UserId, bool IsBanned, long Starts, long Ends, long Now)
{
    public bool IsSuspended => !IsBanned && Ends > Now;

    public bool IsActive => !IsBanned && !IsSuspended;

    public object ToJson() => new
    {
        id = UserId,
        status = IsBanned ? "banned" : IsSuspended ? "suspended" : "active",
        suspension_start = Date(Starts),
        suspension_end = Date(Ends),
        time_left_in_seconds = IsSuspended ? Math.Min(Ends - Now, int.MaxValue) : 0,
    };

    DateTimeOffset? Date(long seconds) => IsSuspended ? DateTimeOffset.FromUnixTimeSeconds(seconds) : null;
}
