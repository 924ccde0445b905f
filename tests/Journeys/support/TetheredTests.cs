using System.Diagnostics;
using Glimmerock.Tests;

namespace Glimmerock.Journeys;

public class TetheredTests
{
    [LinuxFact]
    public async Task A_program_keeps_its_id_and_exit_code_and_ends_with_all_it_started_once_its_host_is_killed()
    {
        using var done = Tethered.Start(new ProcessStartInfo("sh", ["-c", "exit 3"]));
        await done.WaitForExitAsync();
        Assert.Equal(3, done.ExitCode);

        // The host dies at once, before its watcher may have looked for it, and perhaps before the program has said anything.
        using var host = Process.Start("sleep", "600");
        using var program = Tethered.Start(
            new ProcessStartInfo("sh", ["-c", "sleep 600 >/dev/null & echo $$ $!; wait"]) { RedirectStandardOutput = true },
            host.Id);
        try
        {
            host.Kill();
            await program.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

            var said = (await program.StandardOutput.ReadToEndAsync()).Split(' ', StringSplitOptions.RemoveEmptyEntries);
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
