/*
 * Requests the terms for one language, logs the raw reply and passes on its "termsAndConds"
 * object.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.Earlier.Terms;

public interface ITermsWebClient
{
    IObservable<JObject?> GetTerms(string langKey);
}

/// <summary>Fetches the terms, always from the development environment's function.</summary>
public sealed class TermsWebClient : ITermsWebClient
{
    static string Url =>
        $"{Constants.Protocol}{PlatformServices.Current.Settings.DevelopFunctionsHost}/api/terms-and-conds?lang=";

    /// <summary>
    /// The key is escaped because it ends the query string: "a&amp;b" is sent as "a%26b" and cannot
    /// add a parameter.
    /// </summary>
    public IObservable<JObject?> GetTerms(string langKey) => WebClient.Get(Url + Uri.EscapeDataString(langKey))
        .Do(static reply => Log.Info(reply.text))
        .Select(static reply => reply.json.ReadObject("termsAndConds"));
}
