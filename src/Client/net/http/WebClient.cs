namespace Glimmerock.Net.Http;

/// <summary>
/// Every HTTP call of the game. A call sends nothing until it is subscribed to, and then delivers one reply or one error
/// on the main thread. The error's message begins "Network error " or "HTTP error " and the reply's body.
/// </summary>
public static class WebClient
{
    static InternalWebClient Client => field ??= new InternalWebClient();

    public static IObservable<RequestInfo> Get(string url, bool bits = false, params (string Name, string Value)[] headers) =>
        Client.Send(new RequestInformation(WebMethod.Get, url, "", bits, headers));

    public static IObservable<RequestInfo> Post(
        string url, object json, bool bits = false, params (string Name, string Value)[] headers) =>
        Client.Send(new RequestInformation(WebMethod.Post, url, $"{json}", bits, headers));

    public static IObservable<RequestInfo> Put(
        string url, object json, bool bits = false, params (string Name, string Value)[] headers) =>
        Client.Send(new RequestInformation(WebMethod.Put, url, $"{json}", bits, headers));

    public static IObservable<RequestInfo> Delete(string url, bool bits = false, params (string Name, string Value)[] headers) =>
        Client.Send(new RequestInformation(WebMethod.Delete, url, "", bits, headers));

    public static IObservable<RequestInfo> Request(WebMethod method, string url, string json, bool bits = false,
        params (string Name, string Value)[] headers)
    {
        var request = new RequestInformation(method, url, json, bits, headers);
        Log.Info("rinfo: " + request.WithoutSecrets());
        return Client.Send(request);
    }
}
