namespace Glimmerock.Platform;

/// <summary>Runs HTTP transfers off the main thread, as outside work.</summary>
public static class WebTransfer
{
    public static Task<WebReply> FetchAsync(this HttpClient http, string url) =>
        http.TransferAsync(() => new HttpRequestMessage(HttpMethod.Get, url));

    /// <summary>Never fails: an address that makes no sense is a connection error like any other.</summary>
    public static Task<WebReply> TransferAsync(this HttpClient http, Func<HttpRequestMessage> makeRequest) =>
        OutsideWork.Run(async () =>
    {
        try
        {
            using var request = makeRequest();
            using var response = await http.SendAsync(request);
            var body = await response.Content.ReadAsByteArrayAsync();
            return (int)response.StatusCode < 400
                ? new WebReply(WebResult.Success, body)
                : new WebReply(WebResult.ProtocolError, body, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception error)
            when (error is HttpRequestException or OperationCanceledException or FormatException or InvalidOperationException)
        {
            return new WebReply(WebResult.ConnectionError, [], error.Message);
        }
    });
}
