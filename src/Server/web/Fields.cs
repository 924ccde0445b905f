using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Glimmerock.Server;

/// <summary>A JSON object from outside. Each read checks type and size, and refuses the request rather than failing.</summary>
readonly struct Fields
{
    const int DefaultMaxLength = 256;
    const double MaxCoordinate = 10_000;

    readonly JsonElement json;

    Fields(JsonElement json) => this.json = json;

    public static Fields Parse(ReadOnlySpan<byte> utf8) => Of(ParseValue(utf8), "body");

    /// <summary>Any JSON value whose texts can all be read.</summary>
    public static JsonElement ParseValue(ReadOnlySpan<byte> utf8)
    {
        try
        {
            // The parser checks a text only when it is read: find broken UTF-8 and lone surrogates now.
            for (var reader = new Utf8JsonReader(utf8); reader.Read();)
            {
                if (reader.ValueIsEscaped)
                    reader.GetString();
            }

            return Utf8.IsValid(utf8) ? JsonElement.Parse(utf8) : throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw Refusal.Invalid("invalid_json");
        }
    }

    public bool Has(string name) => Find(name) is not null;

    public Fields Object(string name) => Of(Find(name) ?? default, name);

    public List<Fields> Objects(string name, int maxCount) =>
        Find(name) is { ValueKind: JsonValueKind.Array } array && array.GetArrayLength() <= maxCount
            ? [.. array.EnumerateArray().Select(element => Of(element, name))]
            : throw Bad(name);

    public string Text(string name, int maxLength = DefaultMaxLength) => OptionalText(name, maxLength) ?? throw Bad(name);

    public string? OptionalText(string name, int maxLength = DefaultMaxLength) => Find(name) switch
    {
        null => null,
        { ValueKind: JsonValueKind.String } value when value.GetString() is { } text && text.Length <= maxLength => text,
        _ => throw Bad(name),
    };

    public int Int(string name) => OptionalInt(name) ?? throw Bad(name);

    /// <summary>Clients write some of their numbers as text.</summary>
    public int? OptionalInt(string name) => Find(name) switch
    {
        null => null,
        { ValueKind: JsonValueKind.Number } value when value.TryGetInt32(out var number) => number,
        { ValueKind: JsonValueKind.String } value
            when int.TryParse(value.GetString(), CultureInfo.InvariantCulture, out var number) => number,
        _ => throw Bad(name),
    };

    /// <summary>True or false, as a literal or as text.</summary>
    public bool? OptionalFlag(string name) =>
        Find(name) is not { } value ? null : bool.TryParse(value.ToString(), out var flag) ? flag : throw Bad(name);

    /// <summary>The members <paramref name="prefix"/>_x and <paramref name="prefix"/>_y.</summary>
    public Point Point(string prefix) => new(Coordinate(prefix + "_x"), Coordinate(prefix + "_y"));

    double Coordinate(string name) =>
        Find(name) is { ValueKind: JsonValueKind.Number } value && value.TryGetDouble(out var number)
        && Math.Abs(number) <= MaxCoordinate
            ? number
            : throw Bad(name);

    JsonElement? Find(string name) =>
        json.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    static Fields Of(JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object ? new Fields(json) : throw Bad(name);

    static Refusal Bad(string name) => Refusal.Invalid($"invalid_{name}");
}
