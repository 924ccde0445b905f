/*
 * Compares translated texts with the English ones by their placeholders and tags. One theory reads
 * the XML tables through Read, the other parses the JSON sheets. Both pass texts through Marks,
 * which sorts what it finds, so a translation may reorder its marks but not drop, add or rename
 * one.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

public sealed class StringTableTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("tr")]
    [InlineData("pt")]
    public void A_table_has_every_key_once_with_the_placeholders_of_the_English_text(string language)
    {
        var (table, english) = (Read(language), Read("en"));
        var keys = typeof(LangKeys).GetFields().Select(constant => (string)constant.GetRawConstantValue()!);

        // Wants the constants of LangKeys as well as the English keys, so a key used in code but
        // missing even in English fails here.
        Assert.Empty(keys.Union(english.Select(item => item.Key)).Except(table.Select(item => item.Key)));
        Assert.Empty(table.Where(item => item.Count() > 1 || item.First() == "").Select(item => item.Key));
        // A key that English lacks fails too, since First throws on its empty group.
        Assert.All(table,
            item => Assert.Equal($"{item.Key}: {Marks(english[item.Key].First())}", $"{item.Key}: {Marks(item.First())}"));
    }

    [Theory]
    [InlineData("account_chooser")]
    [InlineData("consent")]
    [InlineData("purchase_sheet")]
    public void A_sheet_has_every_text_in_every_language_with_the_placeholders_of_the_English_text(string sheet)
    {
        var languages = JObject.Parse(ResourceFolder.ReadText($"language/{sheet}.json"));
        var english = Texts("en");
        Assert.All(new[] { "es", "tr", "pt" }, language => Assert.Equal(english, Texts(language)));

        // Pairs each name with its marks, so a missing text, an extra one and a changed
        // placeholder all make the lists differ.
        IEnumerable<string> Texts(string language) => ((JObject)languages[language]!).Properties()
            .Select(text => $"{text.Name}: {Marks((string)text.Value!)}").Order();
    }

    static ILookup<string, string> Read(string language) => XDocument.Load(ResourceFolder.PathOf($"language/lang_{language}.xml"))
        .Descendants("item").ToLookup(item => (string)item.Attribute("key")!, item => (string)item.Attribute("value")!);

    /// <summary>What callers fill in or the label interprets: {0}, [NAME] and tags.</summary>
    static string Marks(string text) =>
        string.Join(' ', Regex.Matches(text, @"\{\w*\}|\[[A-Za-z _]+\]|<[^>]+>").Select(mark => mark.Value).Order());
}
