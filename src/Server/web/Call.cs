using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Glimmerock.Server;

/// <summary>One HTTP request, with its body already read.</summary>
class Call(HttpRequest request, byte[] content)
{
    Fields? body;

    public HttpRequest Request => request;

    public byte[] Content => content;

    public Fields Body => body ??= Fields.Parse(content);

    public string Path(string name) => request.RouteValues[name] as string ?? "";

    public int PathId(string name) =>
        int.TryParse(Path(name), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : throw Refusal.NotFound();

    /// <summary>The machine that the request came from, as the world's sockets, connections and budgets count it.</summary>
    public string Source => AddressGate.KeyOf(request.HttpContext.Connection.RemoteIpAddress).ToString();

    public string Query(string name) => request.Query[name].ToString();

    /// <summary>A field of a URL-encoded form body; empty when it is missing.</summary>
    public string Form(string name) => FormText.Field(System.Text.Encoding.UTF8.GetString(content), name);
}
