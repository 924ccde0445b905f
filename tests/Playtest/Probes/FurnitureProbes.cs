/*
 * Reads the live room's furniture, walk grid and HUD, and the player's storage from the catalogue.
 * The room probes go through RoomProbes.Room, while in-storage needs only the game data.
 */
namespace Glimmerock.Playtest;

static class FurnitureProbes
{
    /// <summary>Each as "name x,y orientation", to a tenth of a unit.</summary>
    [Probe("furniture")]
    static string Pieces() => string.Join("; ", RoomProbes.Room.FurnituresRoomManager.Records.Select(piece =>
        FormattableString.Invariant(
            $"{piece.ObjCat.NamePrefab} {piece.Position.X:0.#},{piece.Position.Y:0.#} {piece.Orientation}")));

    [Probe("pieces")]
    static int Count() => RoomProbes.Room.FurnituresRoomManager.GetAmountOfFurnitures();

    /// <summary>
    /// Single throws unless exactly one room item has this name, so a misspelt name fails instead
    /// of reading as zero.
    /// </summary>
    [Probe("in-storage")]
    static int InStorage(string namePrefab) => GameData.RoomItemsType
        .SelectMany(type => Injection.Require<IGameData>().GetCatalogByItemType(type)?.listElements ?? [])
        .Single(item => item.NamePrefab == namePrefab).AmountOwned;

    /// <summary>
    /// False also when no grid is active.
    /// </summary>
    [Probe("walkable")]
    static bool IsWalkable(float x, float y) => WalkGrid.Active?.IsWalkable(new Vector2(x, y)) ?? false;

    /// <summary>The opacity of an object of the HUD.</summary>
    [Probe("hud-alpha")]
    static float Alpha(string name) =>
        RoomProbes.Room.GetRoomUIReferences().Tree().First(node => node.Name == name).Get<UiGroup>()?.Alpha ?? 1;
}
