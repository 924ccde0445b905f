using System.ComponentModel;
using System.Diagnostics;

namespace Glimmerock.Platform;

/// <summary>Opens pages outside the game.</summary>
public interface IBrowser
{
    void Open(string url);
}

/// <summary>The desktop's own browser. A page of the game's site is opened from its packaged copy.</summary>
public sealed class SystemBrowser(string siteHost) : IBrowser
{
    public void Open(string url)
    {
        var page = new Uri(url);
        var packaged = $"pages{page.AbsolutePath}";
        var target = page.Host == siteHost && ResourceFolder.Exists(packaged)
            ? ResourceFolder.PathOf(packaged)
            : page.AbsoluteUri;
        try
        {
            Process.Start(new ProcessStartInfo(target) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Warning($"There is no browser to open {url}");
        }
    }
}
