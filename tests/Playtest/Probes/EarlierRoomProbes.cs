using Glimmerock.PlayerMovement;
using Glimmerock.PlayerRoom.Core.Domain;

namespace Glimmerock.Playtest;

static class EarlierRoomProbes
{
    /// <summary>From a live room, which is put away first.</summary>
    [Probe("enter-earlier-rooms")]
    static void Enter()
    {
        SimpleSocketManager.Instance.Disconnect();
        Scenes.Unload(GameScenes.RoomScene);
        Injection.Require<IViewManager>().Show<EarlierRoomsView>();
    }

    /// <summary>Empty until the own avatar stands in it.</summary>
    [Probe("area")]
    static string Area() =>
        Scenes.Find<RoomViewManager>()?.avatarController is { IsSettled: true }
            ? Injection.Require<IPlayerRoomStateManager>().CurrentRoomId : "";

    /// <summary>Another player's place to a tenth of a unit, as "x,y"; or "sitting", or "absent".</summary>
    [Probe("remote-player")]
    static string Remote(string nickname) =>
        RemotePlayersPool.Current?.InUse.FirstOrDefault(player => player.username == nickname) switch
        {
            null => "absent",
            { Sitting: true } => "sitting",
            var player => RoomProbes.Written(player.Walker.Owner),
        };

    [Probe("bake-areas")]
    static void Bake()
    {
        foreach (var area in RoomsData.Packaged.List)
            File.WriteAllBytes(ResourceFolder.PathOf(RoomsData.GraphFile(area.roomId)), AreaLayout.BakeGraph(area.roomId));
    }
}
