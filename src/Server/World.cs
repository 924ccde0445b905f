using Microsoft.AspNetCore.Builder;

namespace Glimmerock.Server;

/// <summary>A running world: backend, socket, identity and mail on one port.</summary>
public sealed class World : IAsyncDisposable
{
    readonly WorldClaim claim;
    readonly WorldServices services;
    readonly WebApplication app;
    readonly CancellationTokenSource stopping = new();
    readonly Task housekeeping;

    World(WorldClaim claim, WorldServices services, WebApplication app)
    {
        this.claim = claim;
        this.services = services;
        this.app = app;
        housekeeping = services.Housekeeping.RunAsync(stopping.Token);
    }

    public WorldAddress Address => claim.Address;

    public WorldOperator Operator => services.Operator;

    /// <summary>How many matches are kept.</summary>
    internal int MatchCount => services.Matches.Count;

    /// <exception cref="WorldException">The world can't start, or is already running.</exception>
    public static async Task<World> StartAsync(WorldOptions options)
    {
        AddressSpace.Prepare(options.Log);
        var folder = new WorldFolder(options.DataFolder);
        var claim = WorldClaim.TryTake(folder, options)
            ?? throw new WorldException($"The world in {folder.Root} is already running at {folder.ReadAddress().Host}.");
        return await StartAsync(claim, options).ConfigureAwait(false);
    }

    internal static async Task<World> StartAsync(WorldClaim claim, WorldOptions options)
    {
        AddressSpace.Prepare(options.Log);
        try
        {
            Descriptors.Check();
            var app = WebHost.Create(claim);
            var services = new WorldServices(claim, options, app);
            await app.StartAsync().ConfigureAwait(false);
            return new World(claim, services, app);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    /// <summary>Makes a gem appear in every occupied public room without waiting for its turn.</summary>
    public void DropGems() => services.Gems.Drop();

    /// <summary>Cuts every socket, as a network failure would.</summary>
    public void DropConnections() => services.Connections.DropAll();

    public async ValueTask DisposeAsync()
    {
        if (stopping.IsCancellationRequested)
            return;

        stopping.Cancel();
        await housekeeping.ConfigureAwait(false);
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        claim.Dispose();
    }
}
