using System.Diagnostics;
using Glimmerock.Playtest;

namespace Glimmerock.Journeys;

public class WindowTests : Journey
{
    [LinuxFact]
    public async Task Instant_clicks_all_count_and_accented_letters_arrive_whole()
    {
        using var screen = new VirtualScreen();
        var game = screen.Start("dotnet", typeof(Reply).Assembly.Location, "--data", DataFolder, "--gallery");
        var listing = await ReadUntil(game, "ready");
        string PointOf(string name) => listing.First(line => line.StartsWith(name + " @")).Split(' ')[1][1..].Replace(',', ' ');

        await screen.Xdotool("search --name ^Glimmerock$ windowmove 0 0 windowfocus --sync");
        await screen.Xdotool($"mousemove {PointOf("Go")} click --repeat 20 --delay 0 1 mousemove {PointOf("Name")} click 1");

        // The keys must be on the keyboard, as they are for whoever types these letters.
        await screen.Start("setxkbmap", "-layout", "tr,pt,es").WaitForExitAsync();
        await screen.Xdotool("type --delay 400 şğıçãñ");
        await screen.Xdotool("key Return");

        var heard = await ReadUntil(game, "submitted");
        Assert.Equal([.. Enumerable.Repeat("clicked Go", 20), "submitted şğıçãñ"], heard);
    }

    [Theory]
    [InlineData(960)]
    [InlineData(2560)]
    public async Task The_theme_fits_at_every_window_size(int width)
    {
        var player = Launch("player", "--bare", "--width", $"{width}");
        await player.Ask("theme");
        await player.Click("Entry 8");
        await player.Screenshot($"theme/parts-{width}");
        Assert.Equal("", await player.Do("overflows"));
    }

    static async Task<List<string>> ReadUntil(Process game, string start)
    {
        var lines = new List<string>();
        do
            lines.Add(await game.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2))
                ?? throw new EndOfStreamException());
        while (!lines[^1].StartsWith(start));
        return lines;
    }
}
