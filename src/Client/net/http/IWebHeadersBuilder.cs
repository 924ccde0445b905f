namespace Glimmerock.Net.Http;

/// <summary>Makes the header with which the backend knows the player.</summary>
public interface IWebHeadersBuilder
{
    /// <summary>The authorization header, with a token that is refreshed at every read. Fails when nobody is signed in.</summary>
    IObservable<(string Name, string Value)> BearerToken { get; }
}
