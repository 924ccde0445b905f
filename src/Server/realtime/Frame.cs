using System.Text.Json;

namespace Glimmerock.Server;

/// <summary>One message of the Zovirir Channels protocol, as it came in; the static members write outgoing ones.</summary>
readonly record struct Frame(string Topic, string Event, Fields Payload, string? Ref)
{
    public const string Join = "phx_join";
    public const string Leave = "phx_leave";

    /// <summary>
    /// The longest topic or ref that a reply repeats. The game's own are a prefix and a number or a room's name, some tens of
    /// characters; a longer one names nothing of the world's, and echoing it would let a small frame ask for a large reply.
    /// </summary>
    public const int MaxEchoed = 64;

    public static Frame Parse(ReadOnlySpan<byte> utf8)
    {
        var frame = Fields.Parse(utf8);
        return new Frame(frame.Text("topic"), frame.Text("event"), frame.Object("payload"), frame.OptionalText("ref"));
    }

    /// <summary>
    /// The topic and ref of a frame that could not be read as a whole, so that its error still reaches the push that sent it.
    /// </summary>
    public static Frame Salvage(ReadOnlySpan<byte> utf8)
    {
        var (topic, reference) = ((string?)null, (string?)null);
        try
        {
            var frame = Fields.Parse(utf8);
            topic = Optional(() => frame.OptionalText("topic"));
            reference = Optional(() => frame.OptionalText("ref"));
        }
        catch (Refusal)
        {
            // Not readable as a whole, as with a broken text in the payload: read what comes before the fault.
            var reader = new Utf8JsonReader(utf8);
            try
            {
                if (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
                {
                    while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                    {
                        var (isTopic, isRef) = (reader.ValueTextEquals("topic"), reader.ValueTextEquals("ref"));
                        reader.Read();
                        if (reader.TokenType == JsonTokenType.String && (isTopic || isRef))
                            (topic, reference) = isTopic ? (reader.GetString(), reference) : (topic, reader.GetString());
                        else
                            reader.Skip();
                    }
                }
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException)
            {
                // Nothing more can be read.
            }
        }

        return new Frame(topic ?? Channels.HeartbeatTopic, "", default, reference);

        static string? Optional(Func<string?> read)
        {
            try
            {
                return read();
            }
            catch (Refusal)
            {
                return null;
            }
        }
    }

    public static byte[] Write(string topic, string name, object payload, string? reference = null) =>
        JsonSerializer.SerializeToUtf8Bytes(new { topic, @event = name, payload, @ref = reference });

    public byte[] Ok(object? response = null) =>
        Write(EchoedTopic, "phx_reply", new { status = "ok", response = response ?? new { } }, EchoedRef);

    public byte[] Error(string reason) =>
        Write(EchoedTopic, "phx_reply", new { status = "error", response = new { reason } }, EchoedRef);

    public byte[] Close() => Write(EchoedTopic, "phx_close", new { }, EchoedRef);

    string EchoedTopic => Topic.Length <= MaxEchoed ? Topic : Channels.HeartbeatTopic;

    string? EchoedRef => Ref is { Length: > MaxEchoed } ? null : Ref;
}
