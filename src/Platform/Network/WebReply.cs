using System.Text;

namespace Glimmerock.Platform;

public enum WebResult
{
    Success,

    /// <summary>No reply came.</summary>
    ConnectionError,

    /// <summary>The reply has an error status.</summary>
    ProtocolError,
}

/// <summary>How an HTTP transfer ended. <paramref name="Error"/> is the status line, or why there was no reply.</summary>
public sealed record WebReply(WebResult Result, byte[] Body, string Error = "")
{
    public string Text { get; } = Encoding.UTF8.GetString(Body);
}
