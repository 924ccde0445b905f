/*
 * Wraps a result in an object with one member, data.
 */
namespace Glimmerock.Server;

/// <summary>The backend's envelope.</summary>
static class Reply
{
    public static object Done { get; } = Data(new { ok = true });

    public static object Data(object data) => new { data };
}
