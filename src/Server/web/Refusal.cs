namespace Glimmerock.Server;

/// <summary>A request that the world won't carry out. It becomes a 4xx over HTTP and an error reply on the socket.</summary>
sealed class Refusal(int status, string reason) : Exception(reason)
{
    /// <summary>Said to a client whose change the disk refused: the world reads on, and writes again once it has room.</summary>
    public const string CannotWrite = "The world can't store changes now: its disk is full or read-only. Try again later.";

    public int Status { get; } = status;

    /// <summary>When the same request may go through, for a refusal that passes.</summary>
    public TimeSpan? RetryAfter { get; private init; }

    /// <summary>What the identity protocol says after the reason, where the reason's usual words would mislead.</summary>
    public string? Detail { get; private init; }

    public static Refusal Invalid(string reason) => new(400, reason);

    public static Refusal Unauthorized() => new(401, "Unauthorized");

    public static Refusal Forbidden(string reason = "Forbidden") => new(403, reason);

    /// <summary>Clients tell "no such user" from other failures by this exact text.</summary>
    public static Refusal NotFound() => new(404, "Not Found");

    public static Refusal Conflict(string reason) => new(409, reason);

    public static Refusal TooLarge(string reason) => new(413, reason);

    /// <summary>Clients look for "too_many", in any case.</summary>
    public static Refusal TooMany(TimeSpan? retryAfter = null) =>
        new(429, "TOO_MANY_ATTEMPTS_TRY_LATER") { RetryAfter = retryAfter };

    /// <summary>
    /// A caller that has spent its share of a kind of request. It is refused as any throttling is, but not in the words of
    /// failed sign-ins, since nothing failed.
    /// </summary>
    public static Refusal OverBudget(TimeSpan retryAfter) => new(429, "TOO_MANY_ATTEMPTS_TRY_LATER")
    {
        RetryAfter = retryAfter,
        Detail = "Too many requests of this kind from this address or account. Try again later.",
    };

    /// <summary>A write that the disk refused, for want of space or because it has turned read-only.</summary>
    public static Refusal DiskRefused() => new(503, CannotWrite) { RetryAfter = DiskRetry };

    // The world gives its write-ahead log's space back once a minute, and an operator may free more in that time.
    static readonly TimeSpan DiskRetry = TimeSpan.FromMinutes(1);
}
