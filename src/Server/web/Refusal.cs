namespace Glimmerock.Server;

/// <summary>A request that the world won't carry out. It becomes a 4xx over HTTP and an error reply on the socket.</summary>
sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;

    public static Refusal Invalid(string reason) => new(400, reason);

    public static Refusal Unauthorized() => new(401, "Unauthorized");

    public static Refusal Forbidden(string reason = "Forbidden") => new(403, reason);

    /// <summary>Clients tell "no such user" from other failures by this exact text.</summary>
    public static Refusal NotFound() => new(404, "Not Found");

    public static Refusal Conflict(string reason) => new(409, reason);

    /// <summary>Clients look for "too_many", in any case.</summary>
    public static Refusal TooMany() => new(429, "TOO_MANY_ATTEMPTS_TRY_LATER");
}
