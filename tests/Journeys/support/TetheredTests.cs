/*
 * Runs real Linux processes to check that what Tethered.Start starts ends with its host, and that
 * its watchers end with their programs. A sleeping process plays the host, and its id goes to
 * Tethered.Start beside a short shell command. What becomes of children and watchers is read from
 * /proc by polling, because the test did not start them itself and cannot wait on them.
 */
using System.Diagnostics;
using System.Globalization;
using Glimmerock.Tests;

namespace Glimmerock.Journeys;

public class TetheredTests
{
    [LinuxFact]
    public async Task A_program_keeps_its_id_and_exit_code_and_ends_with_all_it_started_once_its_host_is_killed()
    {
        // It leads a session of its own, so that a stop of it outlasts its host's group losing its last outside parent.
        using var done = Tethered.Start(
            new ProcessStartInfo("sh", ["-c", "ps -o sid= -p $$; exit 3"]) { RedirectStandardOutput = true });
        // ps prints the session id of the shell, which equals the shell's own process id only when
        // it leads that session.
        var session = int.Parse(await done.StandardOutput.ReadToEndAsync(), CultureInfo.InvariantCulture);
        await done.WaitForExitAsync();
        Assert.Equal((3, done.Id), (done.ExitCode, session));

        // The host dies at once, before its watcher may have looked for it, and perhaps before the program has said anything.
        using var host = Process.Start("sleep", "600");
        // The child's output goes to /dev/null, or it would hold the pipe open and reading to the
        // end would wait for it too.
        using var program = Tethered.Start(
            new ProcessStartInfo("sh", ["-c", "sleep 600 >/dev/null & echo $$ $!; wait"]) { RedirectStandardOutput = true },
            host.Id);
        try
        {
            host.Kill();
            await program.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

            var said = (await program.StandardOutput.ReadToEndAsync()).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A shell killed before its echo has said nothing, and there is then no child id to
            // check.
            if (said is [var shell, var child])
            {
                Assert.Equal(program.Id, int.Parse(shell));
                for (var tries = 0; IsRunning(int.Parse(child)); tries++)
                {
                    Assert.True(tries < 100, "What the program started outlived it.");
                    await Task.Delay(100);
                }
            }
        }
        finally
        {
            if (!program.HasExited)
                program.Kill(entireProcessTree: true);
        }
    }

    [LinuxFact]
    public async Task A_program_that_ends_at_once_leaves_no_watcher_behind()
    {
        using var host = Process.Start("sleep", "600");
        try
        {
            // ToList starts all twenty before the first is awaited.
            var programs = Enumerable.Range(0, 20).Select(_ => Tethered.Start(new ProcessStartInfo("true"), host.Id)).ToList();
            foreach (var program in programs)
            {
                await program.WaitForExitAsync();
                program.Dispose();
            }

            // A watcher left behind would kill whatever process is given its program's id once the host ends.
            for (var tries = 0; WatchersOf(host.Id).Any(); tries++)
            {
                Assert.True(tries < 50, $"{WatchersOf(host.Id).Count()} watchers outlived their programs.");
                await Task.Delay(100);
            }
        }
        finally
        {
            host.Kill();
        }
    }

    static IEnumerable<int> WatchersOf(int host) => Directory.GetDirectories("/proc")
        .Select(Path.GetFileName).Where(name => name!.All(char.IsAsciiDigit)).Select(name => int.Parse(name!))
        .Where(id => Arguments(id) is [_, _, _, "watcher", var watched, ..] && watched == $"{host}" && IsRunning(id));

    /// <summary>
    /// A process may end between the listing and this read; the empty array then matches no
    /// watcher.
    /// </summary>
    static string[] Arguments(int id)
    {
        try
        {
            return File.ReadAllText($"/proc/{id}/cmdline").Split('\0');
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>
    /// The state letter follows the last ") ", even if the name holds one: "12 (a) b) S 1" gives
    /// 'S'. A zombie, 'Z', keeps its /proc entry but counts as ended.
    /// </summary>
    static bool IsRunning(int id)
    {
        try
        {
            return File.ReadAllText($"/proc/{id}/stat").Split(") ")[^1][0] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }
}
