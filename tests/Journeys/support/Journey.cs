using Glimmerock.Server;

namespace Glimmerock.Journeys;

/// <summary>
/// Base of journeys. Each has a real world of its own, in a temporary folder, and starts real clients against it.
/// </summary>
public abstract class Journey : IAsyncLifetime
{
    readonly List<GameClient> clients = [];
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
        Directory.Delete(DataFolder, recursive: true);
    }
}
