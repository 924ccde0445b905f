/*
 * Keeps the list of pieces in the room in step with the server's add, move and remove events,
 * which the constructor wires to AddFurniture, MoveFurniture and RemoveFurniture. Pieces are found
 * by their id within the room, so that id has to stay unique in the list. Path listeners hear of a
 * move or a removal at once, but of an addition only when the piece reports on its model.
 */
using static Glimmerock.Rooms.Furniture.FurnitureRoomController;

namespace Glimmerock.Rooms.Furniture;

/// <summary>The furniture in the room. Every change comes from the server, for the owner as for visitors.</summary>
public sealed class FurnituresRoomManager
{
    public delegate void FurnitureStatusNotify(FurnitureRoomController piece, LOADING_STATE state);

    public delegate void UpdatePathfinding(FurnitureRoomController piece, PATHFINDING_REASON reason);

    readonly List<FurnitureRoomController> listFurnituresRoomControllers = [];
    readonly IDebugConsole debugConsole = Injection.Require<IDebugConsole>();
    readonly Template<FurnitureRoomController> template;
    readonly SceneObject furnituresContainer;
    readonly SocketSubscriptions listener;

    public FurnituresRoomManager(Template<FurnitureRoomController> template, SceneObject container)
    {
        (this.template, furnituresContainer) = (template, container);
        listener = new SocketSubscriptions()
            .On<IncomingEventFurnitureAdd>(SocketEventTypes.ADD_FURNITURE, OnAdded)
            .On<IncomingEventFurnitureMove>(SocketEventTypes.MOVE_FURNITURE,
                move => MoveFurniture(move.IdInstance, move.Positionx, move.Positiony, move.Orientation))
            .On<IncomingEventFurnitureRemove>(SocketEventTypes.REMOVE_FURNITURE,
                removal => RemoveFurniture(removal.IdRoomInstance));
    }

    /// <summary>A piece's model has loaded, or failed to.</summary>
    public event FurnitureStatusNotify? OnFurnitureStatusNotify;

    public event UpdatePathfinding? OnUpdatePathfinding;

    public enum PATHFINDING_REASON
    {
        ADD,
        MOVE,
        REMOVE,
    }

    /// <summary>
    /// Read lazily from the live list, so adding or removing a piece during the enumeration makes
    /// it throw.
    /// </summary>
    public IEnumerable<FurnitureRoomData> Records => listFurnituresRoomControllers.Select(piece => piece.FurnitureRoomData);

    public int GetAmountOfFurnitures() => listFurnituresRoomControllers.Count;

    /// <summary>
    /// Indexes follow the order of adding and close up after a removal; one out of range, negative
    /// included, gives null.
    /// </summary>
    public FurnitureRoomController? GetFurnitureByIndex(int index) => listFurnituresRoomControllers.ElementAtOrDefault(index);

    public FurnitureRoomController? GetFurnitureById(int id) =>
        listFurnituresRoomControllers.Find(piece => piece.FurnitureRoomData.IdInstance == id);

    public FurnitureRoomController? AddFurniture(FurnitureRoomData record)
    {
        // A repeated add for id 7, say, logs an error, returns null and leaves the first piece in
        // the list as it was.
        if (GetFurnitureById(record.IdInstance) is not null)
        {
            debugConsole.ErrorLog("FurnituresRoomManager:AddFurniture", "Furniture already created",
                $"furnitureId:{record.IdInstance}");
            return null;
        }

        var piece = template.Create(furnituresContainer).Named($"Furniture_{record.ObjCat.NamePrefab}_{record.IdInstance}");
        piece.Init(record);
        piece.OnStatusNotify += OnLoaded;
        listFurnituresRoomControllers.Add(piece);
        return piece;
    }

    public void MoveFurniture(int id, float x, float y, int orientation)
    {
        if (GetFurnitureById(id) is not { } piece)
        {
            debugConsole.ErrorLog("FurnituresRoomManager:MoveFurniture", "Furniture not found", $"furnitureId:{id}");
            return;
        }

        piece.Show();
        piece.SetPosition(new Vector2(x, y));
        piece.SetOrientation(orientation);
        // Raised last, so that handlers run after the new position and orientation have been set.
        Guarded.Raise(OnUpdatePathfinding, h => h(piece, PATHFINDING_REASON.MOVE));
    }

    public bool RemoveFurniture(int id)
    {
        if (GetFurnitureById(id) is not { } piece)
            return false;

        // Raised before the piece is destroyed and unlisted, so during the call GetFurnitureById
        // still finds it.
        Guarded.Raise(OnUpdatePathfinding, h => h(piece, PATHFINDING_REASON.REMOVE));
        piece.Destroy();
        return listFurnituresRoomControllers.Remove(piece);
    }

    public void Destroy()
    {
        // Goes before the pieces do, so that no server event changes the list during the teardown.
        // Path listeners get no REMOVE for these pieces.
        listener.Dispose();
        listFurnituresRoomControllers.ForEach(piece => piece.Destroy());
    }

    void OnAdded(IncomingEventFurnitureAdd added)
    {
        if (added.ObjCat is { } item)
            AddFurniture(new FurnitureRoomData(item, added.IdInstance, added.IdInventoryItem,
                new(added.Positionx, added.Positiony), added.Orientation));
    }

    void OnLoaded(FurnitureRoomController piece, LOADING_STATE state)
    {
        // Only the first report of a piece is passed on. ADD follows whatever the state is, a
        // failed load included.
        piece.OnStatusNotify -= OnLoaded;
        Guarded.Raise(OnFurnitureStatusNotify, h => h(piece, state));
        Guarded.Raise(OnUpdatePathfinding, h => h(piece, PATHFINDING_REASON.ADD));
    }
}
