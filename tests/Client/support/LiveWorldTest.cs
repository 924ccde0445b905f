/*
 * Runs client services against a real world server started for the test, with its data in a
 * temporary folder. The test framework awaits InitializeAsync before the test body, which then
 * calls Launch to set up the client with the world's address; DisposeAsync takes both down.
 */
using Glimmerock.Server;

namespace Glimmerock.Tests;

/// <summary>Base of tests that run the client's services against a real world of their own.</summary>
public abstract class LiveWorldTest : EngineTest, IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("glimmerock-");
    World? world;

    protected World World => world ?? throw new InvalidOperationException("The world has not started.");

    /// <summary>
    /// Port 0 lets the system pick a free port, so worlds running side by side don't collide.
    /// </summary>
    public async Task InitializeAsync() =>
        world = await World.StartAsync(new WorldOptions { DataFolder = folder.FullName, Port = 0 });

    public async Task DisposeAsync()
    {
        // The client goes first, while its world still runs; the folder goes last, because the
        // world keeps its data there.
        Injection.ClearAll();
        PlatformServices.Current.Dispose();
        await World.DisposeAsync();
        folder.Delete(recursive: true);
    }

    protected void Launch(string fingerprint)
    {
        KeyValueStore.Device = new KeyValueStore();
        PlatformServices.Current = new PlatformServices(new LaunchOptions
        {
            ProfileFolder = Path.Combine(folder.FullName, "profile"), WorldAddress = World.Address.Host,
            CertificateFingerprint = fingerprint,
        });
        DesktopSignIn.Install(PlatformServices.Current);
        foreach (var scene in new[] { GameScenes.MainScene, GameScenes.ConnectionError, GameScenes.BannedScene })
            Scenes.Register(scene, () => new SceneObject(scene));

        IModule[] modules = [
            new LocalStorageService(), new DebugConsoleModule(), new GameDataModule(), new WebClientToolModule(),
            new AvatarEndpointsModule(), new RoomListEndpointsModule(), new FirebaseModule(),
        ];
        Array.ForEach(modules, module => module.Init());
        Injection.Register<ILocalUserInfo, LocalUserInfo>();
    }
}
