using System.Reflection;
using Glimmerock.Engine;
using Glimmerock.Server;
using Xunit.Sdk;

namespace Glimmerock.Journeys;

/// <summary>
/// Base of journeys. Each has a real world of its own, in a temporary folder, and starts real clients against it. A journey
/// that fails leaves its games' logs in artifacts/journeys, in a folder named after it.
/// </summary>
public abstract class Journey : IAsyncLifetime
{
    // The journey that runs in this flow of work, which its checks and waits share with it.
    static readonly AsyncLocal<Journey?> Running = new();

    readonly List<GameClient> clients = [];
    string name;
    volatile bool hasFailed;
    World? world;
    WorldAddress? address;

    public World World => world ?? throw new InvalidOperationException("The world is not running.");

    public WorldAddress Address => address ?? World.Address;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("glimmerock-").FullName;

    /// <summary>The world's clock, which a journey may set ahead of the players', as if they had played for a while.</summary>
    public WorldClock Clock { get; } = new();

    /// <summary>No gems unless the journey drops them.</summary>
    protected virtual WorldSettings Settings => new() { GemIntervalSeconds = 0 };

    /// <summary>Where the world says what failed.</summary>
    protected virtual TextWriter WorldLog => Console.Error;

    static Journey() => AppDomain.CurrentDomain.FirstChanceException += (_, thrown) =>
    {
        // A failed check or a game's answer that never came; one that the journey catches itself keeps the logs all the same.
        if (thrown.Exception is XunitException && Running.Value is { } journey)
            journey.hasFailed = true;
    };

    protected Journey()
    {
        name = GetType().Name;
        Running.Value = this;
    }

    /// <summary>Where a failed journey's logs go.</summary>
    public static string KeptLogs => ResourceFolder.PathOf("../artifacts/journeys");

    public Task InitializeAsync() => StartWorld();

    /// <summary>After <see cref="StopWorld"/>, it comes back at the same address.</summary>
    /// <param name="time">The world's clock, for a start that comes later than the tests's own.</param>
    public async Task StartWorld(WorldSettings? settings = null, TimeProvider? time = null)
    {
        world = await World.StartAsync(
            new WorldOptions
            {
                DataFolder = DataFolder, Port = address is null ? 0 : null, Settings = settings ?? Settings, Log = WorldLog,
                Time = time ?? Clock,
            });
        address = world.Address;
    }

    public async Task StopWorld()
    {
        await World.DisposeAsync();
        world = null;
    }

    /// <summary>Starts the game for a profile; starting it again after a quit is that player's next launch.</summary>
    /// <param name="options">More of the driver's options, such as "--language", "tr".</param>
    public GameClient Launch(string profile = "player", params string[] options) =>
        LaunchHosting(profile, ["--server", Address.Host, "--fingerprint", Address.Fingerprint, .. options]);

    /// <summary>
    /// As a player starts it: unless the options name a server, it hosts the data folder's world or joins its host.
    /// </summary>
    public GameClient LaunchHosting(string profile, params string[] options)
    {
        var client = new GameClient(profile, ["--data", DataFolder, "--profile", profile, .. options]);
        lock (clients)
            clients.Add(client);
        return client;
    }

    public async Task DisposeAsync()
    {
        await Task.WhenAll(clients.Select(client => client.Quit()));
        if (world is not null)
            await StopWorld();
        if (hasFailed)
            KeepLogs();
        Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>Names the journey's logs after the test that runs.</summary>
    internal static void Begins(MethodInfo test)
    {
        if (Running.Value is { } journey)
            journey.name = $"{test.DeclaringType?.Name}.{test.Name}";
    }

    void KeepLogs()
    {
        var kept = Path.Combine(KeptLogs, $"{name}-{Path.GetFileName(DataFolder)}");
        var profiles = Path.Combine(DataFolder, "profiles");
        var logs = Directory.Exists(profiles) ? Directory.GetFiles(profiles, "game*.log", SearchOption.AllDirectories) : [];
        foreach (var log in logs)
        {
            var profile = Path.GetFileName(Path.GetDirectoryName(log))!;
            Directory.CreateDirectory(Path.Combine(kept, profile));
            File.Copy(log, Path.Combine(kept, profile, Path.GetFileName(log)), overwrite: true);
        }
    }
}

/// <summary>Tells the journey that is about to run which test it is, so that a failed one's logs are named after it.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class NamesJourneysAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => Journey.Begins(methodUnderTest);
}
