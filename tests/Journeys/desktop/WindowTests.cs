using System.Diagnostics;
using Glimmerock.Playtest;
using Glimmerock.Engine;

namespace Glimmerock.Journeys;

public class WindowTests : Journey
{
    [ScreenFact]
    public async Task Instant_clicks_all_count_and_accented_letters_arrive_whole()
    {
        using var screen = new VirtualScreen();
        var game = screen.Start("dotnet", typeof(Reply).Assembly.Location, "--data", DataFolder, "--gallery");
        var listing = await ReadUntil(game, "ready");
        string PointOf(string name) => listing.First(line => line.StartsWith(name + " @")).Split(' ')[1][1..].Replace(',', ' ');

        await screen.Xdotool("search --name ^Glimmerock$ windowmove 0 0 windowfocus --sync");
        await screen.Xdotool($"mousemove {PointOf("Go")} click --repeat 20 --delay 0 1 mousemove {PointOf("Name")} click 1");

        // The keys must be on the keyboard, as they are for whoever types these letters. The Portuguese "ã" is a dead tilde
        // and then "a".
        await screen.Start("setxkbmap", "-layout", "tr,pt,es").WaitForExitAsync();
        await screen.Xdotool("type --delay 400 şğıç");
        await screen.Xdotool("key --delay 400 dead_tilde a");
        await screen.Xdotool("type --delay 400 ñ");
        await screen.Xdotool("key Return");

        var heard = await ReadUntil(game, "submitted");
        Assert.Equal([.. Enumerable.Repeat("clicked Go", 20), "submitted şğıçãñ"], heard);
    }

    [ScreenFact]
    public async Task Forty_chat_lines_typed_in_a_hurry_all_arrive_whole()
    {
        var (screen, bob) = await AdaAtTheKeyboardWithBob();
        using var _ = screen;

        // Ten milliseconds a key: the next line's first letters follow its Enter within a frame or two. The keyboard's Enter
        // is typed as a carriage return.
        var lines = Enumerable.Range(1, 40).Select(i => $"line{i:00}").ToList();
        await screen.Xdotool("type --delay 10 " + string.Join("\r", lines) + "\r");

        await bob.Until("PublicLog/*line40");
        var heard = (await bob.Read("PublicLog")).Split('\n').Where(line => line is not ("" or "Ada: " or "ready"));
        Assert.Equal(lines, heard);
    }

    [ScreenFact]
    public async Task A_click_in_the_bars_beside_the_picture_does_nothing()
    {
        var (screen, bob) = await AdaAtTheKeyboardWithBob();
        using var _ = screen;
        await screen.Xdotool("search --name ^Glimmerock$ windowsize --sync 960 700");
        for (var tries = 0; await ColourAt(screen, 480, 690) != "#000000"; tries++)
        {
            Assert.True(tries < 60, "The window never drew its bars.");
            await Task.Delay(TimeSpan.FromSeconds(0.2));
        }

        // One who arrives beside another steps aside first, so Ada's place counts once it holds still.
        var start = await bob.Ask("avatar-at", "Ada");
        for (var before = ""; before != start;)
        {
            before = start;
            await Task.Delay(TimeSpan.FromSeconds(1.5));
            start = await bob.Ask("avatar-at", "Ada");
        }

        // 960 by 540 fits in the middle, between bars 80 pixels high; this is a hand's breadth below the floor's edge.
        await screen.Xdotool("mousemove 480 690 click 1");
        await Task.Delay(TimeSpan.FromSeconds(3));
        Assert.Equal(start, await bob.Ask("avatar-at", "Ada"));

        await screen.Xdotool("mousemove 480 560 click 1");
        await bob.UntilAvatar("Ada", "Moving");
    }

    /// <summary>
    /// Ada plays in the game as it ships, in a window of its own screen, where the keys and clicks are real. Bob watches the
    /// plaza through the driver.
    /// </summary>
    async Task<(VirtualScreen Screen, GameClient Bob)> AdaAtTheKeyboardWithBob()
    {
        var (ada, bob) = (Launch("ada", "--width", "0"), Launch("bob", "--width", "0"));
        await Task.WhenAll(ada.EnterPlaza("Ada"), bob.EnterPlaza("Bob"));
        await ada.Quit();
        await bob.UntilAvatar("Ada", "absent");

        var screen = new VirtualScreen();
        screen.StartUnheard(ResourceFolder.PathOf("../run.sh"), "--data", DataFolder, "--profile", "ada");
        await bob.UntilStill("Ada");
        await screen.Xdotool("search --sync --name ^Glimmerock$ windowmove 0 0 windowsize --sync 1280 720 windowfocus --sync");

        // The room fades in after its join, and takes clicks only then: Ada says so in the chat, which is open in the plaza.
        var field = (await bob.Do("list")).Split('\n').First(line => line.StartsWith("Message @", StringComparison.Ordinal));
        var clickField = $"mousemove {field.Split('@', ' ')[2].Replace(',', ' ')} click 1";
        for (var tries = 0; !(await bob.Read("PublicLog")).Contains("ready", StringComparison.Ordinal); tries++)
        {
            Assert.True(tries < 60, "Ada's chat never took what she typed.");
            await screen.Xdotool($"{clickField} type ready\r");
            await Task.Delay(TimeSpan.FromSeconds(0.5));
        }

        await screen.Xdotool(clickField);
        return (screen, bob);
    }

    static async Task<string> ColourAt(VirtualScreen screen, int x, int y)
    {
        var import = screen.Start("import", "-window", "root", "-crop", $"1x1+{x}+{y}", "-depth", "8", "txt:-");
        var text = await import.StandardOutput.ReadToEndAsync();
        await import.WaitForExitAsync();
        return text.Split(' ', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(word => word.StartsWith('#')) ?? "";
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
