using Glimmerock.PlayerRoom.Core.Domain;

namespace Glimmerock.PlayerRoom.Core.Actions;

/// <summary>Notes an area as the one entered last, when it is subscribed to.</summary>
public sealed class EnterRoom(IPlayerRoomRepository repository)
{
    public IObservable<Unit> Execute(string roomId) =>
        Observable.Return(Unit.Default).Do(_ => repository.StoreLastRoomUsed(roomId));
}

/// <summary>The area that was entered last, if any.</summary>
public sealed class GetLastRoom(IPlayerRoomRepository repository)
{
    public Maybe<string> Execute() => repository.LastRoomUsed;
}

/// <summary>Whether an item may have a corner at a point of the loaded area.</summary>
public sealed class CheckItemPlacement(IRoomPlacementVertexChecker checker)
{
    public bool Execute(Vector2 vertex) => checker.CanPlace(vertex);
}
