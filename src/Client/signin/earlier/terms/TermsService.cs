/*
 * Shares one request per language among its callers and replays its last reply to later ones,
 * picking title and content out for each subscriber.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.Earlier.Terms;

public interface ITermsService
{
    IObservable<(string Title, string Content)> GetTerms(string langKey);
}

/// <summary>The terms by language, each fetched once; a request that failed is made again.</summary>
public sealed class TermsService(ITermsWebClient webClient) : ITermsService
{
    readonly Dictionary<string, IObservable<JObject?>> requests = [];

    public IObservable<(string Title, string Content)> GetTerms(string langKey)
    {
        if (!requests.TryGetValue(langKey, out var request))
            requests[langKey] = request = webClient.GetTerms(langKey)
                .Do(static _ => { }, _ => requests.Remove(langKey)).PublishLast().AutoConnect();
        return request.Select(static terms => (terms.RequiredText("title") ?? "", terms.RequiredText("content") ?? ""));
    }
}
