/*
 * Fills the game's catalogues from the packaged files by way of the client's own items request, so
 * tests see items just as the client reads them. The constructor does this first, then registers
 * stubs and starts the languages and the loader, all before a derived constructor runs. The
 * helpers find items by prefab name, count requests and work the screen.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

/// <summary>Base of tests with the game's real wardrobe, pets, texts and loader.</summary>
public abstract class WardrobeTest : SignedInTest
{
    protected WardrobeTest()
    {
        var rows = new[] { "wardrobe", "pets" }.SelectMany(file =>
            JArray.Parse(ResourceFolder.ReadText($"catalogue/{file}.json")));
        Backend.Answer("GET /api/items/", new JObject { ["data"] = new JArray(rows) }.ToString());
        State.InitializeCatalogs(Await(Injection.Require<IAvatarEndpoints>().GetAvatarCatalogItemsList));
        // Forgets the catalogue request, so that Sent counts only what comes after the setup.
        Backend.Requests.Clear();

        Injection.Register(Stub.Of<ILoading>(_ => null));
        Injection.Register(Stub.Of<IAnalyticsSender>(_ => null));
        Injection.Register(Stub.Of<ILocalStorage>(_ => null));
        new LanguageModule().Init();
        Spawn(new InitLanguages().OnObject("Languages"));
        Spawn(new Loader().OnObject("Loader")).Init();
    }

    /// <summary>
    /// Single throws when no catalogue knows the name, and also when two of them do, so a misspelt
    /// name fails at once.
    /// </summary>
    protected AvatarGenericCatalogItem Named(string namePrefab) => GameData.AvatarItemsType.Append(ItemType.PETS)
        .Select(type => State.GetCatalogByItemType(type)?.GetItemByPrefabName(namePrefab))
        .OfType<AvatarGenericCatalogItem>().Single();

    /// <summary>
    /// Compares only the start of the line, so a request with a longer path or a query counts too.
    /// </summary>
    protected int Sent(string request) =>
        Backend.Requests.Count(received => received.Line.StartsWith(request, StringComparison.Ordinal));

    /// <summary>Clicks from code, so also a button that is covered.</summary>
    protected static void Click(string button) => GameLoop.Run(() => Scenes.Find(button)!.Require<Button>().Click());

    protected static void TapCard(string namePrefab)
    {
        // A card's object bears the prefab name of its item. The tap is a press and a release,
        // followed by two steps for the screen to react.
        var card = Scenes.Find(namePrefab)!.Require<UIAbstractCardController>();
        GameLoop.Run(card.MouseDown);
        GameLoop.Run(card.MouseUp);
        Step(2);
    }

    protected static bool Shows(string text) =>
        Scenes.FindAll<Label>().Exists(label => label.PlainText.Contains(text, StringComparison.Ordinal));
}
