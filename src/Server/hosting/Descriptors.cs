using System.Runtime.InteropServices;

namespace Glimmerock.Server;

/// <summary>
/// What the process may hold open, and how the world shares it out. Every connection takes a descriptor; the rest of the
/// process, the game's window and sound when it shares it, the code's own files and the database, is given a reserve that
/// connections never reach, since a process that runs out can neither take connections nor open its files.
/// </summary>
static class Descriptors
{
    // Room for the process's own files: the loaded code alone holds some two hundred, two for each library. Under a low
    // limit the reserve is what the process holds as its world starts, and room for what it opens once it serves, which is
    // more than as much again: the code that the web host and the first players load, the certificates that TLS reads, a
    // mail, the files beside the database.
    const int Reserve = 1024, Margin = 136;

    // Beyond this many of each, memory runs out before descriptors do: a socket holds some hundred kilobytes.
    const int Most = 10_000;

    const int FileLimit = 7, FileLimitOnMac = 8;

    static readonly Lazy<long> limit = new(Raise);
    static readonly Lazy<(long Reserve, int Half)> split = new(Split);

    /// <summary>The soft limit on open files once raised to the hard one, or null where the system has no such limit.</summary>
    public static long? Limit => limit.Value > 0 ? limit.Value : null;

    /// <summary>The sockets that the world holds open at most, all players together.</summary>
    public static int Sockets => split.Value.Half;

    /// <summary>The other connections, which ask and are answered over HTTP, that the world holds open at most.</summary>
    public static int OtherConnections => split.Value.Half;

    /// <summary>Refuses to start where the limit leaves no room for players: the process would run out as it started.</summary>
    public static void Check()
    {
        var (reserve, _) = split.Value;
        if (Limit is { } limit && limit - reserve < 2)
            throw new WorldException($"The world may hold only {limit:N0} files open and needs {reserve:N0} of them itself, "
                + $"so it can take no players: raise the limit on open files (ulimit -n) to {reserve + 200:N0} or more.");
    }

    // A game holds one of each for as long as it plays: its socket, and the connection that carries its calls, which its
    // questions for news of its friends every ten seconds keep open. So each has half of what connections may take.
    static (long, int) Split()
    {
        var open = Math.Min(Limit ?? long.MaxValue, 1L << 30);
        var reserve = Math.Max(Math.Min(Reserve, open / 2), Held() + Margin);
        return (reserve, (int)Math.Clamp((open - reserve) / 2, 1, Most));
    }

    /// <summary>The descriptors that the process has open now, or none where the system can't tell.</summary>
    static long Held()
    {
        foreach (var folder in new[] { "/proc/self/fd", "/dev/fd" })
        {
            try
            {
                if (Directory.Exists(folder))
                    return Directory.EnumerateFileSystemEntries(folder).LongCount();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Another place, or none.
            }
        }

        return 0;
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
