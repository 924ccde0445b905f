namespace Glimmerock.Rooms.Earlier.Socket;

/// <summary>The chat room that was joined last, to go back to after a reconnect.</summary>
public sealed class SocketStateManager
{
    public string chatRoomName { get; private set; } = "";
    public string chatRoomId { get; private set; } = "";
    public Vector2? position { get; private set; }

    public bool OnRoom => chatRoomName != "" && chatRoomId != "" && position is not null;

    public void OnJoinChatRoom(string name, string id, Vector2 at) => (chatRoomName, chatRoomId, position) = (name, id, at);

    public void Clear() => (chatRoomName, chatRoomId, position) = ("", "", null);
}
