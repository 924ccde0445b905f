namespace Glimmerock.Platform;

/// <summary>A web page laid over the whole interface. It starts hidden. Its events come on the main thread.</summary>
public interface IWebView : IDisposable
{
    /// <summary>With the address.</summary>
    event Action<string>? LoadStarted;

    event Action<string>? Loaded;

    event Action<string>? Failed;

    /// <summary>A link was clicked that is not for the view to open, such as a mail address.</summary>
    event Action<string>? Hooked;

    /// <summary>A script in the page sent a message.</summary>
    event Action<string>? Messaged;

    /// <summary>In pixels from each edge of the screen.</summary>
    void SetMargins(int left, int top, int right, int bottom);

    void SetTextZoom(int percent);

    void SetVisibility(bool isVisible);

    void LoadUrl(string url);

    void RunScript(string script);

    void GoBack();

    void GoForward();

    void Reload();

    string GetCookies(string url);

    void ClearCookies();
}
