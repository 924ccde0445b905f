using System.Net.WebSockets;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Socket;

/// <summary>
/// The real-time client of the earlier rooms. A send goes out when it is called, and what it returns delivers one value; with no
/// connection it fails instead. The room to rejoin is remembered or forgotten only when the result is subscribed to.
/// </summary>
public interface ISocketManager
{
    /// <summary>The reference that stands for topic + "_" + event.</summary>
    const string NoRef = "none";

    /// <summary>Every frame, unparsed.</summary>
    IObservable<byte[]> OnMessage { get; }

    IObservable<string> OnError { get; }

    IObservable<WebSocketCloseStatus> OnClose { get; }

    /// <summary>Starts at once, and delivers when the connection is open.</summary>
    IObservable<Unit> Connect();

    IObservable<Unit> SendEvent(string topic, string eventType, JObject payload, string eventRef = NoRef);

    IObservable<Unit> SendEvent(string topic, string eventType, string payloadString, string eventRef = NoRef);

    IObservable<Unit> JoinChatRoom(string roomName, string roomId, float positionX, float positionY);

    IObservable<Unit> SendMessage(string roomName, string roomId, string content);

    IObservable<Unit> SendChatMessage(string roomName, string roomId, string content, string username, string usernameColor);

    IObservable<Unit> GetPlayerPositions(string roomName, string roomId, bool forceRefesh = false);

    IObservable<Unit> UpdatePlayerPosition(string roomName, string roomId, float positionX, float positionY);

    IObservable<Unit> UpdatePlayerDestination(string roomName, string roomId, float positionX, float positionY);

    IObservable<Unit> UpdatePlayerState(string roomName, string roomId, string state);

    IObservable<Unit> LeaveChatRoom(string roomName, string roomId);

    IObservable<Unit> LeaveCurrentChatRoom();
}
