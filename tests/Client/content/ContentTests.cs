using System.Text.RegularExpressions;
using System.Xml.Linq;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

/// <summary>
/// Walks the game's content for references that lead nowhere. The wearables' part sprites are checked with the avatar's
/// drawing, each room's entry point and seats with the room scene, and the tables' agreement in <see cref="StringTableTests"/>.
/// </summary>
public partial class ContentTests : SignedInTest
{
    static readonly string code = string.Concat(
        Directory.EnumerateFiles(ResourceFolder.PathOf("../src"), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));

    public ContentTests() => GlimmerockApp.RegisterContent();

    [Fact]
    public void Every_catalogue_row_has_its_card_picture_and_its_model()
    {
        var rows = new[] { "wardrobe", "pets", "furniture", "themes" }.SelectMany(Catalogue).ToList();
        Assert.Distinct(rows.Select(row => (int)row["id"]!));
        Backend.Answer("GET /api/items/", new JObject { ["data"] = new JArray(rows) }.ToString());

        static string?[] Room(string template) => [$"{template}_prefab", $"{template}_Thumb"];
        var keys = Await(Injection.Require<IAvatarEndpoints>().GetAvatarCatalogItemsList)
            .SelectMany(IEnumerable<string?> (item) => item switch
        {
            { ItemType: ItemType.PETS } => [$"{item.NamePrefab}_Prefab", $"{item.NamePrefab}_Profile"],
            { ItemType: ItemType.ROOM } => [item.NamePrefab, .. Room(item.NamePrefab.Split('_')[1])],
            _ when GameData.AvatarItemsType.Contains(item.ItemType) =>
                [item.GetNamePrefabUIByItem(false, 0), item.GetNamePrefabUIByItem(true, 16)],
            _ => [item.GetNameFurniturePrefabUIByItem(), item.GetNameFurniturePrefabForRoom()],
        }).Concat(Catalogue("places").SelectMany(place => Room((string)place["name_prefab"]!)));

        Assert.DoesNotContain(keys, key => !AssetCatalog.Exists(key ?? ""));
    }

    [Fact]
    public void Every_sprite_draws_something()
    {
        var folder = ResourceFolder.PathOf("art");
        var packaged = Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).SelectMany(file =>
        {
            var path = Path.GetRelativePath(folder, file)[..^".svg".Length].Replace('\\', '/');
            return XElement.Load(file).Descendants().Attributes("data-sprite")
                .Select(piece => $"{path}[{piece.Value}]").Prepend(path);
        });

        var blank = packaged.Select(Art.Get).Concat(AssetCatalog.SpriteKeys.Select(AssetCatalog.GetSprite)).AsParallel()
            .Where(sprite => !sprite.ToTexture(0.5f).Bitmap!.Pixels.AsSpan().ContainsAnyExcept((byte)0));
        Assert.Empty(blank.ToList());
    }

    [Fact]
    public void The_art_and_sounds_that_code_and_rooms_name_exist()
    {
        var rooms = string.Concat(Directory.EnumerateFiles(ResourceFolder.PathOf("rooms")).Select(File.ReadAllText));
        var folders = Directory.EnumerateDirectories(ResourceFolder.PathOf("art")).Select(Path.GetFileName).ToHashSet();
        Assert.All(ResourcePath().Matches(code + rooms).DistinctBy(match => match.Value), match =>
        {
            var (path, folder) = (match.Groups["path"].Value, match.Groups["folder"].Value);
            Assert.True(folder is "music" or "effects" ? ResourceFolder.Exists($"sounds/{path}.score") : !folders.Contains(folder)
                || Art.Exists(path) || Directory.Exists(ResourceFolder.PathOf(path)), path);
        });
    }

    [Fact]
    public void Every_key_that_the_code_spells_out_has_a_text_and_the_font_has_every_letter()
    {
        var texts = Directory.EnumerateFiles(ResourceFolder.PathOf("language"), "lang_*.xml")
            .SelectMany(file => XElement.Load(file).Descendants("item"))
            .ToLookup(item => (string)item.Attribute("key")!, item => (string)item.Attribute("value")!);

        Assert.DoesNotContain(LiteralKey().Matches(code).Select(match => match.Groups[1].Value), key => !texts.Contains(key));
        Assert.DoesNotContain(texts.SelectMany(text => text),
            text => !text.EnumerateRunes().All(letter => Font.Get(FontWeight.Bold).Has(letter.Value)));
    }

    [Fact]
    public void Every_port_leads_to_a_screen_but_the_menus_back_and_every_scene_name_to_a_scene()
    {
        var loose = NavigationGraph.Build().Nodes
            .SelectMany(node => node.outputs.Where((_, port) => node.ConnectionOf(port)?.Template is null)
                .Select(port => $"{node.Name} {port}"));
        Assert.Equal(["MainMenuView back"], loose);
        Assert.All(typeof(GameScenes).GetFields(),
            scene => Assert.True(Scenes.Exists((string)scene.GetRawConstantValue()!), scene.Name));
    }

    static JArray Catalogue(string name) => JArray.Parse(ResourceFolder.ReadText($"catalogue/{name}.json"));

    [GeneratedRegex("""(?<!/// .*)"(?<path>(?<folder>[a-z]+)/[\w/]*[A-Za-z\d](\[\w+\])?)"(?!\s*\+)""")]
    private static partial Regex ResourcePath();

    [GeneratedRegex("""(?:TextByKey|Localized)\((?:[\w.]+, )?"([^"]+)"\)""")]
    private static partial Regex LiteralKey();
}
