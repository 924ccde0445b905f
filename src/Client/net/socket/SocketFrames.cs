using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Socket;

/// <summary>The envelope of everything that is sent on a socket.</summary>
static class SocketFrames
{
    public static string Write(string topic, string eventType, JObject payload, string eventRef) => new JObject
    {
        [SocketTags.TOPIC] = topic,
        [SocketTags.EVENT] = eventType,
        [SocketTags.PAYLOAD] = payload,
        [SocketTags.REF] = eventRef,
    }.ToString();
}
