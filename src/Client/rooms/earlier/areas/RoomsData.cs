/*
 * Loads the catalogue of areas from JSON and turns each row into a RoomData. Packaged reads it at
 * first use and keeps the result, so later callers share one list. Walk grids lie in files of
 * their own in the same folder, and ReadGraph goes to the disk for them at each call.
 */
using Glimmerock.PlayerRoom.Delivery;

namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>The areas of the earlier rooms, one of which is home. docs/content/rooms.md explains the files.</summary>
public sealed class RoomsData(IReadOnlyList<RoomData> areas, string defaultRoom) : ScriptableList<RoomData>(areas)
{
    const string Folder = "areas";

    public static RoomsData Packaged => field ??= Read();

    public string defaultRoom { get; } = defaultRoom;

    /// <summary>Of an area's walk grid, under resources. Like the catalogue, it takes an id in any letter case.</summary>
    public static string GraphFile(string roomId) => $"{Folder}/{roomId.ToLowerInvariant()}-path.txt";

    /// <summary>
    /// For the id "Beach" this looks for areas/beach-path.txt. A missing file gives null, the value
    /// for which PathGraph sets no grid.
    /// </summary>
    public static byte[]? ReadGraph(string roomId) =>
        ResourceFolder.Exists(GraphFile(roomId)) ? File.ReadAllBytes(ResourceFolder.PathOf(GraphFile(roomId))) : null;

    static RoomsData Read()
    {
        var file = Json.Deserialize<Catalogue>(ResourceFolder.ReadText($"{Folder}/{nameof(RoomsData)}.json"))
            ?? throw new InvalidDataException("The catalogue of areas is empty.");
        return new RoomsData([.. file.Areas.Select(ToArea)], file.DefaultRoom);
    }

    /// <summary>
    /// A missing thumbnail stays null here, and RoomListItem then shows the background in its
    /// place.
    /// </summary>
    static RoomData ToArea(Row row) => new()
    {
        roomId = row.RoomId,
        roomName = row.RoomName,
        musicClipKey = row.MusicClipKey,
        musicPerArea =
            [.. row.MusicPerArea.Select(zone => new ColourMusic(zone.TrackId, GameObjectUtils.HexToColor(zone.Color)))],
        background = Art.Get(row.Background),
        mask = Art.Get(row.Mask),
        thumbnail = row.Thumbnail is null ? null : AssetCatalog.GetSprite(row.Thumbnail),
        publicArea = row.PublicArea,
    };

    /// <summary>
    /// These records mirror the JSON, so renaming a parameter breaks its match with the file.
    /// </summary>
    sealed record Catalogue(string DefaultRoom, Row[] Areas);

    sealed record Row(string RoomId, string RoomName, string MusicClipKey, Zone[] MusicPerArea, string Background, string Mask,
        string? Thumbnail, bool PublicArea);

    sealed record Zone(string TrackId, string Color);
}
