using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Glimmerock.Desktop;
using Glimmerock.Tests;

namespace Glimmerock.Journeys;

/// <summary>
/// A world stopped whole, as a machine that hangs leaves it, in a process of its own: the game gives it up in time, and tells
/// the player what did not go out.
/// </summary>
public sealed class StoppedWorldJourneys : Journey
{
    /// <summary>
    /// The world stopped whole, as a machine that hangs leaves it, just after it answered a heartbeat, while the game plays in
    /// its window as it ships: the next heartbeat goes unanswered, and 25 s after it the connection counts as lost, one period
    /// and its patience after the stop, where it took three.
    /// </summary>
    [ScreenFact]
    public async Task A_game_gives_a_stopped_world_up_25_s_after_the_heartbeat_that_it_left_unanswered()
    {
        using var world = await StartWorldAlone();
        try
        {
            await Launch("ada", "--width", "0").EnterPlaza("Ada").ContinueWith(entered => entered.Result.Quit()).Unwrap();
            var log = new GameLog(Path.Combine(DataFolder, "profiles", "ada", "game.log"));
            using var screen = new VirtualScreen();
            screen.StartUnheard("dotnet", typeof(GameWindow).Assembly.Location, "--data", DataFolder, "--profile", "ada",
                "--server", Address.Host, "--fingerprint", Address.Fingerprint);

            var answered = await log.Next(line => line.Contains("\"heartbeat_ref\"", StringComparison.Ordinal));
            var stopped = Stopwatch.StartNew();
            Signals.Pause(world.Id);
            var lost = await log.Next(line => line.Contains("counts as lost", StringComparison.Ordinal));
            Signals.Resume(world.Id);

            // The world last spoke at its answer; the next heartbeat went a period later.
            var silence = (GameLog.TimeOf(lost) - GameLog.TimeOf(answered)).TotalSeconds;
            Assert.True(silence is > 25 and < 55, $"The world was given up {silence:0.0} s after its last answer:\n{lost}");
            Assert.True(stopped.Elapsed.TotalSeconds < 60, $"The game took {stopped.Elapsed.TotalSeconds:0.0} s to notice.");
            Assert.Matches("has not answered a heartbeat for 2[56][.][0-9] s", lost);
        }
        finally
        {
            // A world that is gone already would otherwise hide, behind a signal that missed it, what failed before.
            if (!world.HasExited)
                Signals.Resume(world.Id);
            world.Kill();
            await world.WaitForExitAsync();
        }
    }

    /// <summary>
    /// What the player says while the world has stopped goes out once it answers, or is shown as perhaps not sent: it went
    /// out on a connection that was open, and the world reads it when it goes on.
    /// </summary>
    [LinuxFact]
    public async Task What_is_said_to_a_stopped_world_is_sent_when_it_answers_or_shown_as_perhaps_not_sent()
    {
        using var world = await StartWorldAlone();
        try
        {
            // Game time runs as for a player, in step with the clock and not held for replies.
            var ada = await Launch("ada", "--slow-replies").EnterPlaza("Ada");
            ada.AllowErrors("attempting reconection", "The identity service could not be reached");
            await ada.Do("speed", 1);
            await ada.Do("patience", 120);

            // A short stop: what she says meanwhile goes out once the world answers again.
            await AfterHeartbeat(ada);
            Signals.Pause(world.Id);
            await ada.Say("still there?");
            await Task.Delay(TimeSpan.FromSeconds(5));
            Signals.Resume(world.Id);
            await UntilLogged(ada, "still there?", without: "Sending:");

            // A long one: the game gives the world up, and what never came back shows as not sent once she is back.
            await AfterHeartbeat(ada);
            Signals.Pause(world.Id);
            await ada.Say("anyone?");
            await ada.Until("*ConnectingToServer");
            Signals.Resume(world.Id);
            Assert.Contains("counts as lost", await ada.Log());

            await ada.UntilRoom("Plaza");
            await UntilLogged(ada, "Maybe not sent: anyone?");
        }
        finally
        {
            // A world that is gone already would otherwise hide, behind a signal that missed it, what failed before.
            if (!world.HasExited)
                Signals.Resume(world.Id);
            world.Kill();
            await world.WaitForExitAsync();
        }
    }

    /// <summary>
    /// Two windows share one world, and the one that hosts it is stopped whole, as a laptop's closed lid leaves it. The other
    /// gives the world up as it would any, then says on screen that it isn't answering and what may not have reached it,
    /// instead of loading for as long as the stop lasts. It takes nothing over from the stopped window, which holds the
    /// database, and comes back with it: the line that it could not be sure of had reached the world.
    /// </summary>
    [LinuxFact]
    public async Task A_stopped_host_is_said_to_be_silent_in_time_and_the_other_window_comes_back_with_it()
    {
        await StopWorld();
        var ada = await LaunchHosting("a", "--slow-replies").EnterPlaza("Ada");
        var bob = await LaunchHosting("b", "--slow-replies").EnterPlaza("Bob");
        await ada.UntilStill("Bob");
        bob.AllowErrors("attempting reconection", "The identity service could not be reached");
        ada.AllowErrors("attempting reconection");
        await bob.Do("speed", 1);
        await bob.Do("patience", 120);

        // Just after an answer, so that the world is given up as late as it can be.
        await AfterHeartbeat(bob);
        var stopped = Stopwatch.StartNew();
        ada.Pause();
        try
        {
            await bob.Say("still there?");
            await UntilLogged(bob, "Sending: still there?");
            await bob.Screenshot("net/stopped-host-sending");
            try
            {
                await bob.Until("WorldSilent");
            }
            catch (Exception) when (ada.HasExited)
            {
                // A host that has ended gives its world up, and the other window rightly takes it over.
                Assert.Fail("The stopped host window ended, so the other one took the world over.");
            }

            var told = stopped.Elapsed.TotalSeconds;
            Assert.Contains("counts as lost", await bob.Log());
            Assert.True(told < 60, $"The other window said so {told:0.0} s after the stop.");
            await bob.Screenshot("net/stopped-host");
            Assert.Equal(["The world on this computer isn't answering.",
                "The game keeps trying, and goes on as soon as it answers.", "Maybe not sent: still there?"],
                (await bob.Read("WorldSilence")).Split('\n'));

            // However long the stop lasts, the stopped window keeps the world, and the other one says so.
            await Task.Delay(TimeSpan.FromSeconds(15));
            Assert.False(ada.HasExited, "The stopped host window ended.");
            Assert.True(await bob.Sees("WorldSilent"));
        }
        finally
        {
            ada.Resume();
        }

        var resumed = Stopwatch.StartNew();
        await bob.UntilRoom("Plaza");
        Assert.True(resumed.Elapsed.TotalSeconds < 30, $"Back {resumed.Elapsed.TotalSeconds:0.0} s after the host went on.");
        Assert.False(await bob.Sees("WorldSilent"));
        await bob.Screenshot("net/stopped-host-after");
        await UntilLogged(bob, "Maybe not sent: still there?");
        await UntilLogged(ada, "still there?");
        await ada.UntilStill("Bob");
    }

    /// <summary>A game opened while the world on this computer is stopped says so, in every language, until it goes on.</summary>
    [LinuxTheory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("tr")]
    [InlineData("pt")]
    public async Task A_game_opened_while_the_world_on_this_computer_is_stopped_says_so_until_it_answers(string language)
    {
        using var world = await StartWorldAlone();
        try
        {
            Signals.Pause(world.Id);
            var game = Launch("ada", "--language", language, "--slow-replies");
            await game.Until("WorldSilent");
            await game.Screenshot($"net/silent-world-{language}");
            Assert.Empty(await game.Do("overflows"));

            // A world that has ended refuses at once, and is said to be silent too; it is not what this tells of.
            if (world.HasExited)
                Assert.Fail($"The stopped world ended, with {world.ExitCode}.");
            Signals.Resume(world.Id);
            await game.UntilLoginScreen();
            Assert.False(await game.Sees("WorldSilent"));
        }
        finally
        {
            if (!world.HasExited)
                Signals.Resume(world.Id);
            world.Kill();
            await world.WaitForExitAsync();
        }
    }

    /// <summary>The data folder's world in a process of its own, to stop whole, at the address that the journey's had.</summary>
    async Task<Process> StartWorldAlone()
    {
        await StopWorld();
        var start = new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "server", "--data", DataFolder])
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        var world = Tethered.Start(start);
        Assert.Contains(Address.Host, await world.StandardOutput.ReadLineAsync());
        return world;
    }

    /// <param name="without">What the log must no longer show by then.</param>
    static async Task UntilLogged(GameClient game, string line, string? without = null)
    {
        var limit = Stopwatch.StartNew();
        while (!Shows(await game.Read("PublicLog")))
        {
            Assert.True(limit.Elapsed < TimeSpan.FromSeconds(30),
                $"The chat never showed \"{line}\":\n{await game.Read("PublicLog")}");
            await Task.Delay(200);
        }

        bool Shows(string log) =>
            log.Contains(line, StringComparison.Ordinal) && (without is null || !log.Contains(without, StringComparison.Ordinal));
    }

    /// <summary>Waits for the world's answer to a heartbeat, the next one going out a whole period later.</summary>
    /// <remarks>Game time is let pass by the step, which between commands a busy machine gives less of.</remarks>
    static async Task AfterHeartbeat(GameClient game)
    {
        var answered = Heartbeats(await game.Log());
        var limit = Stopwatch.StartNew();
        while (Heartbeats(await game.Log()) == answered)
        {
            Assert.True(limit.Elapsed < TimeSpan.FromSeconds(90), "No heartbeat was answered.");
            await game.Wait(0.1f);
        }

        static int Heartbeats(string log) => Regex.Count(log, "\"heartbeat_ref\"");
    }

    /// <summary>A game's log file, read as it grows.</summary>
    sealed class GameLog
    {
        readonly string path;
        int read;

        /// <summary>The log of the game that starts next: the last one's goes.</summary>
        public GameLog(string path)
        {
            this.path = path;
            File.Delete(path);
        }

        /// <summary>The next line that matches, after those already read.</summary>
        public async Task<string> Next(Func<string, bool> matches)
        {
            var limit = Stopwatch.StartNew();
            while (true)
            {
                var lines = File.Exists(path) ? Lines() : [];
                for (; read < lines.Length; read++)
                {
                    if (matches(lines[read]))
                        return lines[read++];
                }

                Assert.True(limit.Elapsed < TimeSpan.FromSeconds(100), $"Not in the game's log:\n{string.Join('\n', lines)}");
                await Task.Delay(50);
            }
        }

        public static TimeSpan TimeOf(string line) =>
            TimeSpan.ParseExact(line[..12], @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture);

        // Only whole lines: the last may still be being written.
        string[] Lines()
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var text = new StreamReader(file).ReadToEnd();
            return text[..(text.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
    }
}
