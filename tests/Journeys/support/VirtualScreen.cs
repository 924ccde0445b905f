using System.Diagnostics;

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

    public Process Start(string program, params string[] arguments)
    {
        processes.Add(Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true, Environment = { ["DISPLAY"] = display, ["LC_ALL"] = "C.UTF-8" },
        })!);
        return processes[^1];
    }

    /// <summary>For a program whose output nobody reads, such as the game, which would stop once its pipe was full.</summary>
    public Process StartUnheard(string program, params string[] arguments)
    {
        var process = Start(program, arguments);
        drains.Add(process.StandardOutput.BaseStream.CopyToAsync(Stream.Null));
        return process;
    }

    public Task Xdotool(string commands) => Start("xdotool", commands.Split(' ')).WaitForExitAsync();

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
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Xvfb and xdotool.";
}
