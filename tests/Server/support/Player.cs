/*
 * Holds one identity's tokens and, later, its game account, and turns them into the requests a
 * test makes. The session given at construction supplies the uid and tokens, while Id and Name
 * stay 0 and null until Become has run, so anything built on Id has to come after it. Calls to
 * game routes funnel through Send, with Ok and Data unwrapping the reply in turn; Renew and
 * SignInAgain go to the wire directly and replace the tokens that later calls use.
 */
using System.Text.Json.Nodes;

namespace Glimmerock.Server.Tests;

/// <summary>A signed-in identity, making the calls that the game makes.</summary>
public sealed class Player(Wire wire, JsonNode session)
{
    public string Uid { get; } = (string)session["localId"]!;
    public string Token { get; private set; } = (string)session["idToken"]!;
    public string RefreshToken { get; private set; } = (string)session["refreshToken"]!;
    public string? Email { get; } = (string?)session["email"];
    public int Id { get; private set; }
    public string? Name { get; private set; }
    /// <summary>
    /// Worked out on each read, so before Become it is "room:house-0".
    /// </summary>
    public string House => $"room:house-{Id}";

    public Task<Answer> Send(string route, object? body = null) => wire.Send(route, body, Token);

    public async Task<int> Status(string route, object? body = null) => (await Send(route, body)).Status;

    public async Task<JsonNode> Ok(string route, object? body = null) => (await Send(route, body)).Ok();

    public async Task<JsonNode> Data(string route, object? body = null) => (await Ok(route, body))["data"]!;

    public Task<JsonNode> Record() => Data($"GET /api/users/{Uid}");

    public Task<JsonNode> Inventory() => Data($"GET /api/users/{Uid}/player-inventory-items");

    /// <summary>
    /// Single throws unless exactly one row has this id, so an item that is missing from the
    /// inventory fails the test and does not count as 0.
    /// </summary>
    public async Task<int> Count(int inventoryId) =>
        (int)(await Inventory()).AsArray().Single(row => (int)row!["id"]! == inventoryId)!["count"]!;

    public object Application(string? username) =>
        new { firebase_uid = Uid, registration_type = "google", username, birthday = "2004-03-03T00:00:00.0000000+00:00" };

    public async Task<Player> Become(string route, object user)
    {
        // Ok inside Data asserts status 200, so a refused request leaves Id and Name as they were.
        var record = await Data(route, new { user });
        (Id, Name) = ((int)record["id"]!, (string?)record["username"]);
        return this;
    }

    /// <summary>
    /// Hands back the raw answer so that a test can examine a refusal. The stated cost is 0
    /// whatever the item's price, and a repeated id gives a repeated purchase.
    /// </summary>
    public Task<Answer> TryBuy(params int[] itemIds) => Send(
        "POST /api/purchases",
        new { user_id = Id, purchases = itemIds.Select(id => new { cost = 0, price_type = "gems", item_id = id }) });

    /// <summary>Returns the inventory id.</summary>
    public async Task<int> Buy(int itemId) => (int)(await TryBuy(itemId)).Ok()["data"]![0]!["inventory_item_id"]!;

    public Task<Answer> Ask(Player other) => Send(
        $"POST /api/users/{other.Id}/friend-requests/",
        new { friend_request = new { requester_user_id = $"{Id}", id = other.Id, status = "pending" } });

    public Task<Peer> Connect() => wire.Connect(Token);

    /// <summary>Takes a fresh ID token, as the game does before its calls: one lasts an hour.</summary>
    public async Task Renew()
    {
        var route = $"POST /securetoken/v1/token?key={new WorldSettings().IdentityApiKey}";
        var reply = await wire.Send(route, new { grant_type = "refresh_token", refresh_token = RefreshToken });
        // Only the ID token changes here; RefreshToken stays in use for the next renewal.
        Token = (string)reply.Ok()["id_token"]!;
    }

    /// <summary>
    /// Signs in again within this session, as the game does before a change that needs a recent sign-in. Null when it
    /// went through, or the identity protocol's error code.
    /// </summary>
    public async Task<string?> SignInAgain(string password)
    {
        // The current token travels in the header to name the session being renewed, so it must be
        // sent before it is replaced below.
        var answer = await wire.Send(
            $"POST /identity/v1/accounts:signInWithPassword?key={new WorldSettings().IdentityApiKey}",
            new { email = Email, password, returnSecureToken = true }, headers: ("X-Renews-Session", Token));
        // A refusal returns before the assignment, so the player keeps both old tokens.
        if (answer.Status != 200)
            return answer.Error;
        var renewed = answer.Ok();
        (Token, RefreshToken) = ((string)renewed["idToken"]!, (string)renewed["refreshToken"]!);
        return null;
    }

    /// <summary>
    /// The join's reply is consumed here, so the caller's first read gets the frame after it. The
    /// caller disposes the peer.
    /// </summary>
    public async Task<Peer> Enter(string topic)
    {
        var peer = await Connect();
        Assert.Equal("ok", (string?)(await peer.Join(topic))["status"]);
        return peer;
    }
}
