using System.CommandLine.Parsing;
using Glimmerock.Playtest;
using Glimmerock.Server;

namespace Glimmerock.Benchmarks;

/// <summary>
/// One player's game with its world in the same process: a crowded room, then both minigames, then a
/// long evening of room changes.
/// </summary>
sealed class RoomBenchmark(GameWindow window, WatchedDisplay display, WorldAddress world)
{
    const string Password = "a player's password";

    readonly Session session = new(window) { Patience = TimeSpan.FromMinutes(2) };

    public static void Run()
    {
        using var folder = new TemporaryFolder();
        var world = World.StartAsync(Bench.WorldIn(folder.Path, playerLimit: 250)).Result;
        using var launch = new GameLaunch(folder.Path, Profile.DefaultName, world.Address);
        using var window = new GameWindow();
        window.Open();
        var display = new WatchedDisplay(Screen.Display!);
        Screen.Display = display;

        var benchmark = new RoomBenchmark(window, display, world.Address);
        benchmark.SignIn(launch);
        var roomFrame = benchmark.MeasureRoom();
        benchmark.MeasureMinigames(roomFrame);
        benchmark.MeasureGrowth();
        world.DisposeAsync().AsTask().Wait();
    }

    void SignIn(GameLaunch launch)
    {
        FirstLaunch.SkipNotices();
        GameLoop.Run(() => GlimmerockApp.Start(launch.Options));
        Play("hover PlayAsGuest", $"ask enter-as-member Bench bench@example.com \"{Password}\" True", "expect Plaza room");
    }

    double MeasureRoom()
    {
        GameLoop.Run(Furnish);
        using var crowd = Bench.StartSelf("--crowd", world.Host, world.Fingerprint);
        Gather(crowd, 50);
        var frames = Frames(600);
        Play("screenshot bench/room 0");
        var logic = LogicPerSecond();

        display.Corners = [];
        window.DrawFrame();
        var bare = BareLoop.FrameTimes(window, [.. display.Corners], 300).Median();
        display.Corners = null;

        crowd.StandardInput.WriteLine("bustle");
        Frames(120);
        var bustling = Frames(1200).ConvertAll(frame => frame.Whole);
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;

        Gather(crowd, 200);
        var packedLogic = LogicPerSecond();
        crowd.StandardInput.Close();
        crowd.WaitForExit();

        var whole = frames.Select(frame => frame.Whole).Median();
        Bench.Report("room.frame_ms", whole);
        Bench.Report("room.frame_ratio", whole / bare);
        Bench.Report("room.p99_over_median", bustling.Percentile(99) / bustling.Median());
        Bench.Report("room.alloc_bytes", frames.Select(frame => frame.Allocated).Median());
        Bench.Report("room.growth_ratio", packedLogic / logic);
        Bench.Report("memory.peak_mb", peak / 1048576.0);
        return whole;
    }

    /// <summary>
    /// The world keeps furniture to houses, which hold fewer players, so the pieces are given to this client alone.
    /// </summary>
    static void Furnish()
    {
        var gameData = Injection.Require<IGameData>();
        ItemType[] types = [ItemType.CHAIR, ItemType.TABLE, ItemType.LAMP, ItemType.CHAIR, ItemType.FLOOR];
        for (var i = 0; i < 60; i++)
        {
            var item = gameData.GetCatalogByItemType(types[i % types.Length])!.GetItem(i / types.Length % 6)!;
            var place = new Vector2(-11 + (i % 20 * 1.2f), (i / 20) switch { 0 => 0.3f, 1 => -2.4f, _ => -4.7f });
            CurrentRoom.Instance!.FurnituresRoomManager.AddFurniture(new FurnitureRoomData(item, i + 1, i + 1, place, 1));
        }
    }

    void MeasureMinigames(double roomFrame)
    {
        Play("click BtnGoMinigames", "click RacingEntry", "click OnePlayer", "click ChooseControls",
            "click StartRace", "until GO!", "ask drive-well");
        Frames(120);
        var race = Frames(600).Select(frame => frame.Whole).Median();
        Bench.Report("race.frame_ms", race);
        Bench.Report("race.frame_ratio", race / roomFrame);

        Play("click QuitRace", "click BackToGames", "wait 3", "hold DpadRight 0.1", "wait 1", "hold PrimaryButton 0.1");
        Play("until \"Get to the spaceship first!\"", "click OnePlayer", "ask jump-play", "wait 3");
        Bench.Report("jump.frame_ms", Frames(600).Select(frame => frame.Whole).Median());
        Play("click GoToMain", "click BackToGames", "click BackToRoom", "expect Plaza room");
    }

    void MeasureGrowth()
    {
        GameLoop.Drawing += () =>
        {
            if (Clock.StepCount % 4 == 0)
                window.DrawFrame();
        };

        string[] places = ["Beach", "Grotto", "Rio", "Plaza"];
        var sizes = new List<double>();
        for (var change = 1; change <= 60; change++)
        {
            if (change % 10 != 0)
            {
                var place = places[((change % 10) - 1) % places.Length];
                Play($"ask go-to-place {place}", $"expect {place} room");
                continue;
            }

            Play("ask logout", "wait 1", "click Email", "fill Address bench@example.com",
                $"fill Password \"{Password}\"", "key Enter", "expect Plaza room");
            sizes.Add(GC.GetTotalMemory(forceFullCollection: true) + display.TextureBytes);
        }

        Bench.Report("memory.growth_percent", 100 * (sizes[^1] - sizes[0]) / sizes[0]);
    }

    void Gather(Process crowd, int count)
    {
        crowd.StandardInput.WriteLine(count);
        while (Scenes.FindAll<AvatarRoomController>().Count <= count)
            Frames(30);
        Frames(300);
    }

    /// <summary>
    /// Undrawn, so that a second has the same steps in any crowd, and summed, so that the steps in which a move arrives count.
    /// </summary>
    static double LogicPerSecond()
    {
        var steps = new List<double>();
        for (var pacer = new StepPacer(); steps.Count < 600;)
        {
            pacer.WaitForSteps();
            var started = Stopwatch.GetTimestamp();
            GameLoop.Step();
            steps.Add(Bench.MillisecondsSince(started));
        }

        return steps.Chunk(60).Select(second => second.Sum()).Median();
    }

    /// <summary>Whole frames at a player's pace.</summary>
    List<(double Whole, double Allocated)> Frames(int count)
    {
        var frames = new List<(double, double)>(count);
        for (var pacer = new StepPacer(); frames.Count < count;)
        {
            pacer.WaitForSteps();
            var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            GameLoop.Step();
            window.DrawFrame();
            window.ShowFrame();
            frames.Add((Bench.MillisecondsSince(started), GC.GetAllocatedBytesForCurrentThread() - allocated));
        }

        return frames;
    }

    void Play(params string[] lines)
    {
        foreach (var line in lines)
            new Commands(session).Execute([.. CommandLineParser.SplitCommandLine(line)]);

        // The driver keeps the log for a journey to read; here that would count as the game's own growth.
        session.ForgetLog();
    }
}
