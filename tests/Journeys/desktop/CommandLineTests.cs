/*
 * Starts the game's own assembly as a separate process and judges it by its output and exit code.
 * Start sets the display and catches both streams; AssertRefused builds on it for commands that
 * must fail. The tests share the data folder with the clients they launch, which is how a profile
 * or server already in use is met.
 */
using System.Diagnostics;
using Glimmerock.Desktop;
using Glimmerock.Tests;

namespace Glimmerock.Journeys;

public class CommandLineTests : Journey
{
    [Theory]
    [InlineData("--nonsense", "--help")]
    [InlineData("--profile ../other", "profile's name")]
    [InlineData("--data {file}/folder", "Cannot write to the data folder")]
    [InlineData("server --listen nowhere", "IP address")]
    public async Task A_bad_command_gets_one_clear_line(string arguments, string expected)
    {
        // An ordinary file can't hold a folder, so "{file}/folder" is a data folder that can't be
        // made.
        var file = Path.Combine(DataFolder, "file");
        File.WriteAllText(file, "");
        await AssertRefused(expected, ":0", arguments.Replace("{file}", file).Split(' '));
    }

    [LinuxFact]
    public async Task So_does_a_display_that_is_missing_or_dead()
    {
        await AssertRefused("no display", "", "--data", DataFolder);
        await AssertRefused("could not be opened", ":9999", "--data", DataFolder, "--server", Address.Host);
    }

    [Fact]
    public async Task A_profile_cannot_be_opened_twice()
    {
        await Launch("twice", "--bare", "--width", "0").Wait(0);
        await AssertRefused("already open", ":0", "--data", DataFolder, "--profile", "twice");
    }

    [LinuxFact]
    public async Task A_lone_server_needs_no_display_obeys_the_operator_and_stops_when_asked()
    {
        // A data folder takes one server at a time, as the refusal below shows, so the running
        // world has to make way first.
        await StopWorld();
        using var server = Start("", "server", "--data", DataFolder);
        try
        {
            Assert.Contains(Address.Host, await server.StandardOutput.ReadLineAsync());
            await AssertRefused("already running", "", "server", "--data", DataFolder);
            var ada = await Launch().EnterPlaza("Ada");

            using var admin = Start("", "admin", "--data", DataFolder, "ban", "Ada");
            await admin.WaitForExitAsync();
            await ada.Until("Account banned");
        }
        finally
        {
            // A plain kill asks the server to end, so it can close down and return 0; Process.Kill
            // would end it by force. Being in the finally, it also runs when an assertion fails.
            Process.Start("/bin/sh", ["-c", $"kill {server.Id}"]).Dispose();
        }

        await server.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal((0, ""), (server.ExitCode, await server.StandardError.ReadToEndAsync()));
    }

    static Process Start(string display, params string[] arguments) =>
        Tethered.Start(new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" },
        });

    /// <summary>
    /// A refusal is exactly one line on the error stream and exit code 1. Reading to the end waits
    /// until the process closes the stream, and the time limit catches a game that starts after
    /// all.
    /// </summary>
    static async Task AssertRefused(string expected, string display, params string[] arguments)
    {
        using var game = Start(display, arguments);
        var said = await game.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
        await game.WaitForExitAsync();
        Assert.Contains(expected, Assert.Single(said.TrimEnd().Split('\n')));
        Assert.Equal(1, game.ExitCode);
    }
}
