namespace Glimmerock.Server;

/// <summary>Time as the database keeps it.</summary>
static class UnixTime
{
    public static long Seconds(this TimeProvider time) => time.GetUtcNow().ToUnixTimeSeconds();

    public static long SecondsAfter(this TimeProvider time, TimeSpan span) => (time.GetUtcNow() + span).ToUnixTimeSeconds();
}
