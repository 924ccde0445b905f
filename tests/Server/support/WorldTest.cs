using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Glimmerock.Server.Tests;

/// <summary>Gives each test a world of its own, and fails the test if the world logs a failure.</summary>
public abstract class WorldTest : IAsyncLifetime
{
    protected const string Password = "correct horse";
    protected const string PlazaTopic = "room:place-27820-1";

    readonly StringWriter log = new();
    World? world;
    Wire? wire;

    protected WorldTest() : this(Directory.CreateTempSubdirectory("glimmerock-").FullName) { }

    /// <param name="folder">The data folder, which the test deletes at its end.</param>
    protected WorldTest(string folder)
    {
        Options = new WorldOptions
        {
            DataFolder = folder,
            CatalogueFolder = Path.Combine(folder, "catalogue"),
            // The sockets that a test holds open do not beat while it moves the clock on by an hour.
            Settings = new WorldSettings { GemIntervalSeconds = 0, SilenceSeconds = TimeSpan.FromDays(1).TotalSeconds },
            Time = Clock,
            Log = log,
        };
        TestCatalogue.Write(Options.CatalogueFolder);
    }

    protected TestClock Clock { get; } = new();
    protected WorldOptions Options { get; private set; }
    protected World World => world ?? throw new InvalidOperationException("The world is stopped.");
    protected Wire Wire => wire ??= new Wire(World.Address);

    public async Task InitializeAsync() => world = await World.StartAsync(Options);

    public async Task DisposeAsync()
    {
        await Stop();
        wire?.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
        Assert.Equal("", log.ToString());
    }

    /// <summary>What the world has logged so far, which then no longer fails the test.</summary>
    protected string[] TakeLog()
    {
        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        log.GetStringBuilder().Clear();
        return lines;
    }

    protected async Task Stop()
    {
        if (world is not null)
            await world.DisposeAsync();
        world = null;
    }

    protected async Task Restart(WorldSettings? settings = null, System.Net.IPAddress? listen = null)
    {
        await Stop();
        Options = Options with { Settings = settings ?? Options.Settings, Listen = listen ?? Options.Listen };
        await InitializeAsync();
    }

    /// <summary>An identity call, with the key that the game ships: "token" refreshes, the others are "accounts:…".</summary>
    protected Task<Answer> Identity(string call, object body) => Wire.Send(IdentityRoute(call), body);

    protected static string IdentityRoute(string call, string? key = null) =>
        $"POST {(call == "token" ? IdentityApi.TokenBase : IdentityApi.AccountsBase)}{call}?key={key ?? ShippedKey}";

    protected static string ShippedKey => new WorldSettings().IdentityApiKey;

    protected Task<Answer> SignIn(string email, string password) =>
        Identity("accounts:signInWithPassword", new { email, password });

    protected Task<Answer> SignInWithGoogle(
        string id, string secret = "0123456789abcdef", string? email = null, string? idToken = null, bool? autoCreate = null)
    {
        var credential =
            Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(new { id, secret, email, name = "Sam Doe" }));
        var postBody = $"providerId=google.com&id_token={credential}";
        return Identity("accounts:signInWithIdp", new { postBody, idToken, autoCreate });
    }

    protected async Task<Player> Guest()
    {
        var player = new Player(Wire, (await Identity("accounts:signUp", new { })).Ok());
        return await player.Become("POST /api/guest-user", new { firebase_uid = player.Uid });
    }

    /// <summary>A member who signs in with Google or, if asked, with nickname@example.com and <see cref="Password"/>.</summary>
    protected async Task<Player> Member(string nickname, bool withPassword = false)
    {
        var session = withPassword
            ? await Identity("accounts:signUp", new { email = $"{nickname}@example.com", password = Password })
            : await SignInWithGoogle(nickname);
        var player = new Player(Wire, session.Ok());
        return await player.Become("POST /api/users", player.Application(nickname));
    }

    /// <summary>A token signed with the world's own key, carrying only these claims besides its issuer and lifetime.</summary>
    protected string Signed(Dictionary<string, object> claims) => new JsonWebTokenHandler().CreateToken(
        new SecurityTokenDescriptor
        {
            Issuer = IdentityIssuer.Of(Options.Settings!.IdentityProject),
            Audience = Options.Settings!.IdentityProject,
            Expires = Clock.GetUtcNow().AddHours(1).UtcDateTime,
            Claims = claims,
            SigningCredentials = new SigningCredentials(
                new SymmetricSecurityKey(File.ReadAllBytes(Path.Combine(Options.DataFolder, "world", "signing.key"))),
                SecurityAlgorithms.HmacSha256),
        });

    protected static async Task Befriend(Player one, Player other)
    {
        (await one.Ask(other)).Ok();
        await other.Ok($"POST /api/users/{other.Id}/friends/", new { friend = new { friend_id = one.Id } });
    }

    /// <summary>Every row of every table, as text, read beside the world's own connection, or from another database.</summary>
    protected string Stored(string? path = null)
    {
        path ??= Path.Combine(Options.DataFolder, "world", "world.db");
        using var database = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        database.Open();
        var tables = Rows(database, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name");
        return string.Join('\n', tables.SelectMany(table => Rows(database, $"SELECT * FROM \"{table}\"").Order().Prepend(table)));

        static List<string> Rows(SqliteConnection database, string query)
        {
            using var command = new SqliteCommand(query, database);
            using var reader = command.ExecuteReader();
            List<string> rows = [];
            while (reader.Read())
                rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(column => $"{reader.GetValue(column)}")));
            return rows;
        }
    }

    /// <summary>
    /// Passes if every member of <paramref name="expected"/> is there with that value; arrays must match in length.
    /// </summary>
    protected static void AssertHas(object expected, JsonNode? actual) => Assert.True(
        Covers(actual, JsonSerializer.SerializeToNode(
            expected)), $"Expected {JsonSerializer.Serialize(expected)}\nin {actual?.ToJsonString()}");

    static bool Covers(JsonNode? actual, JsonNode? expected) => (actual, expected) switch
    {
        (JsonObject all, JsonObject some) =>
            some.All(member => all.ContainsKey(member.Key) && Covers(all[member.Key], member.Value)),
        (JsonArray all, JsonArray some) => all.Count == some.Count && all.Zip(some).All(pair => Covers(pair.First, pair.Second)),
        _ => JsonNode.DeepEquals(actual, expected),
    };
}
