using System.Text.RegularExpressions;
using System.Xml.Linq;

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

        Assert.Empty(keys.Union(english.Select(item => item.Key)).Except(table.Select(item => item.Key)));
        Assert.Empty(table.Where(item => item.Count() > 1 || item.First() == "").Select(item => item.Key));
        Assert.All(table,
            item => Assert.Equal($"{item.Key}: {Marks(english[item.Key].First())}", $"{item.Key}: {Marks(item.First())}"));
    }

    static ILookup<string, string> Read(string language) => XDocument.Load(ResourceFolder.PathOf($"language/lang_{language}.xml"))
        .Descendants("item").ToLookup(item => (string)item.Attribute("key")!, item => (string)item.Attribute("value")!);

    /// <summary>What callers fill in or the label interprets: {0}, [NAME] and tags.</summary>
    static string Marks(string text) =>
        string.Join(' ', Regex.Matches(text, @"\{\w*\}|\[[A-Z _]+\]|<[^>]+>").Select(mark => mark.Value).Order());
}
