using System.Runtime.InteropServices;

namespace Glimmerock.Server;

/// <summary>
/// What the process may hold open, and how the world shares it out. Every connection takes a descriptor; the rest of the
/// process, the game's window and sound when it shares it, the code's own files and the database, is given a reserve that
/// connections never reach, since a process that runs out can neither take connections nor open its files.
/// </summary>
static class Descriptors
{
    // Room for the process's own files: the loaded code alone holds some two hundred.
    const int Reserve = 1024;

    // Beyond this many of each, memory runs out before descriptors do: a socket holds some hundred kilobytes.
    const int Most = 10_000;

    const int FileLimit = 7, FileLimitOnMac = 8;

    static readonly Lazy<long> limit = new(Raise);

    /// <summary>The soft limit on open files once raised to the hard one, or null where the system has no such limit.</summary>
    public static long? Limit => limit.Value > 0 ? limit.Value : null;

    /// <summary>The sockets that the world holds open at most, all players together.</summary>
    public static int Sockets => Half();

    /// <summary>The other connections, which ask and are answered over HTTP, that the world holds open at most.</summary>
    public static int OtherConnections => Half();

    // A game holds one of each for as long as it plays: its socket, and the connection that carries its calls, which its
    // questions for news of its friends every ten seconds keep open. So each has half of what connections may take.
    static int Half()
    {
        var open = Math.Min(Limit ?? long.MaxValue, 1L << 30);
        var forConnections = open - Math.Min(Reserve, open / 2);
        return (int)Math.Clamp(forConnections / 2, 1, Most);
    }

    /// <summary>Raises the soft limit to the hard one, as far as the system lets it, and returns what is in force.</summary>
    static long Raise()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return 0;

        var resource = OperatingSystem.IsMacOS() ? FileLimitOnMac : FileLimit;
        if (getrlimit(resource, out var current) != 0)
            return 0;
        if (current.Soft < current.Hard && setrlimit(resource, current with { Soft = current.Hard }) != 0
            && OperatingSystem.IsMacOS())
        {
            // Such a system takes no more than its kernel's own ceiling, whatever the hard limit says.
            setrlimit(resource, current with { Soft = Math.Min(current.Hard, 10_240) });
        }

        return getrlimit(resource, out current) == 0 ? (long)Math.Min(current.Soft, (ulong)long.MaxValue) : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    record struct FileLimits(ulong Soft, ulong Hard);

    [DllImport("libc", SetLastError = true)]
    static extern int getrlimit(int resource, out FileLimits limits);

    [DllImport("libc", SetLastError = true)]
    static extern int setrlimit(int resource, in FileLimits limits);
}
