namespace Glimmerock.Net.Dormant;

/// <summary>For a request built by hand.</summary>
public static class RequestExtension
{
    /// <summary>Sends the request on subscription and delivers it back when it is done, however it went.</summary>
    public static IObservable<HttpRequestMessage> ObserveWebRequest(this HttpRequestMessage request) =>
        MainThread.Observe(_ => PlatformServices.Current.Http.TransferAsync(() => request)).Select(_ => request);
}
