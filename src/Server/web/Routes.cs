using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Glimmerock.Server;

/// <summary>
/// Maps handlers to "METHOD /path" routes. A handler returns what is sent as JSON, or a <see cref="Page"/>, or throws a
/// <see cref="Refusal"/>.
/// </summary>
sealed class Routes(IEndpointRouteBuilder endpoints, IBearers bearers, Users users, TextWriter log)
{
    const string BearerPrefix = "Bearer ";

    /// <summary>A route for anyone. <paramref name="refuse"/> gives its refusals another shape than the backend's.</summary>
    public void Open(string route, Func<Call, object> handler, Func<Refusal, (int Status, object Body)>? refuse = null) =>
        Map(route, async request => handler(new Call(request, await ReadAsync(request))), refuse);

    /// <summary>A route for anyone whose handler waits for something.</summary>
    public void OpenAsync(string route, Func<Call, Task<object>> handler) =>
        Map(route, async request => await handler(new Call(request, await ReadAsync(request))));

    /// <summary>A route for bearers of an ID token. A path segment named <c>{me}</c> must be the bearer.</summary>
    public void Signed(string route, Func<SignedCall, object> handler) =>
        SignedAsync(route, call => Task.FromResult(handler(call)));

    /// <summary>A route for bearers of an ID token whose handler waits for something.</summary>
    public void SignedAsync(string route, Func<SignedCall, Task<object>> handler) => Map(route, async request =>
    {
        var header = request.Headers.Authorization.ToString();
        var token = header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : "";
        var bearer = token.Length > 0 ? await bearers.FindAsync(token) : null;
        if (bearer is null)
            throw Refusal.Unauthorized();

        var call = new SignedCall(request, await ReadAsync(request), token, bearer, users.FindByUid(bearer.Account.Uid));
        if (request.RouteValues.ContainsKey("me"))
            call.RequireSelf(call.Path("me"));
        return await handler(call);
    });

    /// <summary>A route that writes its own response.</summary>
    public void Raw(string route, RequestDelegate handler)
    {
        var words = route.Split(' ');
        endpoints.MapMethods(words[1], [words[0]], handler);
    }

    void Map(string route, Func<HttpRequest, Task<object>> handler, Func<Refusal, (int, object)>? refuse = null) =>
        Raw(route, async context =>
        {
            (int Status, object Body) reply;
            try
            {
                reply = (StatusCodes.Status200OK, await handler(context.Request));
            }
            catch (Refusal refusal)
            {
                reply = refuse?.Invoke(refusal) ?? (refusal.Status, refusal.Message);
            }
            catch (Exception error)
            {
                // The route's pattern, not the request's address: queries hold codes. The database tells of a full disk.
                if (!Database.IsRefusedByDisk(error))
                    log.WriteLine($"{route} failed: {error}");
                reply = (StatusCodes.Status500InternalServerError, "Internal Server Error");
            }

            await WriteAsync(context.Response, reply.Status, reply.Body);
        });

    static async Task<byte[]> ReadAsync(HttpRequest request)
    {
        try
        {
            using var content = new MemoryStream();
            await request.Body.CopyToAsync(content);
            return content.ToArray();
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            throw new Refusal((error as BadHttpRequestException)?.StatusCode ?? 400, "unreadable_body");
        }
    }

    static async Task WriteAsync(HttpResponse response, int status, object body)
    {
        var content = body is Page page ? page.ToUtf8() : JsonSerializer.SerializeToUtf8Bytes(body);
        response.StatusCode = status;
        response.ContentType = body is Page ? "text/html; charset=utf-8" : "application/json; charset=utf-8";
        response.ContentLength = content.Length;
        response.Headers.CacheControl = "no-store";
        await response.Body.WriteAsync(content);
    }
}
