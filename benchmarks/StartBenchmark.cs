using Glimmerock.Playtest;

namespace Glimmerock.Benchmarks;

/// <summary>A returning player's launch, timed from outside, against a window that does nothing.</summary>
static class StartBenchmark
{
    const int Runs = 7;

    // The loading screen's 0.1 s, the dozen frames that start-up waits between its steps, and the room's 1 s fade-in.
    const double FixedWaitsMilliseconds = 1300;

    public static void Run()
    {
        using var folder = new TemporaryFolder();
        using (var firstVisit = Process.Start(new ProcessStartInfo("dotnet",
            [typeof(Session).Assembly.Location, "--data", folder.Path, "--width", "0"])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true,
        })!)
        {
            firstVisit.StandardInput.Write("hover PlayAsGuest\nask enter-as-guest\nexpect Plaza room\n");
            firstVisit.StandardInput.Close();
            firstVisit.StandardOutput.ReadToEnd();
        }

        var runs = Enumerable.Range(0, Runs)
            .Select(_ => (Bare: Time(1, "--bare-window"), Game: Time(2, "--launch", folder.Path))).ToList();
        var bare = runs.Select(run => run.Bare[0]).Median();
        Bench.Report("start.bare_window_ms", bare);
        Bench.Report("start.first_frame_ratio", runs.Select(run => run.Game[0]).Median() / bare);
        Bench.Report("start.to_room_ratio", (runs.Select(run => run.Game[1]).Median() - FixedWaitsMilliseconds) / bare);
    }

    public static void ShowBareWindow()
    {
        using var window = new BareWindow();
        window.Run();
    }

    /// <summary>What the game's own command does, printing a line at its first frame and another in the room.</summary>
    public static void Launch(string dataFolder)
    {
        static IEnumerator<Wait> Watch()
        {
            yield return Wait.EndOfFrame;
            yield return Wait.NextFrame;
            Console.WriteLine("first frame");
            yield return Wait.Until(static () => CurrentRoom.Instance is { IsReady: true, IsBuilt: true });
            Console.WriteLine("in the room");
            GameLoop.RequestQuit();
        }

        Sequence.Run(Watch());
        PlayCommand.Run(dataFolder, Profile.DefaultName, remoteWorld: null, link: "");
    }

    /// <summary>When each of the process's first lines came.</summary>
    /// <remarks>
    /// The software renderer of a virtual screen now and then hangs while it closes the window. That comes after the figures,
    /// so such a process is ended rather than waited for.
    /// </remarks>
    static List<double> Time(int lines, params string[] arguments)
    {
        var (started, moments) = (Stopwatch.GetTimestamp(), new List<double>());
        using var child = Bench.StartSelf(arguments);
        while (moments.Count < lines && child.StandardOutput.ReadLine() is not null)
            moments.Add(Bench.MillisecondsSince(started));
        if (!child.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            Console.Error.WriteLine($"{string.Join(' ', arguments)} did not close; ended.");
            child.Kill(entireProcessTree: true);
        }

        return moments;
    }

    sealed class BareWindow : Microsoft.Xna.Framework.Game
    {
        public BareWindow() => _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Screen.Width, PreferredBackBufferHeight = Screen.Height,
        };

        protected override void EndDraw()
        {
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            base.EndDraw();
            Console.WriteLine("first frame");
            Exit();
        }
    }
}
