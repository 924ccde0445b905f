using System.Text.Json;

namespace Glimmerock.Server;

/// <summary>
/// All items and public places, read once from the files that the client's art is named after, and the floors of houses from
/// the room files beside them.
/// </summary>
sealed class Catalogue
{
    static readonly string[] ItemFiles = ["wardrobe", "pets", "furniture", "themes"];

    readonly Dictionary<int, Item> byId;
    readonly Dictionary<string, Item> defaults;

    Catalogue(List<Item> items, List<Place> places, string roomFolder)
    {
        Items = items;
        Places = places;
        byId = items.ToDictionary(item => item.Id);
        defaults = items.Where(item => item.IdInGame == 0).ToDictionary(item => item.Type);
        FirstTheme = DefaultOf(Item.Theme) ?? throw new KeyNotFoundException("No theme has the id_in_game 0.");
        Floors = FloorPlans.Read(roomFolder, items.Where(item => item.Type == Item.Theme).Select(Template));
    }

    public IReadOnlyList<Item> Items { get; }
    public IReadOnlyList<Place> Places { get; }
    public Item FirstTheme { get; }
    public FloorPlans Floors { get; }

    public static Catalogue Load(string? folder)
    {
        folder ??= Locate();
        try
        {
            return new Catalogue(
                [.. ItemFiles.SelectMany(Rows).Select(Item.Read)], [.. Rows("places").Select(Place.Read)],
                Path.Combine(folder, "..", "rooms"));
        }
        catch (Exception error) when (error is IOException or JsonException or KeyNotFoundException or InvalidOperationException
            or ArgumentException or FormatException)
        {
            throw new WorldException($"Can't read the catalogue in {folder}: {error.Message}", error);
        }

        IEnumerable<JsonElement> Rows(string name) =>
            JsonElement.Parse(File.ReadAllBytes(Path.Combine(folder, name + ".json"))).EnumerateArray();
    }

    /// <summary>Null too for an item that a player still holds after it was taken out of the files.</summary>
    public Item? Find(int? id) => id is { } known ? byId.GetValueOrDefault(known) : null;

    public Item? DefaultOf(string type) => defaults.GetValueOrDefault(type);

    /// <summary>The room template of a house of this theme: "Cottage" for "Theme_Cottage".</summary>
    public string TemplateOf(int themeItemId) => Template(Find(themeItemId) ?? FirstTheme);

    public Place GetPlace(int id) => Places.FirstOrDefault(place => place.Id == id) ?? throw Refusal.NotFound();

    static string Template(Item theme) => theme.NamePrefab.Split('_')[^1];

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "resources", "catalogue");
            if (Directory.Exists(candidate))
                return candidate;
        }

        throw new WorldException($"Can't find resources/catalogue in or above {AppContext.BaseDirectory}.");
    }
}
