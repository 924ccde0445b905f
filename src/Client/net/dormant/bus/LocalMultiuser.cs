namespace Glimmerock.Multiuser;

/// <summary>The transport for playing alone: there is nobody to send to.</summary>
public sealed class LocalMultiuser : IMultiuserInstance
{
    ConnectionState stateConnection;

    public LocalMultiuser() => Log.Info("------ CREATE LocalMultiuser");

    public void Send(AbstractTrama? trama)
    {
    }

    public void Connect(ConnectMultiuserParams parameters, SceneObject? objectData)
    {
    }

    public bool Disconnect() => true;

    public bool ReConnect() => true;

    public ConnectionState GetConnectionState() => stateConnection;

    public void SetConnectionState(ConnectionState connectionState) => stateConnection = connectionState;
}
