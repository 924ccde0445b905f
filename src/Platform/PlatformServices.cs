namespace Glimmerock.Platform;

/// <summary>
/// Where the game finds the services of the device and the cloud. There is one set per process, and it outlives logouts.
/// A test replaces single services in the object initialiser.
/// </summary>
public sealed class PlatformServices : IDisposable
{
    readonly List<WebSocketConnection> sockets = [];

    public PlatformServices(LaunchOptions launch)
    {
        Directory.CreateDirectory(launch.ProfileFolder);
        Launch = launch;
        Settings = AppSettings.Load(launch);
        Http = PinnedHttp.CreateClient(launch);
        CreateWebSocket = (url, headers) =>
        {
            var socket = new WebSocketConnection(Http, url, headers);
            lock (sockets)
            {
                sockets.RemoveAll(done => done.HasEnded);
                sockets.Add(socket);
            }

            return socket;
        };
        CreateWebView = () => new SimpleWebView(new PageSource(Http, Settings.SiteHost));
        Reachability = new Reachability(launch);
        Browser = new SystemBrowser(Settings.SiteHost);
        RemoteConfig = new WebRemoteConfig(Http, Settings.RemoteConfigUrl);
        AppStore = new LocalAppStore(product => PlatformSheet.AskAsync<bool>(
            answer => PurchaseSheetLayout.Build(PurchaseTexts.In(launch.SystemLanguage), product, answer)));
        Links = new AppLinks(launch.LaunchLink);

        var consentTexts = ConsentTexts.In(launch.SystemLanguage);
        Consent = new LocalConsentManager(consentTexts);
        Tracking = new TrackingPrompt(consentTexts);
        Amplitude = new LocalAmplitude(new EventFile(launch.ProfileFolder, "amplitude"));
        FirebaseAnalytics = new LocalFirebaseAnalytics(new EventFile(launch.ProfileFolder, "firebase"));
    }

    public static PlatformServices Current
    {
        get => field ?? throw new InvalidOperationException("The platform's services have not been set up.");
        set;
    }

    public LaunchOptions Launch { get; }
    public AppSettings Settings { get; init; }

    /// <summary>Trusts the world's certificate. Hand it to a web socket's ConnectAsync too.</summary>
    public HttpClient Http { get; init; }

    public WebSocketFactory CreateWebSocket { get; init; }
    public Func<IWebView> CreateWebView { get; init; }

    /// <summary>A desktop has none.</summary>
    public IMotionSensor? MotionSensor { get; init; }

    public Reachability Reachability { get; }
    public IRemoteConfig RemoteConfig { get; init; }
    public IAppStore AppStore { get; init; }
    public IBrowser Browser { get; init; }
    public AppLinks Links { get; init; }

    public IConsentManager Consent { get; init; }
    public ITrackingPrompt Tracking { get; init; }
    public Advertising Advertising { get; } = new();
    public IAmplitude Amplitude { get; init; }
    public IFirebaseAnalytics FirebaseAnalytics { get; init; }

    /// <summary>Ends what these services still run: their sockets are cut and their work has ended when this returns.</summary>
    public void Dispose()
    {
        lock (sockets)
        {
            sockets.ForEach(socket => socket.Dispose());
            sockets.Clear();
        }

        Http.Dispose();
    }
}
