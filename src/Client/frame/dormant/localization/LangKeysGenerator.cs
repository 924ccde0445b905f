using System.Text;
using System.Xml;
using Newtonsoft.Json;

namespace Glimmerock.Frame.Dormant.Localization;

/// <summary>
/// A developer's tool: when it starts, it puts a fresh <see cref="LangKeys"/> for the English table on the clipboard.
/// </summary>
public sealed class LangKeysGenerator : Component
{
    public static string NameOf(string key) =>
        key.Replace('.', '_').Replace(" ", "").Replace("!", "").Replace(':', '_').ToUpperInvariant();

    public static string Generate(XmlDocument table)
    {
        var items = JsonConvert.DeserializeObject<Root>(JsonConvert.SerializeXmlNode(table))!.texts.lang.item;
        var text = new StringBuilder("public static class LangKeys\n{\n");
        foreach (var item in items.Where(item => item is { Key.Length: > 0, Value.Length: > 0 })
            .DistinctBy(item => NameOf(item.Key)))
            text.Append($"    public const string {NameOf(item.Key)} = \"{item.Key}\";\n");
        return text.Append("}\n").ToString();
    }

    protected override void OnStarted()
    {
        var path = ResourceFolder.PathOf("language/lang_en.xml");
        Log.Info(path);
        var table = new XmlDocument();
        table.Load(path);
        Clipboard.Text = Generate(table);
        Log.Error("Success creating lang key class, class is in your clipboard");
    }

    sealed record Root([JsonProperty("?xml")] Xml Xml, Texts texts);

    sealed record Xml([JsonProperty("@version")] string Version, [JsonProperty("@encoding")] string Encoding);

    sealed record Texts(Lang lang);

    sealed record Lang(List<Item> item);

    sealed record Item([JsonProperty("@key")] string Key, [JsonProperty("@value")] string Value);
}
