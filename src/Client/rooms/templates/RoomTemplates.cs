/*
 * Registers a catalog template for each room file and for each row of furniture.json. A room's
 * file is read inside its template's factory, so a bad one fails when that room is built, whereas
 * furniture.json is read at once by Register.
 */
namespace Glimmerock.Rooms.Templates;

/// <summary>Offers the rooms and the furniture in resources/rooms to the loader as models.</summary>
public static class RoomTemplates
{
    const string Folder = "rooms";
    const string FurnitureFile = "furniture";

    /// <summary>
    /// The furniture file lies in the same folder and is not a room, so it is left out. Each
    /// enumeration reads the folder again.
    /// </summary>
    public static IEnumerable<string> Names => Directory.EnumerateFiles(ResourceFolder.PathOf(Folder), "*.json")
        .Select(Path.GetFileNameWithoutExtension).OfType<string>().Where(name => name != FurnitureFile).Order();

    /// <summary>
    /// Rooms and furniture share these keys, so a piece must not have a room's name.
    /// </summary>
    public static string KeyOf(string namePrefab) => namePrefab + "_prefab";

    public static string ThumbnailOf(string namePrefab) => namePrefab + "_Thumb";

    public static void Register()
    {
        foreach (var name in Names)
            AssetCatalog.Register(KeyOf(name), new Template(() => RoomTemplateLayout.Build(name, PlanOf(name))));
        foreach (var piece in Read<FurniturePlan[]>(FurnitureFile))
            AssetCatalog.Register(KeyOf(piece.Name), new Template(() => FurnitureLayout.Model(piece)));
    }

    internal static RoomPlan PlanOf(string name) => Read<RoomPlan>(name);

    static T Read<T>(string name) =>
        Json.Deserialize<T>(ResourceFolder.ReadText($"{Folder}/{name}.json")) ?? throw new InvalidDataException(
            $"{name}.json is empty.");
}
