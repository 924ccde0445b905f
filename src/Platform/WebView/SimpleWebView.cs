/*
 * Shows pages as themed text and keeps its own back and forward history. LoadUrl, GoBack,
 * GoForward and Reload all end in Go, which moves the position and starts ShowAsync; that puts up
 * a waiting sheet, reads the page through PageSource and swaps in the page or a failure. The
 * content on display also marks the current load, so an older, slower load finds its sheet
 * replaced and stops. A followed link comes back through LoadUrl or goes out through Hooked.
 */
using System.Globalization;

namespace Glimmerock.Platform;

/// <summary>
/// The desktop's web view: the text of simple pages, drawn in the theme. It runs no scripts and keeps no cookies.
/// </summary>
sealed class SimpleWebView : IWebView
{
    readonly PageSource source;
    readonly SceneObject canvas;
    readonly SceneObject sheet;
    readonly List<string> history = [];
    SceneObject? shown;
    int position = -1;
    float zoom = 1;

    public SimpleWebView(PageSource source)
    {
        this.source = source;
        canvas = Scenes.Add(PageLayout.Build(out sheet));
    }

    public event Action<string>? LoadStarted;

    public event Action<string>? Loaded;

    public event Action<string>? Failed;

    public event Action<string>? Hooked;

    event Action<string>? IWebView.Messaged
    {
        add { }
        remove { }
    }

    public void SetMargins(int left, int top, int right, int bottom) => sheet.Stretch(new Edges(left, top, right, bottom));

    /// <summary>
    /// 150 becomes 1.5. A page already laid out keeps its size; the next one shown takes the new
    /// zoom.
    /// </summary>
    public void SetTextZoom(int percent) => zoom = percent / 100f;

    public void SetVisibility(bool isVisible) => canvas.SetActive(isVisible);

    public void LoadUrl(string url)
    {
        // Loading after going back drops the forward entries: at position 1 of 4, the two from
        // index 2 on go. Before the first load this removes nothing, as position is -1 and the
        // list empty.
        history.RemoveRange(position + 1, history.Count - position - 1);
        history.Add(url);
        Go(1);
    }

    public void GoBack() => Go(-1);

    public void GoForward() => Go(1);

    public void Reload() => Go(0);

    public void RunScript(string script)
    {
    }

    public string GetCookies(string url) => "";

    public void ClearCookies()
    {
    }

    public void Dispose() => canvas.Destroy();

    void Go(int steps)
    {
        // An index outside the list gives null, so stepping past either end, or reloading before
        // the first load, does nothing.
        if (history.ElementAtOrDefault(position + steps) is not { } url)
            return;

        position += steps;
        ShowAsync(url).Forget();
    }

    async Task ShowAsync(string url)
    {
        var waiting = Show(PageLayout.Waiting());
        bool IsStillWanted() => shown == waiting && waiting.IsAlive();

        Guarded.Raise(LoadStarted, url);
        try
        {
            // Parsed inside the try, so that a malformed address ends in Failed like an unreadable
            // page.
            var address = new Uri(url);
            var page = new PageReader(await source.ReadAsync(address));
            if (!IsStillWanted())
                return;

            // The page hands back a link as its index in page.Links, written as text.
            Show(PageLayout.Page(
                page.Blocks, zoom, link => Follow(address, page.Links[int.Parse(link, CultureInfo.InvariantCulture)])));
            Guarded.Raise(Loaded, url);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or UriFormatException)
        {
            if (!IsStillWanted())
                return;

            Show(PageLayout.Failure());
            Guarded.Raise(Failed, error.Message);
        }
    }

    /// <summary>Only a page that is itself a file may lead to another file.</summary>
    void Follow(Uri from, string link)
    {
        if (Uri.TryCreate(from, link, out var target) && (target.Scheme is "http" or "https" || (target.IsFile && from.IsFile)))
            LoadUrl(target.AbsoluteUri);
        else
            Guarded.Raise(Hooked, link);
    }

    SceneObject Show(SceneObject content)
    {
        shown?.DestroyNow();
        return shown = Scenes.Add(content, sheet);
    }
}
