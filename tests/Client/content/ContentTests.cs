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
    static readonly string code = Read("../src");
    static readonly string clientCode = Read("../src/Client");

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

        // A model is registered from its plan or its rig, whether or not the art that it draws is there.
        var models = keys.OfType<string>().Where(AssetCatalog.HasTemplate).Distinct();
        Assert.All(models, key => Assert.DoesNotContain(
            Finish(() => AssetCatalog.LoadTemplate(key)).Build().AllInChildren<SpriteRenderer>(includeInactive: true),
            part => part.Sprite is null || part.Sprite == Sprite.Empty));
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
    public void Every_key_that_the_code_spells_out_is_in_every_table_and_the_font_has_every_letter()
    {
        var language = ResourceFolder.PathOf("language");
        var tables = Directory.EnumerateFiles(language, "lang_*.xml").Select(file => XElement.Load(file).Descendants("item")
            .ToDictionary(item => (string)item.Attribute("key")!, item => (string)item.Attribute("value")!)).ToList();
        bool IsEverywhere(string key) => tables.All(table => table.ContainsKey(key));

        // A key is spelt out where a label is set, where it is handed to a helper or kept in a constant of its own,
        // and, as its start, where the code completes it.
        var spelt = LiteralKey().Matches(clientCode).Concat(KeyShaped().Matches(clientCode))
            .Select(match => match.Groups["key"].Value);
        var starts = KeyStart().Matches(clientCode).Select(match => match.Groups["start"].Value);
        var missing = spelt.Distinct().Where(key => !IsEverywhere(key)).Concat(starts.Where(start =>
            !tables.All(table => table.Keys.Any(key => key.StartsWith(start, StringComparison.Ordinal))))).ToList();
        Assert.Empty(missing);

        // A text written into a label in the code would be English in every language.
        var spelledOut = ShownText().Matches(clientCode).Select(match => match.Groups["text"].Value)
            .Where(text => Words().IsMatch(Hole().Replace(text, ""))).ToList();
        Assert.Empty(spelledOut);

        // Everything that a label may show: the tables, the stand-ins' sheets and the catalogue's names, in every weight.
        var sheets = Directory.EnumerateFiles(language, "*.json")
            .SelectMany(file => JObject.Parse(File.ReadAllText(file)).Descendants().OfType<JValue>().Select(text => $"{text}"));
        var names = Directory.EnumerateFiles(ResourceFolder.PathOf("catalogue"), "*.json")
            .SelectMany(file => JArray.Parse(File.ReadAllText(file)).Select(row => $"{row["name"]}{row["display_name"]}"));
        var fonts = Enum.GetValues<FontWeight>().Select(Font.Get).ToList();
        var lacking = tables.SelectMany(table => table.Values).Concat(sheets).Concat(names)
            .SelectMany(text => text.EnumerateRunes()).Distinct()
            .Where(letter => !fonts.All(font => font.Has(letter.Value)));
        Assert.Empty(lacking.Select(letter => $"U+{letter.Value:X4}"));
    }

    [Fact]
    public void Every_port_leads_to_a_screen_but_the_menus_back_and_every_scene_name_to_a_scene()
    {
        var loose = NavigationGraph.Build().Nodes
            .SelectMany(node => node.outputs.Where((_, port) => node.ConnectionOf(port)?.Template is null)
                .Select(port => $"{node.Name} {port}"));
        Assert.Equal(["MainMenuView back"], loose);

        // A screen leaves by the ports that its own code and its presenter's name; each must be one of its own.
        var chainPorts = typeof(ChainPorts).GetFields()
            .ToDictionary(port => port.Name, port => (string)port.GetRawConstantValue()!);
        var unknown = NavigationGraph.Build().Nodes.SelectMany(node =>
        {
            var own = SourceOf(node.Name);
            var presenters = Presenter().Matches(own).Select(match => SourceOf(match.Groups["presenter"].Value));
            return PortNamed().Matches(string.Concat(presenters.Prepend(own)))
                .Select(match => match.Groups["port"] is { Success: true } port
                    ? port.Value : chainPorts[match.Groups["constant"].Value])
                .Where(port => !node.outputs.Contains(port)).Select(port => $"{node.Name} {port}");
        });
        Assert.Empty(unknown.ToList());
        Assert.All(typeof(GameScenes).GetFields(),
            scene => Assert.True(Scenes.Exists((string)scene.GetRawConstantValue()!), scene.Name));
    }

    static string SourceOf(string type) => string.Concat(Directory.EnumerateFiles(
        ResourceFolder.PathOf("../src/Client"), $"{type}.cs", SearchOption.AllDirectories).Select(File.ReadAllText));

    static string Read(string folder) => string.Concat(
        Directory.EnumerateFiles(ResourceFolder.PathOf(folder), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));

    static JArray Catalogue(string name) => JArray.Parse(ResourceFolder.ReadText($"catalogue/{name}.json"));

    [GeneratedRegex("""(?<!/// .*)"(?<path>(?<folder>[a-z]+)/[\w/]*[A-Za-z\d](\[\w+\])?)"(?!\s*\+)""")]
    private static partial Regex ResourcePath();

    [GeneratedRegex("""(?:TextByKey|Localized)\((?:[\w.]+, )?"(?<key>[^"]+)"\)""")]
    private static partial Regex LiteralKey();

    /// <summary>Dotted words, as every key but a few is; file names are not keys.</summary>
    [GeneratedRegex("""(?<!\$)"(?<key>[a-z]\w*(?:\.\w+)+)(?<!\.(?:json|xml|svg|score|html|txt|log))"(?!\s*\+)""")]
    private static partial Regex KeyShaped();

    [GeneratedRegex(""""\.Text = \$?"(?<text>(?:[^"\\]|\\.)*)"""")]
    private static partial Regex ShownText();

    /// <summary>What an interpolated text fills in, up to its end if the match stopped inside it.</summary>
    [GeneratedRegex("""\{[^}]*(?:\}|$)""")]
    private static partial Regex Hole();

    [GeneratedRegex("""\p{L}{2}""")]
    private static partial Regex Words();

    [GeneratedRegex("""CreatePresenter<(?<presenter>\w+),""")]
    private static partial Regex Presenter();

    [GeneratedRegex("""ChainPorts\.(?<constant>\w+)|GetOut\("(?<port>[^"]+)"\)""")]
    private static partial Regex PortNamed();

    [GeneratedRegex("""\$"(?<start>[a-z]\w*\.[\w.]*)\{|"(?<start>[a-z]\w*\.[\w.]*)"\s*\+""")]
    private static partial Regex KeyStart();
}
