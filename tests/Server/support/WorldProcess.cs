using System.Diagnostics;
using Glimmerock.Tests;

namespace Glimmerock.Server.Tests;

/// <summary>
/// A world in a process of its own, run as the server command runs it, under limits of its own: open files (both the soft
/// and the hard limit) and address space, as a shell's ulimit and prlimit set them.
/// </summary>
sealed class WorldProcess : IAsyncDisposable
{
    readonly Process process;
    readonly Task<string> errors;

    WorldProcess(Process process, WorldAddress? address)
    {
        (this.process, Address) = (process, address);
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Where it listens, or null when it refused to start.</summary>
    public WorldAddress? Address { get; }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <param name="files">At most this many descriptors open; by default what this process may have.</param>
    /// <param name="space">At most this many bytes of address space; by default as many as the system gives.</param>
    /// <param name="processors">The processors that the runtime takes the machine to have; by default those it has.</param>
    /// <param name="environment">Variables set in its environment, or taken out of it where null.</param>
    /// <param name="shown">Variables whose values it writes to "environment" in the data folder (see Program).</param>
    /// <param name="program">The tests' program to run, if not this one: a copy of it beside files of its own.</param>
    /// <param name="fault">
    /// A system call that fails, the first time the world makes it, with the given error (as "EMFILE") and does nothing else,
    /// as strace has it do; the world's process keeps its id, and strace follows it only for that call.
    /// </param>
    /// <param name="permissions">
    /// Whether it may read only what files' permissions let it, also when the tests run as root: it then has none of the
    /// capabilities that let root read any file.
    /// </param>
    public static async Task<WorldProcess> Start(
        WorldOptions options, int? files = null, long? space = null, int? processors = null,
        IReadOnlyDictionary<string, string?>? environment = null, string[]? shown = null, string? program = null,
        bool permissions = false, (string Call, string Error)? fault = null)
    {
        var (open, reserved) = (files?.ToString() ?? "$(ulimit -n)", space?.ToString() ?? "unlimited");
        var held = permissions && Environment.IsPrivilegedProcess ? "setpriv --bounding-set=-dac_override,-dac_read_search" : "";
        var faulty = fault is (var call, var error)
            ? $"strace -D -f -qq -o /dev/null --seccomp-bpf -e trace={call} -e inject={call}:error={error}:when=1"
            : "";
        var start = new ProcessStartInfo("/bin/sh",
            ["-c", $"ulimit -n {open} && exec prlimit --as={reserved} {held} {faulty} dotnet \"$0\" world \"$@\"",
                program ?? typeof(Program).Assembly.Location, options.DataFolder, options.CatalogueFolder!, .. shown ?? []])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        if (processors is not null)
            start.Environment["DOTNET_PROCESSOR_COUNT"] = processors.ToString();
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        var process = Tethered.Start(start);

        // "The world is open at HOST. Ctrl-C stops it." then "Certificate fingerprint: …", or nothing when it stops at once.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        var opened = await process.StandardOutput.ReadLineAsync(patience.Token);
        var fingerprint = await process.StandardOutput.ReadLineAsync(patience.Token);
        return new WorldProcess(process, opened is null || fingerprint is null
            ? null
            : new WorldAddress(opened.Split(' ')[^4].TrimEnd('.'), fingerprint.Split(' ')[^1]));
    }

    /// <summary>The lines that it has written to its standard error, once it has ended or been stopped.</summary>
    public async Task<string[]> Errors()
    {
        await Stop();
        return (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Its exit code, once it has ended by itself.</summary>
    public async Task<int> Exit()
    {
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        return process.ExitCode;
    }

    /// <summary>How many descriptors it has open now.</summary>
    public int OpenDescriptors => Directory.GetFiles($"/proc/{process.Id}/fd").Length;

    async Task Stop()
    {
        if (!process.HasExited)
            process.Kill();
        await process.WaitForExitAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await Stop();
        process.Dispose();
    }
}
