/*
 * Downloads a JSON object over HTTP and answers typed lookups from the copy in memory. Fetch
 * returns at once, and the outcome arrives through FetchCompleted. Until a fetch succeeds, each
 * getter returns the caller's fallback.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>Remote configuration served as one flat JSON object. A value of the wrong type counts as missing.</summary>
public sealed class WebRemoteConfig(HttpClient http, string url) : IRemoteConfig
{
    JObject values = [];

    public event Action<ConfigRequestStatus>? FetchCompleted;

    public void Fetch() => FetchAsync().Forget();

    public string GetString(string key, string fallback = "") => Value(key) as string ?? fallback;

    public bool GetBool(string key, bool fallback = false) => Value(key) as bool? ?? fallback;

    /// <summary>
    /// Json.NET holds an integer as long, so 3000000000 lies outside the int range and gives the
    /// fallback, as does 5.0, which is held as a double.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        Value(key) is long number and >= int.MinValue and <= int.MaxValue ? (int)number : fallback;

    object? Value(string key) => (values[key] as JValue)?.Value;

    async Task FetchAsync()
    {
        var reply = await http.FetchAsync($"{url}?appVersion={AppVersion.Text}");
        var applied = reply.Result == WebResult.Success && TryApply(reply.Text);
        Guarded.Raise(FetchCompleted, applied ? ConfigRequestStatus.Success : ConfigRequestStatus.Failed);
    }

    bool TryApply(string text)
    {
        try
        {
            // Assigned only once the parse has succeeded, so malformed text leaves the earlier
            // values in place.
            values = JObject.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
