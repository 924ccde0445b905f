/*
 * Covers the two sources of translated text and the generator of key constants. ILanguage reads
 * XML tables and remembers the choice on the device, while ILocalizationService fetches its
 * dictionaries from the backend and has a current language of its own. FrameTest has already set
 * up storage and the built-in tables when a test starts.
 */
using System.Xml;

namespace Glimmerock.Tests;

public sealed class LanguageTests : FrameTest
{
    /// <summary>
    /// French is a language the service rejects, and "hi" appears twice in English, where the later
    /// value is the one expected.
    /// </summary>
    const string Dictionaries = """
        {"options": [{"data": {"infos": [
            {"language": "French", "pairs": []},
            {"language": "English", "pairs": [{"k": "hi", "v": "Hey"}, {"k": "hi", "v": "Hello"}]},
            {"language": "Spanish", "pairs": [{"k": "hi", "v": "Hola"}]}]}}]}
        """;

    [Fact]
    public void Texts_come_from_the_current_table_and_a_choice_without_one_changes_nothing()
    {
        // The repeated key keeps its last value, and "|n" in a value is read as a line break.
        Language.AddLanguageFromXML("xx", """<texts><item key="a" value="old" /><item key="a" value="one|ntwo" /></texts>""");
        Assert.True(Language.SetCurrentLanguage("xx"));
        Assert.False(Language.SetCurrentLanguage("fr"));

        Assert.Equal(["en", "es", "tr", "pt", "xx"], Language.GetAvailablesLanguages());
        Assert.Equal("xx", KeyValueStore.Device.GetString("CurrentLanguage"));
        Assert.Equal("one\ntwo", Language.GetTextByKey("a"));
        Assert.Equal("Error Key: b does not exist", Language.GetTextByKey("b"));

        Language.RemoveLanguage("xx");
        // Removing the current language leaves none chosen, which has a message different from
        // that of a missing key.
        Assert.Equal("Error Key: Not set a default language", Language.GetTextByKey("a"));
    }

    [Fact]
    public void The_cloud_dictionaries_are_fetched_once_and_follow_their_own_language()
    {
        Backend.Answer($"GET /prod/cloud-shared-storage/fetch-data/LocalizationsDTO/localization-dictionaries/{AppVersion.Text}",
            Dictionaries);
        new LocalizationModule().Init();
        new CloudStorageModule().Init();
        var service = Injection.Require<ILocalizationService>();
        Assert.False(service.LanguageHasBeenSetup());
        // The first Translate sets off the fetch. The Spanish text later comes from the same
        // answer, so a single request is expected at the end.
        Assert.Equal("Hello", Await(() => service.Translate("hi")));

        Injection.Require<SetLanguageKey>().Execute("es");

        Assert.Equal("es", Injection.Require<GetLanguageKey>().Execute());
        Assert.Equal("Hola", Await(() => service.Translate("hi")));
        // An unknown key throws here, whereas GetTextByKey returns an error text.
        Assert.Throws<KeyNotFoundException>(() => Await(() => service.Translate("bye")));
        Assert.Single(Backend.Requests);
        Assert.Contains("wrong language : French", LogLines);
    }

    [Fact]
    public void The_generator_writes_each_name_once_even_when_it_is_the_start_of_another()
    {
        var table = new XmlDocument();
        table.LoadXml("""
            <texts><lang>
            <item key="a.play_again" value="x" /><item key="a.play!" value="x" />
            <item key="a: play" value="x" /><item key="empty" value="" />
            </lang></texts>
            """);

        // The range cuts off the two lines before and after the constants. "a.play!" must get its
        // A_PLAY although A_PLAY_AGAIN starts with the same letters, "a: play" adds no second
        // A_PLAY, and the empty item adds no constant.
        Assert.Equal(
            ["    public const string A_PLAY_AGAIN = \"a.play_again\";", "    public const string A_PLAY = \"a.play!\";"],
            LangKeysGenerator.Generate(table).Split('\n')[2..^2]);
    }
}
