/*
 * Each read of BearerToken asks for a freshly refreshed token and delivers the header on the main
 * thread.
 */
namespace Glimmerock.Net.Http;

/// <inheritdoc/>
public sealed class WebHeadersBuilder : IWebHeadersBuilder
{
    public IObservable<(string Name, string Value)> BearerToken => ReadAsync().DeliverOnMainThread();

    static async Task<(string, string)> ReadAsync() =>
        ("Authorization", "Bearer " + await Identity.RequireUser().GetToken(forceRefresh: true));
}
