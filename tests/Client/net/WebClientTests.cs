/*
 * Requests run against a fake backend that answers by method and path and records what it
 * received. An answer has to be prepared before the request runs, and a path without one behaves
 * as a refused connection. The tests cover the plain client first, then what is built on it: the
 * remote configuration, the cloud store and the connectivity check. Await and Finish run the game
 * loop until the work is done.
 */
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Glimmerock.Tests;

public class WebClientTests : SignedInTest
{
    const string Url = "https://localhost/x";

    [Fact]
    public void A_request_goes_out_on_subscription_with_the_fixed_headers()
    {
        Backend.Answer("GET /x", "[]");
        Backend.Answer("DELETE /x", """{"at":"2024-01-01T00:00:00Z"}""");
        // Get only describes the request. Nothing is sent in the five frames that follow, and it
        // goes out once Await subscribes to it.
        var get = WebClient.Get(Url, false, ("11", "mine"));
        Step(5);
        Assert.Empty(Backend.Requests);

        var array = Await(() => get);
        var deleted = Await(() => WebClient.Delete(Url, bits: true));

        // A JSON array leaves json null and is available only as text. The bytes are filled only
        // for the call with bits: true, one per character here.
        Assert.Equal(("[]", null, 0), (array.text, array.json, array.data.Length));
        Assert.Equal(("2024-01-01T00:00:00Z", deleted.text.Length), (deleted.json.RequiredText("at"), deleted.data.Length));
        Assert.Equal(new() { ["1"] = "2", ["11"] = "mine", ["111"] = "211" }, Backend.Requests.First().Headers);
        Assert.Equal(("application/json", ""), (Backend.Requests.Last().Headers["Content-Type"], Backend.Requests.Last().Body));
    }

    [Fact]
    public void Errors_have_their_fixed_shapes_and_show_no_secret()
    {
        Backend.Answer("POST /x", "\"Not Found\"", HttpStatusCode.NotFound);
        // The password contains an escaped quote, so masking that stopped at the first quote mark
        // would leave its last character readable.
        const string Body = """{"new_password": "hunter\"2", "token": "hunter3", "name": "Ada"}""";

        // Secrets sit in the query, the body and the authorization header. The message must mask
        // the first two and give only the name of the third, while the harmless header (a, b)
        // appears in full.
        var refused = Assert.Throws<HttpRequestException>(() => Await(() => WebClient.Request(
            WebMethod.Post, Url + "?secret-code=hunter4", Body, false, ("authorization", "Bearer hunter5"), ("a", "b"))));
        var unreachable = Assert.Throws<HttpRequestException>(() => Await(() => WebClient.Get(Url + "?secret-code=hunter4")));

        Assert.Equal(
            $"HTTP error \"Not Found\"  HTTP/1.1 404 Not Found Server : {Url}?secret-code=***\n"
            + "PostHeaders => authorization ; (a, b)\n"
            + "Headers : \n\nBody => {\"new_password\": \"***\", \"token\": \"***\", \"name\": \"Ada\"}\n"
            + $"  {Url}?secret-code=***potential headers: authorization ; (a, b)", refused.Message);
        Assert.Equal($"Network error Connection refused {Url}?secret-code=***", unreachable.Message);
        // Masking applies to messages only; the server receives the body unchanged.
        Assert.Equal(Body, Backend.Requests.First().Body);
        Assert.DoesNotContain(LogLines, line => line.Contains("hunter"));
        Assert.Equal(3, TakeErrors().Count);
    }

    [Theory]
    [InlineData(null, true, "localhost", 27820)]
    [InlineData(
        """{"minVersionRequired":"3.10.0","production_url":"p","develop_url":"d","idRoomToJumpAfterLoginProduction":5}""",
        true, "p", 5)]
    [InlineData("""{"minVersionRequired":"10.0"}""", false, "", 0)]
    public void The_environment_is_production_with_fallbacks_for_a_failed_fetch(string? config,
        bool mayRun, string host, int room)
    {
        // Without a configuration the path stays unanswered, the fetch fails, and the fallbacks
        // let the game run. In the other rows 3.10.0 is met and 10.0 is not, which only a
        // comparison by number can give: as text, 10.0 sorts before 3.10.0.
        if (config is not null)
            Backend.Answer("GET /remote-config", config);
        var environment = new EnvironmentData();

        Finish(environment.ReadData);

        Assert.Equal((mayRun, host, room, "production"), (environment.IsValidBuildVersion(), environment.GetBackEndURL(),
            EnvironmentData.GetPublicIdRoomToJumpAfterLogin(), environment.GetCurrentEnvironment()));
    }

    [Theory]
    [InlineData("٣.٩.١")]
    [InlineData("+3.9.1")]
    [InlineData(" 3.9.1")]
    [InlineData("3.-0.1")]
    [InlineData("3")]
    [InlineData("3.9.1.0.0")]
    public void A_minimum_that_is_not_two_to_four_whole_numbers_cannot_be_read(string minimum)
    {
        Backend.Answer("GET /remote-config", $$"""{"minVersionRequired":"{{minimum}}"}""");
        var environment = new EnvironmentData();

        Finish(environment.ReadData);

        // Reading the configuration succeeds; the bad version is found only when it is compared.
        Assert.ThrowsAny<FormatException>(() => environment.IsValidBuildVersion());
    }

    [Fact]
    public void The_cloud_store_escapes_keys_and_sorts_versions_by_number()
    {
        const string Root = "/prod/cloud-shared-storage";
        var cloud = new CloudStorageService();
        var records = "1.2 1.10 1.2.0 1.9".Split()
            .Select(version => $$$"""{"version":"{{{version}}}","data":{"information":"v{{{version}}}"}}""");
        Backend.Answer($"GET {Root}/fetch-data/ExampleData1/a%2Fb%3F/{AppVersion.Text}",
            $$"""{"options":[{{string.Join(',', records)}}]}""");
        Backend.Answer($"GET {Root}/fetch-data/Other/k/{AppVersion.Text}", "{}");
        Backend.Answer($"POST {Root}/save-data/ExampleData1/k/{AppVersion.Text}", "");

        // Fetch returns the record the server lists first. FetchAll sorts from the highest down,
        // so 1.10 comes before 1.9, and 1.2.0 before 1.2.
        Assert.Equal("v1.2", Await(() => cloud.Fetch<ExampleData1>("a/b?")).information);
        Assert.Equal(
            ["1.10", "1.9", "1.2.0", "1.2"], Await(() => cloud.FetchAll<ExampleData1>("a/b?")).Select(record => record.Version));
        // An answer without options counts as an empty list and throws. The name "Other" takes the
        // place of the type's name in the path.
        Assert.Equal(
            "Empty list on fetch data", Assert.ThrowsAny<Exception>(() => Await(() => cloud.Fetch<int>("k", "Other"))).Message);

        Await(() => cloud.Save(new ExampleData1("hi"), "k"));
        Assert.EndsWith("?secret-code=SampleAccessWordXyzQp", Backend.Requests.Last().Line);
        Assert.Equal("""{"information":"hi"}""", Backend.Requests.Last().Body);
    }

    [Fact]
    public void The_connectivity_check_tries_twenty_times_a_second_apart_and_then_restarts()
    {
        Backend.Answer("GET /", "", HttpStatusCode.InternalServerError);
        Scenes.Register(GameScenes.MainScene, () => new SceneObject("Restarted"));

        Await(new ConnectingToServerModule().Init);
        Step();

        Assert.Equal(20, Backend.Requests.Count);
        // Twenty tries take at least twenty seconds, so a wait follows the last one too, before
        // the restart.
        Assert.True(Clock.Time >= 20);
        Assert.True(Scenes.IsLoaded(GameScenes.MainScene));
    }
}
