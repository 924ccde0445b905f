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
    public static async Task<WorldProcess> Start(
        WorldOptions options, int? files = null, long? space = null, int? processors = null)
    {
        var (open, reserved) = (files?.ToString() ?? "$(ulimit -n)", space?.ToString() ?? "unlimited");
        var start = new ProcessStartInfo("/bin/sh",
            ["-c", $"ulimit -n {open} && exec prlimit --as={reserved} dotnet \"$0\" world \"$1\" \"$2\"",
                typeof(Program).Assembly.Location, options.DataFolder, options.CatalogueFolder!])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        if (processors is not null)
            start.Environment["DOTNET_PROCESSOR_COUNT"] = processors.ToString();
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
