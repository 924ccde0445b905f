using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

/// <summary>
/// Base of tests with user 7 ("uid7") signed in, a small catalogue, and a backend and socket played by the test.
/// </summary>
public abstract class SignedInTest : EngineTest
{
    readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("glimmerock-");

    protected SignedInTest()
    {
        var http = new HttpClient(Backend);
        KeyValueStore.Device = new KeyValueStore();
        PlatformServices.Current = new PlatformServices(
            new LaunchOptions { ProfileFolder = profile.FullName, WorldAddress = "localhost", SystemLanguage = "en" })
        {
            Http = http,
            RemoteConfig = new WebRemoteConfig(http, "https://localhost/remote-config"),
            CreateWebSocket = (url, headers) => Socket = new FakeSocket(url, headers),
        };
        var user = Stub.Of<IIdentityUser>(member => member switch
        {
            "get_Uid" => "uid7",
            "get_IsAnonymous" => IsGuest,
            _ => Task.FromResult("id-token"),
        });
        Identity.Service = Stub.Of<IIdentity>(_ => user);
        Constants.SetHostname("localhost");

        Injection.ClearAll();
        IModule[] modules = [
            new DebugConsoleModule(), new GameDataModule(), new WebClientToolModule(), new AvatarEndpointsModule(),
            new RoomListEndpointsModule(),
        ];
        Array.ForEach(modules, module => module.Init());
        Injection.Register<GetFirebaseUid>();
        Injection.Register(Stub.Of<ILocalUserInfo>(_ => "stored-token"));

        State = Injection.Require<IGameData>();
        User.UserId = 7;
        State.InitializeCatalogs([
            .. GameData.AvatarItemsType.Concat(GameData.RoomItemsType).SelectMany(type => new[] { Item(type, 0), Item(type, 1) }),
        ]);
    }

    protected FakeBackend Backend { get; } = new();
    protected IGameData State { get; }
    protected UserInformation User => State.GetUserInformation();
    protected bool IsGuest { get; set; }

    /// <summary>The latest connection.</summary>
    protected FakeSocket Socket { get; private set; } = new("", new Dictionary<string, string>());

    public override void Dispose()
    {
        // A request still on its way would meet a closed client, and say so in the next test's log.
        LetRequestsEnd();
        base.Dispose();
        Injection.ClearAll();
        // Tearing the scenes down may itself send one, such as a sign-in's last refresh.
        LetRequestsEnd();
        PlatformServices.Current.Dispose();
        profile.Delete(recursive: true);
    }

    static void LetRequestsEnd() => SpinWait.SpinUntil(() => !OutsideWork.IsBusy, TimeSpan.FromSeconds(2));

    /// <summary>Its backend id is 100 times the type's number, plus 1000, plus the in-game id.</summary>
    protected static AvatarGenericCatalogItem Item(ItemType type, int id, string? edition = null) => new(
        type, 1000 + (100 * (int)type) + id, id, "", $"Item{id}", 0, true, 30, 50, CurrencyType.GEM_PRICE, null,
            limitedEdition: edition);

    protected static T Await<T>(Func<IObservable<T>> call) => Finish(async () => await call());

    /// <summary>The JSON on one line, with single quotes, so that a test can spell it out.</summary>
    protected static string Compact(string json) => JToken.Parse(json).ToString(Formatting.None).Replace('"', '\'');

    protected SimpleSocketManager ConnectSocket()
    {
        SimpleSocketManager.Instance.Connect();
        Socket.Accept();
        return SimpleSocketManager.Instance;
    }

    /// <summary>Answers every member of an interface by its name.</summary>
    public class Stub : DispatchProxy
    {
        Func<string, object?> answer = _ => null;

        public static T Of<T>(Func<string, object?> answer) where T : class
        {
            var stub = Create<T, Stub>();
            ((Stub)(object)stub).answer = answer;
            return stub;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => answer(targetMethod!.Name);
    }
}
