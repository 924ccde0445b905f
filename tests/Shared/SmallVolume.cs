using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Glimmerock.Tests;

/// <summary>
/// A small file system of a test's own, to fill or break for real, unmounted when disposed: a tmpfs mounted on a new folder,
/// or an ext4 image on a loop device that turns read-only at its first error, as a failing disk does. Only root may mount
/// one on Linux; elsewhere the tests that need it are skipped.
/// </summary>
public sealed class SmallVolume : IDisposable
{
    const string Filler = "filler";

    // Each volume's folder names the process that made it, so that a later run can tell the volumes of a run that was killed.
    static readonly Regex Leftover = new(@"^glimmerock-(?:volume|disk)-(\d+)-");

    static readonly Lazy<string?> WhyNot = new(Probe), WhyNotFailing = new(ProbeFailing);

    /// <summary>The loop device under a volume from <see cref="MountFailing"/>, and the folder that holds its image.</summary>
    readonly string? device, home;

    SmallVolume(string root, string? device = null, string? home = null) => (Root, this.device, this.home) = (root, device, home);

    public string Root { get; }

    public long FreeBytes => new DriveInfo(Root).AvailableFreeSpace;

    /// <summary>Null when a volume can be made here; otherwise why not.</summary>
    public static string? Unavailable => WhyNot.Value;

    /// <summary>Null when <see cref="MountFailing"/> works here; otherwise why not.</summary>
    public static string? FailingUnavailable => WhyNotFailing.Value;

    public static SmallVolume Mount(int kilobytes = 2048)
    {
        ReleaseLeftovers();
        var root = Directory.CreateTempSubdirectory($"glimmerock-volume-{Environment.ProcessId}-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", root) is { } error)
        {
            Directory.Delete(root);
            throw new InvalidOperationException($"Cannot mount a small volume: {error}");
        }

        return new SmallVolume(root);
    }

    /// <summary>
    /// A volume whose <see cref="Refuse"/> with <see cref="DiskFault.ReadOnly"/> works while programs hold files open on it:
    /// the kernel is told of an error, and from then on every write fails, through open files too, until
    /// <see cref="Remount"/>. It does not become writable again while mounted.
    /// </summary>
    /// <param name="blockBytes">The file system's block: 0 leaves it to mkfs, which gives a volume under 512 MB 1 KiB.</param>
    public static SmallVolume MountFailing(int megabytes = 16, int blockBytes = 0) =>
        MountFailingFor(megabytes, Environment.ProcessId, blockBytes);

    /// <summary>The same, as if made by the process <paramref name="owner"/>, which a test may then kill.</summary>
    internal static SmallVolume MountFailingFor(int megabytes, int owner, int blockBytes = 0)
    {
        ReleaseLeftovers();
        var home = Directory.CreateTempSubdirectory($"glimmerock-disk-{owner}-").FullName;
        var (image, root) = (Path.Combine(home, "disk.img"), Directory.CreateDirectory(Path.Combine(home, "volume")).FullName);
        string? device = null;
        try
        {
            using (var file = File.Create(image))
                file.SetLength((long)megabytes << 20);
            string[] block = blockBytes > 0 ? ["-b", $"{blockBytes}"] : [];
            Ok(Run("mkfs.ext4", ["-q", "-F", "-m", "0", .. block, image]));
            device = Ok(Output("losetup", "-f", "--show", image));
            Ok(Run("mount", "-o", "errors=remount-ro", device, root));
            return new SmallVolume(root, device, home);
        }
        catch
        {
            if (device is not null)
                Run("losetup", "-d", device);
            Directory.Delete(home, recursive: true);
            throw;
        }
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

    /// <summary>Gives back this much of what <see cref="Fill"/> took, free to use at once.</summary>
    public void GiveBack(long bytes)
    {
        using (var filler = File.OpenHandle(Directory.GetFiles(Root, Filler + "*")[0], FileMode.Open, FileAccess.Write))
            RandomAccess.SetLength(filler, RandomAccess.GetLength(filler) - bytes);

        // ext4 reuses the blocks of a shortened file once its journal has the change.
        Ok(Run("sync", "-f", Root));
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
        else if (device is null)
            SetReadOnly(true);
        else
            Fail();
    }

    /// <summary>Undoes <see cref="Refuse"/>, except on a failed volume, which needs <see cref="Remount"/>.</summary>
    public void Allow(DiskFault fault)
    {
        if (fault == DiskFault.Full)
            Empty();
        else if (device is null)
            SetReadOnly(false);
        else
            throw new InvalidOperationException("A volume that an error turned read-only is writable only once remounted.");
    }

    /// <summary>
    /// Unmounts a volume from <see cref="MountFailing"/> and mounts it again, writable, as the next start of the machine would:
    /// what reached the disk before it failed is there, and what did not is gone. Nothing may have it open.
    /// </summary>
    public void Remount()
    {
        Ok(Run("umount", Root));
        Ok(Run("mount", "-o", "errors=remount-ro", device!, Root));
    }

    public void Dispose()
    {
        // A process that a failed test left behind may still hold files open: the lazy form unmounts all the same, and the loop
        // device goes once the last of them is closed.
        if (Run("umount", Root) is not null)
            Run("umount", "-l", Root);
        if (device is not null)
            Run("losetup", "-d", device);
        Directory.Delete(home ?? Root, recursive: true);
    }

    /// <summary>
    /// Fails a volume from <see cref="MountFailing"/> at once, with nothing flushed first, as a power cut, a crash of the system
    /// or a disk that dies leaves it: after <see cref="Remount"/> only what a program synced is there. A sync still under way
    /// as the volume fails may yet report success for what is lost, a file's new length among it: only a sync that returned
    /// before this call began is sure to have been kept.
    /// </summary>
    public void Crash() => Fail(flushFirst: false);

    /// <summary>
    /// Turns the volume read-only as ext4 does at an error, and waits until a write is refused. Unless told otherwise, what
    /// was written before has reached the disk first; a disk that fails between two flushes loses what the last one had not
    /// carried yet.
    /// </summary>
    void Fail(bool flushFirst = true)
    {
        if (flushFirst)
            Ok(Run("sync", "-f", Root));
        File.WriteAllText(ErrorTrigger(device!), "a test fails the disk\n");
        for (var tries = 0; ; tries++)
        {
            try
            {
                File.WriteAllText(Path.Combine(Root, $"probe-{tries}"), "");
            }
            catch (IOException)
            {
                return;
            }

            if (tries == 100)
                throw new InvalidOperationException($"{Root} is still writable after an error.");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Unmounts and detaches the volumes of runs that ended without disposing of them, killed or crashed: those whose process
    /// is gone. The volumes of runs still going are left alone.
    /// </summary>
    internal static void ReleaseLeftovers()
    {
        if (!OperatingSystem.IsLinux())
            return;
        foreach (var folder in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories("glimmerock-*"))
        {
            if (Leftover.Match(folder.Name) is not { Success: true } match || IsAlive(int.Parse(match.Groups[1].Value)))
                continue;
            var (root, image) = (Path.Combine(folder.FullName, "volume"), Path.Combine(folder.FullName, "disk.img"));
            if (!File.Exists(image))
                root = folder.FullName;
            if (Run("umount", root) is not null)
                Run("umount", "-l", root);
            if (File.Exists(image) && Output("losetup", "-n", "-O", "NAME", "-j", image) is (null, var devices))
            {
                foreach (var device in devices.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                    Run("losetup", "-d", device.Trim());
            }

            try
            {
                folder.Delete(recursive: true);
            }
            catch (IOException)
            {
                // Still mounted after all; the next run tries again.
            }
        }
    }

    // A killed process stays listed, as a zombie, until its parent or the system reaps it.
    static bool IsAlive(int process)
    {
        try
        {
            var status = File.ReadAllText($"/proc/{process}/stat");
            return status[status.LastIndexOf(')') + 2] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }

    static string ErrorTrigger(string device) => $"/sys/fs/ext4/{Path.GetFileName(device)}/trigger_fs_error";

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

    static string? ProbeFailing()
    {
        if (Unavailable is { } why)
            return why;
        try
        {
            using var volume = MountFailing(4);
            return File.Exists(ErrorTrigger(volume.device!))
                ? null
                : $"This kernel can't be told of an error on ext4: {ErrorTrigger(volume.device!)} is missing.";
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException)
        {
            return $"An ext4 volume on a loop device can't be made here: {failure.Message}";
        }
    }

    /// <summary>Null when the command succeeds; otherwise what it said.</summary>
    static string? Run(string program, params string[] arguments) => Output(program, arguments).Error;

    /// <summary>What the command printed, or why it failed.</summary>
    static (string? Error, string Printed) Output(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            var printed = process.StandardOutput.ReadToEndAsync();
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            var error = process.ExitCode == 0 ? null : $"{program} exited with {process.ExitCode}: {said.Trim()}";
            return (error, printed.Result.Trim());
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            return ($"{program} cannot be run: {missing.Message}", "");
        }
    }

    static void Ok(string? error)
    {
        if (error is not null)
            throw new InvalidOperationException(error);
    }

    static string Ok((string? Error, string Printed) output)
    {
        Ok(output.Error);
        return output.Printed;
    }
}

public enum DiskFault { Full, ReadOnly }

/// <summary>
/// A test that needs a <see cref="SmallVolume"/>, skipped with the reason where none can be made; under CI it runs, and
/// fails on what stops the volume.
/// </summary>
public sealed class SmallVolumeFactAttribute : FactAttribute
{
    public SmallVolumeFactAttribute() => Skip = NeedsAttribute.Skip(SmallVolume.Unavailable);
}

/// <summary>A test that needs <see cref="SmallVolume.MountFailing"/>, skipped with the reason where it can't be made.</summary>
public sealed class FailingVolumeFactAttribute : FactAttribute
{
    public FailingVolumeFactAttribute() => Skip = NeedsAttribute.Skip(SmallVolume.FailingUnavailable);
}

/// <summary>The same, for a test that takes cases.</summary>
public sealed class SmallVolumeTheoryAttribute : TheoryAttribute
{
    public SmallVolumeTheoryAttribute() => Skip = NeedsAttribute.Skip(SmallVolume.Unavailable);
}

/// <summary>The same, for a test that takes cases.</summary>
public sealed class FailingVolumeTheoryAttribute : TheoryAttribute
{
    public FailingVolumeTheoryAttribute() => Skip = NeedsAttribute.Skip(SmallVolume.FailingUnavailable);
}
