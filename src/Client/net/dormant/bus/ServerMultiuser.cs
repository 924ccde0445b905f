namespace Glimmerock.Multiuser;

/// <summary>The transport that lets each frame send itself. Like the socket, it never gets a lost connection back.</summary>
public sealed class ServerMultiuser : IMultiuserInstance
{
    ConnectionState stateConnection;

    public void Send(AbstractTrama? trama)
    {
        if (trama is null)
            return;

        Injection.Require<IDebugConsole>().Trace(LOG_TYPE.TRAMA_OUT, trama.TramaID);
        trama.Send();
    }

    public void Connect(ConnectMultiuserParams parameters, SceneObject? objectData) =>
        stateConnection = ConnectionState.CONNECTED;

    public bool Disconnect()
    {
        stateConnection = ConnectionState.CONNECTION_LOST;
        return true;
    }

    public bool ReConnect() => Disconnect();

    public ConnectionState GetConnectionState() => stateConnection;

    public void SetConnectionState(ConnectionState connectionState) => stateConnection = connectionState;
}
