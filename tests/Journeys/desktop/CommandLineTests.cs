using System.Diagnostics;
using Glimmerock.Desktop;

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

    static async Task AssertRefused(string expected, string display, params string[] arguments)
    {
        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, .. arguments])
        {
            RedirectStandardError = true, Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" },
        })!;
        var said = await game.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
        await game.WaitForExitAsync();
        Assert.Contains(expected, Assert.Single(said.TrimEnd().Split('\n')));
        Assert.Equal(1, game.ExitCode);
    }
}
