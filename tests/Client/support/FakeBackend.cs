using System.Collections.Concurrent;
using System.Net;

namespace Glimmerock.Tests;

/// <summary>Records HTTP requests and answers them as told. A request that it has no answer for is a network failure.</summary>
public sealed class FakeBackend : HttpMessageHandler
{
    readonly ConcurrentDictionary<string, (HttpStatusCode Status, string Body)> answers = new();

    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <param name="request">The method and the path, such as "GET /api/items/".</param>
    public void Answer(string request, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        answers[request] = (status, body);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var headers = request.Headers.Concat(request.Content?.Headers.AsEnumerable() ?? [])
            .ToDictionary(header => header.Key, header => string.Join(',', header.Value));
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        Requests.Enqueue(new Received($"{request.Method} {request.RequestUri?.PathAndQuery}", headers, body));

        return answers.TryGetValue($"{request.Method} {request.RequestUri?.AbsolutePath}", out var answer)
            ? new HttpResponseMessage(answer.Status) { Content = new StringContent(answer.Body) }
            : throw new HttpRequestException("Connection refused");
    }

    public sealed record Received(string Line, Dictionary<string, string> Headers, string Body);
}
