using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Serialization;

/// <summary>Parses wire text. Text that looks like a date stays text.</summary>
public static class Json
{
    static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
    };

    /// <exception cref="JsonException">The text is not one JSON object.</exception>
    public static JObject ParseObject(string text) =>
        Deserialize<JToken>(text) as JObject ?? throw new JsonException("The text is not a JSON object.");

    public static JObject? TryParseObject(string text)
    {
        try
        {
            return ParseObject(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);
}
