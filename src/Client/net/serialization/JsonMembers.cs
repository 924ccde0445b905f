using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Serialization;

/// <summary>
/// Reads the members of a JSON object. The backend's replies are read with the Required family, for which a missing key
/// is a fault; socket payloads with the Read family, for which a missing number is 0. In both, numbers and texts convert
/// into each other, a null number is a fault, and so is reading from something that is not an object.
/// </summary>
public static class JsonMembers
{
    public static int RequiredInt(this JToken? json, string key) => (int)json.Required(key);

    public static bool RequiredBool(this JToken? json, string key) => (bool)json.Required(key);

    /// <summary>The key must be there, but may hold null.</summary>
    public static string? RequiredText(this JToken? json, string key) => (string?)json.Required(key);

    public static JObject RequiredObject(this JToken? json, string key) =>
        json.Required(key) as JObject ?? throw new JsonException($"\"{key}\" is not an object.");

    public static JArray RequiredArray(this JToken? json, string key) =>
        json.Required(key) as JArray ?? throw new JsonException($"\"{key}\" is not an array.");

    public static int ReadInt(this JToken? json, string key) => json.Member(key) is { } value ? (int)value : 0;

    public static float ReadFloat(this JToken? json, string key) => json.Member(key) is { } value ? (float)value : 0;

    public static int? ReadOptionalInt(this JToken? json, string key) => (int?)json.Member(key);

    public static string? ReadText(this JToken? json, string key) => (string?)json.Member(key);

    public static JObject? ReadObject(this JToken? json, string key) =>
        json.Member(key) is null or { Type: JTokenType.Null } ? null : json.RequiredObject(key);

    /// <summary>
    /// Reads every element of a reply's "data" array. An element that cannot be read is reported and left out, as is
    /// (silently) one for which <paramref name="read"/> gives nothing.
    /// </summary>
    public static List<T> ReadRows<T>(this JObject? reply, Func<JToken, T?> read, Action onBadRow) where T : class
    {
        var rows = new List<T>();
        foreach (var element in reply.RequiredArray("data"))
        {
            try
            {
                if (read(element) is { } row)
                    rows.Add(row);
            }
            catch (Exception error) when (IsMalformed(error))
            {
                onBadRow();
            }
        }

        return rows;
    }

    /// <summary>Whether the error is one that the readers raise for a missing or wrongly typed value.</summary>
    public static bool IsMalformed(Exception error) =>
        error is JsonException or ArgumentException or FormatException or OverflowException or InvalidCastException;

    static JToken Required(this JToken? json, string key) =>
        json.Member(key) ?? throw new JsonException($"\"{key}\" is missing.");

    static JToken? Member(this JToken? json, string key) =>
        json is JObject members ? members[key] : throw new JsonException($"There is no object to read \"{key}\" from.");
}
