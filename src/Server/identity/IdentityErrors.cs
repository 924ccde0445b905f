/*
 * Turns a refusal thrown inside an identity call into the HTTP status and JSON body sent back.
 * Reply picks both by the refusal's message alone, Described adds explanatory text to the code
 * where there is some, and Body builds the envelope.
 */
using System.Text.Json.Nodes;

namespace Glimmerock.Server;

/// <summary>
/// Refusals of the identity calls in the service's own shape: <c>{"error": {"code", "message", "errors": [...]}}</c>, where
/// clients read the code from the start of the message.
/// </summary>
static class IdentityErrors
{
    /// <summary>
    /// IdentityApi.CheckKey throws this text as the refusal's message, and Reply matches on it, so
    /// it is both selector and wording.
    /// </summary>
    public const string MissingKey = "The request is missing a valid API key.";
    public const string BadKey = "API key not valid. Please pass a valid API key.";

    const string InvalidJson = "Invalid JSON payload received.";

    /// <summary>
    /// Keyed by refusal message. The 6 repeats Accounts.MinPasswordLength by hand, so change them
    /// together.
    /// </summary>
    static readonly Dictionary<string, string> Details = new()
    {
        ["WEAK_PASSWORD"] = "Password should be at least 6 characters",
        ["TOO_MANY_ATTEMPTS_TRY_LATER"] = "Access to this account has been temporarily disabled due to many failed login "
            + "attempts. You can immediately restore it by resetting your password or you can try again later.",
        ["INVALID_REQ_TYPE"] = "Unsupported request parameters.",
    };

    /// <summary>
    /// Unlisted messages all become 400 without a status name.
    /// </summary>
    public static (int Status, object Body) Reply(Refusal refusal) => refusal.Message switch
    {
        MissingKey => (403, Body(403, MissingKey, "forbidden", "PERMISSION_DENIED")),
        BadKey => (400, Body(400, BadKey, "badRequest", "INVALID_ARGUMENT")),
        "invalid_json" or "unreadable_body" => (400, Body(400, InvalidJson, "parseError", "INVALID_ARGUMENT")),
        Refusal.CannotWrite => (503, Body(503, Refusal.CannotWrite, "backendError", "UNAVAILABLE")),
        _ => (400, Body(400, Described(refusal), "invalid", null)),
    };

    /// <summary>
    /// The refusal's own detail wins over the table's; with neither, the bare code goes out, as for
    /// EMAIL_EXISTS. WEAK_PASSWORD becomes "WEAK_PASSWORD : Password should be at least 6
    /// characters".
    /// </summary>
    static string Described(Refusal refusal) => (refusal.Detail ?? Details.GetValueOrDefault(refusal.Message)) is { } detail
        ? $"{refusal.Message} : {detail}"
        : refusal.Message;

    static JsonObject Body(int code, string message, string reason, string? status)
    {
        var error = new JsonObject
        {
            ["code"] = code,
            ["message"] = message,
            ["errors"] = new JsonArray(new JsonObject { ["message"] = message, ["reason"] = reason, ["domain"] = "global" }),
        };
        // Added conditionally because a null set in a JsonObject would be written as "status":
        // null.
        if (status is not null)
            error["status"] = status;
        return new JsonObject { ["error"] = error };
    }
}
