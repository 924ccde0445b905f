using System.Runtime.InteropServices;

namespace Glimmerock.Server;

/// <summary>
/// What the process may reserve of its address space, where the system holds it to a limit. Reserving costs no memory, so
/// the runtime and the C library reserve freely: the collector some two thirds of the limit for its heap, each thread 8 MiB
/// for its stack, and the C library 64 MiB for each thread that finds the others' heaps busy, which under load soon takes
/// all that is left. So do threads, where the pool adds them for calls that wait.
/// </summary>
static class AddressSpace
{
    /// <summary>The limit under which a world served 300 players; at 3 GiB one ran out before it had served them.</summary>
    public const long Needed = 4L << 30;

    const int StackLimit = 3, AddressSpaceLimit = 9, ArenaMost = -8, Arenas = 2;

    // What the web host, its certificates, the code that the first players load and the C library's two heaps reserve
    // once the world serves, beyond what the process holds as it starts; and the threads that the pool keeps at the least.
    const long Serving = 384L << 20;
    const int FewestThreads = 16;

    static int prepared;

    /// <summary>
    /// Holds the C library to a few heaps where the address space is limited, before the world's threads start, and says
    /// once when the limit is below what the world needs.
    /// </summary>
    public static void Prepare(TextWriter log)
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref prepared, 1) == 1
            || getrlimit(AddressSpaceLimit, out var limits) != 0 || limits.Soft == ulong.MaxValue)
            return;

        mallopt(ArenaMost, Arenas);
        BoundThreads(limits.Soft);
        if (limits.Soft < Needed)
            log.WriteLine($"The world may reserve only {limits.Soft / (double)(1L << 30):0.#} GiB of address space and needs "
                + $"{Needed >> 30} GiB to serve players: raise the limit (ulimit -v, prlimit --as) or lift it.");
    }

    /// <summary>
    /// Holds the thread pool to as many threads as have room for their stacks. Calls that wait on the disk keep their
    /// threads, and the pool adds more while they wait, as many as the machine has processors at once: on a machine of many,
    /// a burst of changes would reserve more than the limit leaves, and the process would end where it should have queued.
    /// </summary>
    static void BoundThreads(ulong limit)
    {
        var stack = getrlimit(StackLimit, out var stacks) == 0 && stacks.Soft is > 0 and < 1UL << 30
            ? (long)stacks.Soft
            : 8L << 20;
        var room = (long)Math.Min(limit, long.MaxValue) - Reserved() - Serving;
        var most = (int)Math.Clamp(room / stack, FewestThreads, short.MaxValue);
        ThreadPool.GetMinThreads(out var fewest, out var fewestWaiting);
        ThreadPool.GetMaxThreads(out var workers, out var waiting);
        if (most >= workers)
            return;
        ThreadPool.SetMinThreads(Math.Min(fewest, most), Math.Min(fewestWaiting, most));
        ThreadPool.SetMaxThreads(most, Math.Min(waiting, most));
    }

    /// <summary>The address space that the process has reserved now, or none where the system doesn't say.</summary>
    static long Reserved()
    {
        try
        {
            var size = File.ReadLines("/proc/self/status")
                .FirstOrDefault(line => line.StartsWith("VmSize:", StringComparison.Ordinal));
            return size is null ? 0 : long.Parse(size.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) << 10;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    record struct Limits(ulong Soft, ulong Hard);

    [DllImport("libc", SetLastError = true)]
    static extern int getrlimit(int resource, out Limits limits);

    [DllImport("libc")]
    static extern int mallopt(int parameter, int value);
}
