using System.Collections.Concurrent;
using System.Xml;

namespace Glimmerock.Engine;

/// <summary>
/// The downloadable assets by their case-sensitive keys: the sprites under resources/packs ("Name" for a file,
/// "Sheet[Name]" for a piece) and the templates that the game registers.
/// </summary>
public static class AssetCatalog
{
    static readonly Lazy<Dictionary<string, (string File, string? Piece, string? Sheet)>> index = new(IndexPacks);
    static readonly ConcurrentDictionary<string, Lazy<Task<Sprite>>> sprites = new();
    static readonly Dictionary<string, Template> templates = [];

    public static IEnumerable<string> SpriteKeys => index.Value.Keys;

    /// <summary>
    /// Reads the packs' index off the main thread, so that the first lookup does not stall a frame. A failure here is the
    /// first lookup's to report, which meets it again.
    /// </summary>
    public static void WarmUp() => Task.Run(() => index.Value).ObserveFailure();

    public static void Register(string key, Template template) => templates[key] = template;

    public static bool Exists(string key) => HasTemplate(key) || HasSprite(key);

    public static bool HasSprite(string key) => index.Value.ContainsKey(key);

    public static bool HasTemplate(string key) => templates.ContainsKey(key);

    /// <summary>The sprite is ready to be drawn in the next frame. An unknown key fails the task.</summary>
    public static Task<Sprite> LoadSprite(string key) => sprites.GetOrAdd(key, static key => new(() => OutsideWork.Run(() =>
    {
        var sprite = ReadSprite(key);
        sprite.Drawing!.Prepare();
        return Task.FromResult(sprite);
    }))).Value;

    public static async Task<Template> LoadTemplate(string key)
    {
        await Task.Yield();
        return templates[key];
    }

    /// <summary>For a layout that needs the sprite at once; it may stall the frame while the drawing is read.</summary>
    public static Sprite GetSprite(string key) =>
        sprites.GetOrAdd(key, static key => new(() => Task.FromResult(ReadSprite(key)))).Value.GetAwaiter().GetResult();

    static Sprite ReadSprite(string key)
    {
        var (file, piece, sheet) = index.Value[key];
        return new Sprite(piece ?? key, SvgDrawing.Read(File.ReadAllText(file), piece, sheet)!);
    }

    static Dictionary<string, (string, string?, string?)> IndexPacks()
    {
        var found = new Dictionary<string, (string, string?, string?)>();
        foreach (var file in Directory.EnumerateFiles(ResourceFolder.PathOf("packs"), "*.svg",
            SearchOption.AllDirectories).Order())
        {
            found[Path.GetFileNameWithoutExtension(file)] = (file, null, null);
            var sheets = new List<string?>();
            using var reader = XmlReader.Create(file);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                    continue;

                sheets.RemoveRange(reader.Depth, sheets.Count - reader.Depth);
                sheets.Add(reader.GetAttribute("data-sheet") ?? sheets.LastOrDefault());
                if (reader.GetAttribute("data-sprite") is { } piece)
                    found[$"{sheets[^1] ?? Path.GetFileName(Path.GetDirectoryName(file))}[{piece}]"] = (file, piece, sheets[^1]);
            }
        }

        return found;
    }
}
