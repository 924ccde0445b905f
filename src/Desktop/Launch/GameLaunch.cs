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
    readonly SharedWorld? sharedWorld;

    public GameLaunch(string dataFolder, string profileName, WorldAddress? remoteWorld)
    {
        AssetCatalog.WarmUp();
        profile = Profile.Open(dataFolder, profileName);

        // The runtime notes which methods this launch compiles, and next time compiles them ahead on an idle core.
        ProfileOptimization.SetProfileRoot(profile.Folder);
        ProfileOptimization.StartProfile("launch.jit");

        var world = remoteWorld ?? (sharedWorld = SharedWorld.HostOrJoin(new WorldOptions { DataFolder = dataFolder })).Address;
        Options = new LaunchOptions
        {
            ProfileFolder = profile.Folder,
            WorldAddress = world.Host,
            CertificateFingerprint = world.Fingerprint,
        };
        links = new LinkInbox(profile.Folder, link => MainThread.Post(() => PlatformServices.Current.Links.Receive(link)));
    }

    public LaunchOptions Options { get; }

    public void Dispose()
    {
        links.Dispose();
        sharedWorld?.Dispose();
        profile.Dispose();
    }
}
