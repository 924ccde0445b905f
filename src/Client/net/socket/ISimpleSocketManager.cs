namespace Glimmerock.Net.Socket;

/// <summary>The connection to the real-time server, and the delivery of its events by key.</summary>
public interface ISimpleSocketManager
{
    /// <summary>Replaces any existing connection, silently. The outcome comes later.</summary>
    void Connect();

    /// <summary>Closes without taking it for a lost connection. The flag makes no difference.</summary>
    void Disconnect(bool hardDisconnect = false);

    /// <param name="eventId">One of <see cref="SocketEventTypes"/>.</param>
    bool Suscribe(string eventId, Action<AbstractIncomingSocketEvent> handler);

    bool Unsuscribe(string eventId, Action<AbstractIncomingSocketEvent> handler);

    void DeliverSocketEventToSuscribers(AbstractIncomingSocketEvent? trama);

    void JoinChatRoom(string roomName, string roomId, float positionX, float positionY);

    void LeaveChatRoom(string roomName, string roomId);
}
