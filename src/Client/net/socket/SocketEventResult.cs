namespace Glimmerock.Net.Socket;

/// <summary>The values of <see cref="AbstractIncomingSocketEvent.State"/>.</summary>
public static class SocketEventResult
{
    public const int OPERATION_SUCCEED = 0;

    /// <summary>The frame was understood, but names something that the client does not have.</summary>
    public const int OPERATION_ERROR = 1;

    public const int OPERATION_PARSING_ERROR = 2;
}
