namespace Glimmerock.Rooms.List;

/// <summary>Registers the room list client.</summary>
public sealed class RoomListEndpointsModule : IModule
{
    public void Init() => Injection.Register<IRoomListEndpoints, RoomListEndpoints>();
}
