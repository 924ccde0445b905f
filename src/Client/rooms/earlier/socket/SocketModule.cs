namespace Glimmerock.Rooms.Earlier.Socket;

/// <summary>Registers the earlier rooms' socket client. Nothing in the live game connects it.</summary>
public sealed class SocketModule : IModule
{
    public void Init() => Injection.Register<ISocketManager, SocketManager>();
}
