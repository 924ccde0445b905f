namespace Glimmerock.Frame.Webview;

/// <summary>
/// Shows a web page over the box of its own object. The page lies above the whole interface and stays there until
/// <see cref="close"/>, even when this object is hidden.
/// </summary>
public sealed class CanvasWebView : Component
{
    static readonly string[] LocalPageFiles = [".jpg", ".js", ".html"];

    IWebView? webViewObject;
    Rect fitted;

    public event Action? onStart;

    public event Action? onLoad;

    public event Action? onMessage;

    public event Action? onError;

    public event Action? onHook;

    /// <summary>The page shown last.</summary>
    public string url { get; private set; } = "";

    /// <summary>The remote address loaded last.</summary>
    public string status { get; private set; } = "";

    /// <summary>A log of what the web view has reported.</summary>
    public string console { get; private set; } = "";

    IWebView View => webViewObject ?? initialize();

    /// <param name="url">An address that begins with "http", or the name of an HTML file in resources/pages.</param>
    public void setUrl(string url)
    {
        View.SetVisibility(true);
        if (url == this.url)
            return;

        this.url = url;
        resizeView();
        render();
    }

    public void close() => webViewObject?.SetVisibility(false);

    public void back() => View.GoBack();

    public void foward() => View.GoForward();

    public void reload() => View.Reload();

    public void clearConsole() => console = "";

    public void getCookies() => console += View.GetCookies(url);

    public void clearCookies()
    {
        View.ClearCookies();
        clearConsole();
    }

    public void resizeView()
    {
        var bounds = Box.WorldRect;
        var (left, top, right, bottom) =
            ((int)bounds.Left, (int)(Screen.Height - bounds.Top), (int)(Screen.Width - bounds.Right), (int)bounds.Bottom);
        Log.Info($"Left:{left} top:{top} right:{right} bottom:{bottom}");
        View.SetMargins(left, top, right, bottom);
        fitted = bounds;
    }

    protected override void OnStarted() => _ = View;

    // Panels are laid out and eased in after they have asked for their page.
    protected override void OnLateUpdate()
    {
        if (Box.WorldRect != fitted)
            resizeView();
    }

    static string Escaped(string address) => address.Replace(" ", "%20");

    IWebView initialize()
    {
        var view = webViewObject = PlatformServices.Current.CreateWebView();
        DisposeOnDestroy(view);
        view.LoadStarted += message => Report("Started", message, onStart);
        view.Hooked += message => Report("Hooked", message, onHook);
        view.Failed += message => Report("Error", message, onError);
        view.Messaged += message => Report("Callback", message, onMessage);
        view.Loaded += message =>
        {
            Report("Loaded", message, onLoad);
            view.RunScript("window.app.postMessage('ua=' + navigator.userAgent)");
        };

        clearConsole();
        resizeView();
        view.SetTextZoom(100);
        return view;
    }

    void render()
    {
        if (url.StartsWith("http", StringComparison.Ordinal))
        {
            View.LoadUrl(Escaped(url));
            status = url;
            return;
        }

        try
        {
            var copies = LocalPageFiles.Select(extension => CopyToProfile(url.Replace(".html", extension))).ToList();
            View.LoadUrl(Escaped("file://" + copies[^1]));
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
        }
    }

    static string CopyToProfile(string name)
    {
        var copy = new FileInfo(Path.Combine(PlatformServices.Current.Launch.ProfileFolder, name));
        copy.Directory?.Create();
        File.Copy(ResourceFolder.PathOf(Path.Combine("pages", name)), copy.FullName, overwrite: true);
        return copy.FullName;
    }

    void Report(string what, string message, Action? sceneEvent)
    {
        console += $"\n{what}: {message}";
        Guarded.Raise(sceneEvent);
    }
}
