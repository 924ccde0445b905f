using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Glimmerock.Server;

/// <summary>
/// Maps handlers to "METHOD /path" routes. A handler returns what is sent as JSON, or a <see cref="Page"/>, or throws a
/// <see cref="Refusal"/>.
/// </summary>
sealed class Routes(IEndpointRouteBuilder endpoints, IBearers bearers, Users users, Sanctions sanctions, TextWriter log)
{
    const string BearerPrefix = "Bearer ";

    /// <summary>A route for anyone. <paramref name="refuse"/> gives its refusals another shape than the backend's.</summary>
    public void Open(string route, Func<Call, object> handler, Func<Refusal, (int Status, object Body)>? refuse = null) =>
        Map(route, async request => handler(new Call(request, await ReadAsync(request))), refuse);

    /// <summary>A route for anyone whose handler waits for something.</summary>
    public void OpenAsync(string route, Func<Call, Task<object>> handler) =>
        Map(route, async request => await handler(new Call(request, await ReadAsync(request))));

    /// <summary>
    /// A route for bearers of an ID token. A path segment named <c>{me}</c> must be the bearer. A banned player may only read
    /// and leave, so that a route of any other method than GET refuses one unless it is <paramref name="evenIfBanned"/>.
    /// </summary>
    public void Signed(string route, Func<SignedCall, object> handler, bool evenIfBanned = false) =>
        SignedAsync(route, call => Task.FromResult(handler(call)), evenIfBanned);

    /// <summary>A route for bearers of an ID token whose handler waits for something.</summary>
    public void SignedAsync(string route, Func<SignedCall, Task<object>> handler, bool evenIfBanned = false) =>
        Map(route, request => SignedAsync(request, handler, evenIfBanned));

    /// <summary>A route that writes its own response.</summary>
    public void Raw(string route, RequestDelegate handler)
    {
        var words = route.Split(' ');
        endpoints.MapMethods(words[1], [words[0]], handler);
    }

    async Task<object> SignedAsync(HttpRequest request, Func<SignedCall, Task<object>> handler, bool evenIfBanned)
    {
        var header = request.Headers.Authorization.ToString();
        var token = header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : "";
        var bearer = token.Length > 0 ? await bearers.FindAsync(token) : null;
        if (bearer is null)
            throw Refusal.Unauthorized();

        var call = new SignedCall(request, await ReadAsync(request), token, bearer, users.FindByUid(bearer.Account.Uid));
        if (request.RouteValues.ContainsKey("me"))
            call.RequireSelf(call.Path("me"));
        if (!evenIfBanned && !HttpMethods.IsGet(request.Method) && call.UserOrNone is { } user)
            sanctions.RequireNotBanned(user.Id);
        return await handler(call);
    }

    void Map(string route, Func<HttpRequest, Task<object>> handler, Func<Refusal, (int, object)>? refuse = null) =>
        Raw(route, async context =>
        {
            (int Status, object Body) reply;
            Refusal? refused = null;
            try
            {
                reply = (StatusCodes.Status200OK, await handler(context.Request));
            }
            catch (Exception error) when (error is Refusal || Database.IsRefusedByDisk(error))
            {
                // The database tells of a full disk itself; a file that the disk refused is told here, without its stack.
                if (error is IOException)
                    log.WriteLine($"{route} couldn't write a file: {error.Message}");
                refused = error as Refusal ?? Refusal.DiskRefused();
                reply = refuse?.Invoke(refused) ?? (refused.Status, refused.Message);
            }
            catch (Exception error)
            {
                // The route's pattern, not the request's address: queries hold codes.
                log.WriteLine($"{route} failed: {error}");
                reply = (StatusCodes.Status500InternalServerError, "Internal Server Error");
            }

            if (refused?.RetryAfter is { } wait && reply.Status is 429 or 503)
                context.Response.Headers.RetryAfter = Math.Ceiling(wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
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
