using System.Net;

namespace Glimmerock.Server;

/// <summary>
/// A data folder's world as a game window sees it. The first window hosts it and later ones join; when the host goes, one of
/// the others takes over under the same address and certificate.
/// </summary>
public sealed class SharedWorld : IDisposable
{
    static readonly TimeSpan TakeOverInterval = TimeSpan.FromMilliseconds(250);

    readonly CancellationTokenSource closing = new();
    readonly Task hosting;

    SharedWorld(WorldFolder folder, WorldOptions options)
    {
        var claim = WorldClaim.TryTake(folder, options);
        Address = claim?.Address ?? folder.ReadAddress();
        var samePort = options with { Port = IPEndPoint.Parse(Address.Host).Port };
        hosting = Task.Run(() => HostAsync(folder, claim, samePort));
    }

    public WorldAddress Address { get; }

    /// <summary>Returns once the port is open; the world starts in the background and early callers wait for it.</summary>
    /// <exception cref="WorldException">The folder, its database or the port can't be used.</exception>
    public static SharedWorld HostOrJoin(WorldOptions options) => new(new WorldFolder(options.DataFolder), options);

    public void Dispose()
    {
        closing.Cancel();
        hosting.Wait();
    }

    async Task HostAsync(WorldFolder folder, WorldClaim? claim, WorldOptions options)
    {
        try
        {
            await using var world = await World.StartAsync(claim ?? await TakeOverAsync(folder, options), options);
            await Task.Delay(Timeout.Infinite, closing.Token);
        }
        catch (OperationCanceledException)
        {
            // The window is closing.
        }
        catch (Exception error)
        {
            options.Log.WriteLine(error is WorldException ? error.Message : $"The world stopped: {error}");
        }
    }

    async Task<WorldClaim> TakeOverAsync(WorldFolder folder, WorldOptions options)
    {
        for (var failures = 0; ;)
        {
            await Task.Delay(TakeOverInterval, closing.Token);
            try
            {
                if (WorldClaim.TryTake(folder, options) is { } claim)
                    return claim;
            }
            catch (WorldException) when (++failures < 8)
            {
                // A killed host can give up its lock a moment before its port.
            }
        }
    }
}
