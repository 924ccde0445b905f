using System.Diagnostics;

namespace Glimmerock.Tests;

/// <summary>
/// A small file system of a test's own, to fill for real: a tmpfs mounted on a new folder, and unmounted when disposed.
/// Only root may mount one on Linux; elsewhere the tests that need it are skipped.
/// </summary>
public sealed class SmallVolume : IDisposable
{
    const string Filler = "filler";

    static readonly Lazy<string?> WhyNot = new(Probe);

    SmallVolume(string root) => Root = root;

    public string Root { get; }

    public long FreeBytes => new DriveInfo(Root).AvailableFreeSpace;

    /// <summary>Null when a volume can be made here; otherwise why not.</summary>
    public static string? Unavailable => WhyNot.Value;

    public static SmallVolume Mount(int kilobytes = 2048)
    {
        var root = Directory.CreateTempSubdirectory("glimmerock-volume-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", root) is { } error)
        {
            Directory.Delete(root);
            throw new InvalidOperationException($"Cannot mount a small volume: {error}");
        }

        return new SmallVolume(root);
    }

    /// <summary>Takes all the space that is left, as another program would, and returns how much that was.</summary>
    public long Fill()
    {
        using var filler = File.OpenHandle(Path.Combine(Root, $"{Filler}-{Guid.NewGuid():N}"), FileMode.CreateNew,
            FileAccess.Write);
        var block = new byte[1 << 16];

        // Ever smaller writes, each at the true end, until not even a byte fits.
        foreach (var size in new[] { block.Length, 4096, 1 })
        {
            try
            {
                while (true)
                    RandomAccess.Write(filler, block.AsSpan(0, size), RandomAccess.GetLength(filler));
            }
            catch (IOException)
            {
                // Full, for writes of this size.
            }
        }

        return RandomAccess.GetLength(filler);
    }

    /// <summary>Gives back all that <see cref="Fill"/> took.</summary>
    public void Empty()
    {
        foreach (var filler in Directory.GetFiles(Root, Filler + "*"))
            File.Delete(filler);
    }

    /// <summary>Turns the volume read-only, or writable again, under the programs that have files open on it.</summary>
    public void SetReadOnly(bool readOnly)
    {
        if (Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Root) is { } error)
            throw new InvalidOperationException(error);
    }

    /// <summary>Takes the volume away from its programs, in one of the two ways that a disk refuses to be written.</summary>
    public void Refuse(DiskFault fault)
    {
        if (fault == DiskFault.Full)
            Fill();
        else
            SetReadOnly(true);
    }

    /// <summary>Undoes <see cref="Refuse"/>.</summary>
    public void Allow(DiskFault fault)
    {
        if (fault == DiskFault.Full)
            Empty();
        else
            SetReadOnly(false);
    }

    public void Dispose()
    {
        // A process that a failed test left behind may still hold files open: the lazy form unmounts all the same.
        if (Run("umount", Root) is not null)
            Run("umount", "-l", Root);
        Directory.Delete(Root, recursive: true);
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "A small volume is made with tmpfs, which only Linux has.";
        if (Environment.UserName != "root")
            return "Mounting a small volume needs root.";
        try
        {
            Mount(64).Dispose();
            return null;
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException)
        {
            return failure.Message;
        }
    }

    /// <summary>Null when the command succeeds; otherwise what it said.</summary>
    static string? Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{program} exited with {process.ExitCode}: {said.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            return $"{program} cannot be run: {missing.Message}";
        }
    }
}

public enum DiskFault { Full, ReadOnly }

/// <summary>A test that needs a <see cref="SmallVolume"/>, skipped with the reason where none can be made.</summary>
public sealed class SmallVolumeFactAttribute : FactAttribute
{
    public SmallVolumeFactAttribute() => Skip = SmallVolume.Unavailable;
}

/// <summary>The same, for a test that takes cases.</summary>
public sealed class SmallVolumeTheoryAttribute : TheoryAttribute
{
    public SmallVolumeTheoryAttribute() => Skip = SmallVolume.Unavailable;
}
