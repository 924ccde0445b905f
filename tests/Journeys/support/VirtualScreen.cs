using System.Diagnostics;
using Glimmerock.Tests;

namespace Glimmerock.Journeys;

/// <summary>
/// An X server of a test's own, for the real mouse and keyboard events that other windows must not catch. Linux only.
/// </summary>
sealed class VirtualScreen : IDisposable
{
    readonly List<Process> processes = [];
    readonly List<Task> drains = [];
    readonly string? display;

    public VirtualScreen() =>
        display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x720x24", "-noreset").StandardOutput.ReadLine();

    public Process Start(string program, params string[] arguments) => Start(new ProcessStartInfo(program, arguments));

    Process Start(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        (start.Environment["DISPLAY"], start.Environment["LC_ALL"]) = (display, "C.UTF-8");
        processes.Add(Tethered.Start(start));
        return processes[^1];
    }

    /// <summary>For a program whose output nobody reads, such as the game, which would stop once its pipe was full.</summary>
    public Process StartUnheard(string program, params string[] arguments)
    {
        var process = Start(program, arguments);
        drains.Add(process.StandardOutput.BaseStream.CopyToAsync(Stream.Null));
        return process;
    }

    /// <summary>
    /// A letter that is on no key xdotool types by mapping it onto a spare key, pressing that and mapping it back; a busy
    /// window reads the press only after that, finds no letter on the key, and loses it. Such letters are typed here as
    /// their typists type them, and a remap fails the test.
    /// </summary>
    public async Task Xdotool(string commands)
    {
        var xdotool = Start(new ProcessStartInfo("xdotool", commands.Split(' '))
        {
            RedirectStandardError = true, Environment = { ["DEBUG"] = "1" },
        });
        var said = await xdotool.StandardError.ReadToEndAsync();
        await xdotool.WaitForExitAsync();
        Assert.False(said.Contains("Mapping sym", StringComparison.Ordinal), $"xdotool remapped a key for \"{commands}\".");
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(processes))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        Task.WaitAll(drains);
    }
}

public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Linux.";
}

public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Linux.";
}

/// <summary>A test that works a window on a <see cref="VirtualScreen"/>.</summary>
public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute() => Skip = NeedsAttribute.Skip(NeedsAttribute.Missing(Need.Screen));
}
