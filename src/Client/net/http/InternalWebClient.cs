/*
 * Sends one backend request and yields its reply, or fails with an HttpRequestException. Send has
 * ToMessage build the message, then passes a success to Trace and a failure to Report, which logs
 * it and returns the exception to throw.
 */
using System.Text;

namespace Glimmerock.Net.Http;

/// <summary>Sends a request and turns its outcome into a reply or an error. Callers search the errors' messages.</summary>
sealed class InternalWebClient
{
    const int LongestTrace = 10_000;

    static readonly (string Name, string Value)[] FixedHeaders = [("1", "2"), ("11", "21"), ("111", "211")];

    public IObservable<RequestInfo> Send(RequestInformation request) => MainThread.Observe(async _ =>
    {
        // A factory is passed, not a finished message: an HttpRequestMessage can be sent only
        // once, so each call builds a new one.
        var reply = await PlatformServices.Current.Http.TransferAsync(() => ToMessage(request));
        // WithoutSecrets comes first because Report writes the url, headers and body into the log
        // and the exception.
        if (reply.Result != WebResult.Success)
            throw Report(request.WithoutSecrets(), reply);

        Trace(request.server, reply.Text);
        return new RequestInfo(request.downloadBits ? reply.Body : [], reply.Text);
    });

    static HttpRequestMessage ToMessage(RequestInformation request)
    {
        // A null body means no content at all, as for a GET. A DELETE has "", which still gives
        // empty content with a Content-Type.
        var (method, body) = request.webMethod switch
        {
            WebMethod.Post => (HttpMethod.Post, request.json),
            WebMethod.Put => (HttpMethod.Put, request.json),
            WebMethod.Delete => (HttpMethod.Delete, ""),
            _ => (HttpMethod.Get, null),
        };

        var message = new HttpRequestMessage(method, request.server);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (body is not null)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            headers["Content-Type"] = "application/json";
        }

        // Later entries win and names ignore case, so a request's own "content-type" replaces the
        // JSON one set above.
        foreach (var (name, value) in FixedHeaders.Concat(request.GetHeaders()))
            headers[name] = value;
        foreach (var (name, value) in headers)
        {
            // The message's own headers refuse content headers such as Content-Type, which then go
            // on the content. A GET has no content, so there they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    static HttpRequestException Report(RequestInformation request, WebReply reply)
    {
        var message = $"Network error {reply.Error} {request.server}";
        if (reply.Result == WebResult.ProtocolError)
        {
            var headers = string.Join(" ; ", request.GetHeaders()
                .Select(header => Redaction.IsSecretHeader(header.Name) ? header.Name : $"({header.Name}, {header.Value})"));
            var description =
                $"Server : {request.server}\n{request.webMethod}Headers => {headers}\nHeaders : \n\nBody => {request.json}\n";
            Log.Error(description);
            message = $"HTTP error {reply.Text}  {reply.Error} {description}  {request.server}potential headers: {headers}";
        }

        Log.Error(message);
        return new HttpRequestException(message);
    }

    static void Trace(string url, string text)
    {
        if (Injection.Get<IDebugConsole>() is not { } debugConsole || !debugConsole.isLogTypeEnable(LOG_TYPE.WEB_RESPONSE))
            return;

        // Masked before it is cut, so a secret lying across the limit is still seen whole. A
        // masked text of 12,000 characters shows its first 10,000.
        var shown = text.Length == 0 ? "<empty>" : Redaction.Mask(text);
        debugConsole.TraceLog(
            LOG_TYPE.WEB_RESPONSE, $"WEB RESPONSE: {Redaction.Mask(url)}  {shown[..Math.Min(shown.Length, LongestTrace)]}");
    }
}
