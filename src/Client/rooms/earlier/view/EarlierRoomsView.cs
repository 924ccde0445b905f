namespace Glimmerock.Rooms.Earlier.View;

/// <summary>
/// The way into the earlier rooms, to which no port of a live screen leads. It connects their socket, then loads their scene.
/// </summary>
public sealed class EarlierRoomsView : ViewNode
{
    protected override void OnInit() => Injection.Require<ISocketManager>().Connect()
        .Subscribe(_ => Scenes.LoadAdditively(GameScenes.EarlierRooms), Log.Exception)
        .DisposeWith(this);
}
