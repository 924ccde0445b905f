namespace Glimmerock.Multiuser;

/// <summary>A transport under the frame bus.</summary>
public interface IMultiuserInstance
{
    void Send(AbstractTrama? trama);

    void Connect(ConnectMultiuserParams parameters, SceneObject? objectData);

    bool Disconnect();

    bool ReConnect();

    ConnectionState GetConnectionState();

    void SetConnectionState(ConnectionState connectionState);
}

public enum ConnectionState
{
    NONE,
    CONNECTED,
    CONNECTION_LOST,
}
