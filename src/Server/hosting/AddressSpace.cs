using System.Runtime.InteropServices;

namespace Glimmerock.Server;

/// <summary>
/// What the process may reserve of its address space, where the system holds it to a limit. Reserving costs no memory, so
/// the runtime and the C library reserve freely: the collector some two thirds of the limit for its heap, each thread 8 MiB
/// for its stack, and the C library 64 MiB for each thread that finds the others' heaps busy, which under load soon takes
/// all that is left.
/// </summary>
static class AddressSpace
{
    /// <summary>The limit under which a world served 300 players; at 3 GiB one ran out before it had served them.</summary>
    public const long Needed = 4L << 30;

    const int AddressSpaceLimit = 9, ArenaMost = -8, Arenas = 2;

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
        if (limits.Soft < Needed)
            log.WriteLine($"The world may reserve only {limits.Soft / (double)(1L << 30):0.#} GiB of address space and needs "
                + $"{Needed >> 30} GiB to serve players: raise the limit (ulimit -v, prlimit --as) or lift it.");
    }

    [StructLayout(LayoutKind.Sequential)]
    record struct Limits(ulong Soft, ulong Hard);

    [DllImport("libc", SetLastError = true)]
    static extern int getrlimit(int resource, out Limits limits);

    [DllImport("libc")]
    static extern int mallopt(int parameter, int value);
}
