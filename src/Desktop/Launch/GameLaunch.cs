using System.Runtime;
using Glimmerock.Platform;
using Glimmerock.Server;

namespace Glimmerock.Desktop;

/// <summary>
/// All that one player's game needs around it: the profile, and a world, which is the data folder's own unless another is named.
/// </summary>
public sealed class GameLaunch : IDisposable
{
    readonly Profile profile;
    readonly LinkInbox links;
    readonly Task<SharedWorld>? hosting;
    readonly Lazy<LaunchOptions> options;

    public GameLaunch(string dataFolder, string profileName, WorldAddress? remoteWorld)
    {
        AssetCatalog.WarmUp();
        profile = Profile.Open(dataFolder, profileName);

        // The runtime notes which methods this launch compiles, and next time compiles them ahead on an idle core.
        ProfileOptimization.SetProfileRoot(profile.Folder);
        ProfileOptimization.StartProfile("launch.jit");

        // The world opens its database and port while the window opens; the game waits for it only when it starts.
        if (remoteWorld is null)
            hosting = Task.Run(() => SharedWorld.HostOrJoin(new WorldOptions { DataFolder = dataFolder }));
        options = new Lazy<LaunchOptions>(() =>
        {
            var world = remoteWorld ?? hosting!.GetAwaiter().GetResult().Address;
            return new LaunchOptions
            {
                ProfileFolder = profile.Folder,
                WorldAddress = world.Host,
                CertificateFingerprint = world.Fingerprint,
            };
        });
        links = new LinkInbox(profile.Folder, link => MainThread.Post(() => PlatformServices.Current.Links.Receive(link)));
    }

    /// <exception cref="WorldException">This data folder's world cannot be used.</exception>
    public LaunchOptions Options => options.Value;

    public void Dispose()
    {
        links.Dispose();
        // A world that could not open has told whoever asked for the options.
        hosting?.ContinueWith(static started =>
        {
            if (started.IsCompletedSuccessfully)
                started.Result.Dispose();
        }, TaskScheduler.Default).Wait();
        profile.Dispose();
    }
}
