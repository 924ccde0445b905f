using Glimmerock.PlayerRoom.Core.Actions;
using Glimmerock.PlayerRoom.Core.Domain;
using Glimmerock.PlayerRoom.Core.Services;

namespace Glimmerock.Rooms.Earlier;

/// <summary>Registers the services of the earlier rooms. Nothing in the live game asks for them.</summary>
public sealed class PlayerRoomModule : IModule
{
    public void Init()
    {
        Injection.Register<IPlayerRoomRepository, LocalPlayerRoomRepository>();
        Injection.Register<IPlayerRoomStateManager, MemoryPlayerRoomStateManager>();
        Injection.Register<IRoomsService, HttpRoomsService>();
        Injection.Register<EnterRoom>();
        Injection.Register<GetLastRoom>();
    }
}
