namespace Glimmerock.Frame.Links;

/// <summary>The latest app link that had a query. Nothing is captured until <see cref="OnDeepLink"/> has been called.</summary>
public interface IDeepLinkService
{
    /// <summary>Starts listening. Gives the link captured so far, if there is one, and then every later one.</summary>
    IObservable<DeepLinkInfo> OnDeepLink();

    /// <summary>Without entries when nothing has been captured. Reading a link does not use it up.</summary>
    DeepLinkInfo GetDeepLinkInfo();
}
