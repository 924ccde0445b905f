/*
 * Sends the signed-in player's HTTP requests and turns the replies into records or a yes or no.
 * Most public calls go through Start with an async body that fetches the id, builds the url and
 * calls Get, Post or Put, which keep only the JSON of the reply. UserReplyReader then parses lists
 * and user records. An error reaches the caller unless OrElse replaces it with a fallback. Where
 * LogFailure is used with OrElse it sits inside, so a failure is logged before it is swallowed.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Http.BackendCalls;
using static Glimmerock.Net.Environment.Constants;

namespace Glimmerock.Userdata.Backend;

/// <inheritdoc/>
/// <remarks>The paths under "/users" take the identity's uid for some resources and the numeric id for others.</remarks>
public sealed class AvatarEndpoints : IAvatarEndpoints
{
    readonly GetFirebaseUid getFirebaseUid;
    readonly IWebHeadersBuilder headersBuilder;
    readonly IGameData gameData = Injection.Require<IGameData>();
    readonly IDebugConsole debugConsole = Injection.Require<IDebugConsole>();
    readonly UserReplyReader reader;

    public AvatarEndpoints(GetFirebaseUid getFirebaseUid, IWebHeadersBuilder headersBuilder)
    {
        this.getFirebaseUid = getFirebaseUid;
        this.headersBuilder = headersBuilder;
        // Created here because a field initializer cannot read the other instance fields.
        reader = new UserReplyReader(gameData, Injection.Require<IItemTypeUtils>(), debugConsole);
    }

    /// <summary>
    /// Read again for each request, so a new user record in the game data takes effect without
    /// rebuilding this object.
    /// </summary>
    int UserId => gameData.GetUserInformation().UserId;

    /// <summary>
    /// Each use runs the lookup again. Awaiting it inside a url holds the request back until the
    /// uid has arrived, and if the lookup fails nothing is sent.
    /// </summary>
    IObservable<string> Uid => getFirebaseUid.Execute();

    public IObservable<List<AvatarGenericCatalogItem>> GetAvatarCatalogItemsList() =>
        Start(async () => reader.ToAvatarGenericCatalogItem(await Get(ItemsEndPoint)));

    public IObservable<List<GenericBagItem>> GetPlayerInventory() =>
        Start(async () => reader.ToGenericBagItem(await Get($"{UsersEndpoint}/{await Uid}/player-inventory-items")));

    public IObservable<JObject?> GetAvatarSkin() => Start(async () => await Get($"{ApiRoot}/avatar/{await Uid}"));

    /// <summary>
    /// The uid is awaited inside the logged call, so a failed lookup is logged as well as a failed
    /// request.
    /// </summary>
    public IObservable<JObject?> SetAvatarSkin(JObject json) =>
        Start(() => LogFailure("SetAvatarSkinAsync", async () => await Put($"{ApiRoot}/avatar/{await Uid}", json)));

    public IObservable<JObject?> GetAvatarBlockedList() => Start(() => Get($"{UsersEndpoint}/{UserId}/blocked-user"));

    public IObservable<JObject?> GetAvatarBlockerList() => Start(() => Get($"{UsersEndpoint}/{UserId}/blocker-user"));

    /// <summary>
    /// Null covers both a failed request and a reply that the reader cannot parse.
    /// </summary>
    public IObservable<UserInformation?> GetUserInformation() =>
        Start(() => OrElse(null, async () => ToUserInformation(await Get($"{UsersEndpoint}/{await Uid}"))));

    public UserInformation? ToUserInformation(JObject? reply) => reader.ToUserInformation(reply);

    public IObservable<UserAccountStatus> GetUserStatus() => Start(async () =>
    {
        // The id is taken before the await, so the status is paired with the id that was asked
        // for, even if the user record changes meanwhile.
        var (status, userId) = (new UserAccountStatus(), UserId);
        var data = (await Get($"{UsersEndpoint}/{userId}/status")).RequiredObject("data");
        status.SetStatus(data.RequiredText, userId);
        return status;
    });

    public IObservable<List<GenericBagItem>> PurchaseItem(IEnumerable<GenericCatalogItem> listItems) => Start(async () =>
    {
        // The member names become the JSON keys, so renaming one changes the request. The id sent
        // is the backend's own, not the in-game id.
        var purchases = listItems.Select(item =>
            new { cost = item.GemsPrice, price_type = "gems", item_id = item.IdItemWebClient });
        var reply = await Post(PurchaseEndpoint, new { user_id = UserId, purchases });
        Log.Info("ITEMPURCHASE:" + reply);
        return reader.GetBagItemFromJson(reply);
    });

    public IObservable<bool> PurchaseValidationGoogle(string productId, string token) => Start(async () =>
    {
        var purchase = new { product_id = productId, user_id = await Uid, token };
        // Only state 0 counts as valid. Another number delivers false, while a failed request
        // delivers an error.
        return (await Post(VerifyGooglePurchaseEndpoint, new { purchase })).RequiredInt("purchaseState") == 0;
    });

    public IObservable<bool> PurchaseValidation(string receiptValidation, string transactionId) => Start(async () =>
    {
        var purchase = new { receipt = receiptValidation, user_id = await Uid, transaction_id = transactionId };
        return (await Post(VerifyApplePurchaseEndpoint, new { purchase })).RequiredInt("status") == 0;
    });

    /// <summary>
    /// With the two wrappers swapped, LogFailure would never see an error, because OrElse would
    /// already have turned it into false.
    /// </summary>
    public IObservable<bool> SetPlayerCoins(int coins) => Start(() => OrElse(false, () => LogFailure(nameof(SetPlayerCoins),
        async () => await Succeeds(Post($"{UsersEndpoint}/{await Uid}/gold-earned", new { gold = coins })))));

    public IObservable<bool> TrackUserSession() =>
        Start(() => Succeeds(Post(SessionsEndpoint, new { user_session = new { user_id = UserId } })));

    public IObservable<bool> UpdateLanguage(string languageKey) =>
        Start(() => Succeeds(Put($"{UsersRootEndPoint}/{UserId}", new { user = new { language = languageKey } })));

    public async Task<bool> GameFriendInviteAsync(int userId, int guestUserId, Game miniGame)
    {
        // The wire value is the enum member's name in lower case, so renaming a member changes the
        // request. A value without a named member fails the task before anything is sent.
        var minigame = Enum.GetName(miniGame)?.ToLowerInvariant() ?? throw new ArgumentOutOfRangeException(nameof(miniGame));
        return await Succeeds(
            Post(GameInvite, new { game_invitation = new { minigame, user_id = userId, guest_user_id = guestUserId } }));
    }

    /// <summary>
    /// Escaping keeps the id within one path segment: "a/b" becomes "a%2Fb".
    /// </summary>
    public Task<bool> GameFriendInviteInteractAsync(string gameInvitationId, bool accept) =>
        Succeeds(Put($"{GameInvite}/{Uri.EscapeDataString(gameInvitationId)}/{(accept ? "accept" : "reject")}", new { }));

    // Pets travel with the inventory and over the socket; no screen uses these three.
    internal async Task<List<GenericBagItem>> SetAvatarPetAsync() =>
        reader.ToGenericBagItem(await Get($"{UserEndpoint}/{await Uid}/pet"));

    /// <summary>
    /// The id follows the uid directly in the path, where AddAvatarPets puts "pet/" before it.
    /// </summary>
    internal Task<JObject?> SetAvatarPet(JObject body, string petId) => PutPet(nameof(SetAvatarPet), petId, body);

    internal Task<JObject?> AddAvatarPets(JObject body, string petItemId) =>
        PutPet(nameof(AddAvatarPets), $"pet/{petItemId}", body);

    /// <summary>
    /// Turns mere completion into true and drops the reply. It does not return false: a failed call
    /// comes out of the await as an exception.
    /// </summary>
    static async Task<bool> Succeeds(Task call)
    {
        await call;
        return true;
    }

    /// <summary>
    /// Takes a function, not a running task, so that an exception thrown while the call is being
    /// set up is caught too. Every exception type gives the fallback, cancellation included.
    /// </summary>
    static async Task<T> OrElse<T>(T fallback, Func<Task<T>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception)
        {
            return fallback;
        }
    }

    async Task<T> LogFailure<T>(string operation, Func<Task<T>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception)
        {
            debugConsole.ErrorLog($"AvatarEndpoints:{operation}", "Endpoint Failed", "");
            // The bare rethrow keeps the stack trace and lets the caller, or OrElse around it,
            // decide what the failure means.
            throw;
        }
    }

    /// <summary>
    /// A failure is logged and becomes an empty object, so the caller sees neither null nor an
    /// exception for it.
    /// </summary>
    Task<JObject?> PutPet(string operation, string path, JObject body) =>
        OrElse([], () => LogFailure(operation, async () => await Put($"{UserEndpoint}/{await Uid}/{path}", body)));

    async Task<JObject?> Get(string url) => (await headersBuilder.GetAsync(url)).json;

    async Task<JObject?> Post(string url, object body) => (await headersBuilder.PostAsync(url, JObject.FromObject(body))).json;

    async Task<JObject?> Put(string url, object body) => (await headersBuilder.PutAsync(url, JObject.FromObject(body))).json;
}
