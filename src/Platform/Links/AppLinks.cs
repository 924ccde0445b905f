namespace Glimmerock.Platform;

/// <summary>The links that open the game, or reach it while it runs.</summary>
public sealed class AppLinks(string launchUrl)
{
    /// <summary>Any link that arrives while the game runs, as it was written.</summary>
    public event Action<string>? LinkActivated;

    /// <summary>The same links, where they are well-formed addresses, as those in the game's mails are.</summary>
    public event Action<Uri>? DynamicLinkReceived;

    /// <summary>Empty when the game was started without one.</summary>
    public string LaunchUrl => launchUrl;

    /// <summary>For the host to call, on the main thread.</summary>
    public void Receive(string link)
    {
        Guarded.Raise(LinkActivated, link);
        if (Uri.TryCreate(link, UriKind.Absolute, out var address))
            Guarded.Raise(DynamicLinkReceived, address);
    }
}
