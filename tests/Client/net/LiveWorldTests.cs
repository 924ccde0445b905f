/*
 * Plays whole sessions: buying and placing a chair, being suspended and banned, losing the
 * connection, and coming back with a bad token. EnterOwnHouse is the usual start; it signs a guest
 * in, fills the game's state from the server, connects the socket and joins the guest's house, in
 * that order. Next then sends something and steps the loop until the matching record arrives.
 * Errors logged on the way are taken out with TakeErrors and compared.
 */
using System.Buffers.Text;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

/// <summary>The client's services against the real server, over pinned HTTPS and a real socket.</summary>
public sealed class LiveWorldTests : LiveWorldTest
{
    static IGameData State => Injection.Require<IGameData>();

    static UserInformation User => State.GetUserInformation();

    static IAvatarEndpoints Users => Injection.Require<IAvatarEndpoints>();

    static SimpleSocketManager Socket => SimpleSocketManager.Instance;

    [Fact]
    public void A_gold_chair_is_charged_once_and_leaves_the_bag_while_it_is_placed()
    {
        var house = EnterOwnHouse();
        // Free of gems, so that the 50 gold charged below is the whole price.
        var stool = State.GetCatalogByItemType(ItemType.CHAIR)!.listElements.First(chair =>
            chair is { GoldPrice: 50, GemsPrice: 0 });
        var entry = Assert.Single(Finish(async () => await Users.PurchaseItem([stool])));
        // The purchase only returns the entry; putting it into the bag and reporting the price are
        // separate steps.
        State.AddItemToBag(entry);
        Assert.True(Finish(async () => await Users.SetPlayerCoins(-50)));

        // The test never changes the amount itself. Handling the server's furniture event takes
        // the chair out, 1 to 0, and the removal puts it back.
        var placed = Next<IncomingEventFurnitureAdd>(SocketEventTypes.ADD_FURNITURE,
            () => Socket.SendFurnitureAdd("", house, entry.IdInstance, stool.IdItemWebClient, 1, -2, 1));
        Assert.Equal(0, entry.Amount);
        Next<IncomingEventFurnitureRemove>(
            SocketEventTypes.REMOVE_FURNITURE, () => Socket.SendFurnitureRemove("", house, placed.IdInstance));
        Assert.Equal(1, entry.Amount);

        // Asks the server again, so that the balance checked is the stored one and not the
        // client's own count.
        var stored = Finish(async () => await Users.GetUserInformation())!;
        Assert.Equal((1000, 0), (stored.Gems, stored.Gold));
    }

    [Fact]
    public void A_suspension_and_a_ban_arrive_at_once_and_the_ban_is_no_lost_connection()
    {
        EnterOwnHouse();

        // A day and a half, so that Days still gives 1 after the moments that the test itself
        // takes.
        Next<IncomingEventUserStatus>(
            SocketEventTypes.USER_STATUS, () => World.Operator.Suspend(User.UserName!, TimeSpan.FromHours(36)));
        Assert.Equal((true, 1), (User.UserStatus.IsSuspended(), User.UserStatus.GetTimeSuspensionLeft().Days));

        World.Operator.Ban(User.UserName!);
        StepUntil(() => Scenes.Loaded.Count > 0);
        // Leaves time for a connection error scene to turn up as well; Single below would then
        // fail.
        Pass(1);
        Assert.Equal((GameScenes.BannedScene, false), (Assert.Single(Scenes.Loaded).Name, Socket.IsConnected));
    }

    [Fact]
    public void A_dropped_socket_ends_in_the_error_scene_from_which_logout_forgets_the_token_and_the_unsent_lines()
    {
        EnterOwnHouse();
        var token = Injection.Require<ILocalUserInfo>()[LocalUserKeys.LoginToken];
        // The stored text must not show the token as it is.
        Assert.DoesNotContain(token, KeyValueStore.Device.GetString("local-user-info"));

        World.DropConnections();
        StepUntil(() => Scenes.IsLoaded(GameScenes.ConnectionError));
        // The spelling is that of the logged message and has to match it.
        Assert.All(TakeErrors(), error => Assert.EndsWith(" attempting reconection", error));
        ChatServices.Unsent.Add(new UnsentLine("words of this account", MayHaveGone: false));

        TavixUtils.Logout();
        Step();
        Assert.Empty(ChatServices.Unsent);
        // Read through a new LocalUserInfo, so that the token is seen to be gone from the storage
        // and not only from the instance in use.
        Assert.Equal(
            (null, ""), (Identity.Service.CurrentUser, new LocalUserInfo(new EngineLocalStorage())[LocalUserKeys.LoginToken]));
        Assert.True(Scenes.IsLoaded(GameScenes.MainScene));
        Assert.DoesNotContain(LogLines, line => line.Contains(token));
    }

    // A token that has run out is renewed before the world sees it; one that the world turns down all the same is renewed
    // once. With nobody signed in to renew it, the session ends.
    [Theory]
    [InlineData(-60, true, 0)]
    [InlineData(60, true, 1)]
    [InlineData(-60, false, 0)]
    [InlineData(60, false, 1)]
    public void A_stored_token_that_will_not_do_is_renewed_once_or_the_session_ends(int minutes, bool isSignedIn, int refused)
    {
        EnterOwnHouse();
        // The token is swapped while the socket is down, so that the next Connect has to use the
        // forged one.
        Socket.Disconnect();
        var stored = Injection.Require<ILocalUserInfo>();
        // With -60 the token ran out an hour ago, which the client can tell by itself, so no
        // refusal is expected. With 60 it looks good for another hour, and only the server can
        // turn it down, which logs one error.
        stored[LocalUserKeys.LoginToken] = Forged(stored[LocalUserKeys.LoginToken], TimeSpan.FromMinutes(minutes));
        if (!isSignedIn)
            Identity.Service.SignOut();

        Socket.Connect();
        // Either end stops the wait; the lines below tell which one it was.
        StepUntil(() => Socket.IsConnected || Scenes.IsLoaded(GameScenes.ConnectionError));

        Assert.Equal(isSignedIn, Socket.IsConnected);
        // The forged ending is gone exactly when a fresh token has taken its place.
        Assert.Equal(!isSignedIn, stored[LocalUserKeys.LoginToken].EndsWith(".forged", StringComparison.Ordinal));
        Assert.Equal(refused, TakeErrors().Count(error => error.EndsWith(" attempting reconection", StringComparison.Ordinal)));
    }

    /// <summary>The token's claims with another end, signed by nobody that the world knows.</summary>
    static string Forged(string token, TimeSpan left)
    {
        // A token is header, claims and signature, joined by dots. Only the claims are decoded and
        // written anew, so the old signature would no longer fit them in any case.
        var parts = token.Split('.');
        var claims = JObject.Parse(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1])));
        // Seconds since 1970, as the standard for these tokens wants it.
        claims["exp"] = DateTimeOffset.UtcNow.Add(left).ToUnixTimeSeconds();
        return $"{parts[0]}.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToString()))}.forged";
    }

    [Fact]
    public void A_world_with_another_certificate_is_refused()
    {
        // Not the fingerprint that EnterOwnHouse takes from the same address, so the request must
        // fail as a connection and not come back with an HTTP status.
        Launch(fingerprint: new string('0', 64));

        var reply = Finish(() => PlatformServices.Current.Http.FetchAsync($"https://{World.Address.Host}/"));

        Assert.Equal(WebResult.ConnectionError, reply.Result);
    }

    /// <summary>
    /// Subscribes before it runs the cause, so that an answer cannot slip by. The subscription is
    /// not taken back, and until the wait ends a later record under the same key replaces an
    /// earlier one. A record with any state but success fails the test here, before its type is
    /// looked at.
    /// </summary>
    static T Next<T>(string key, Action cause) where T : AbstractIncomingSocketEvent
    {
        AbstractIncomingSocketEvent? heard = null;
        Socket.Suscribe(key, record => heard = record);
        cause();
        StepUntil(() => heard is not null);
        Assert.Equal(SocketEventResult.OPERATION_SUCCEED, heard!.State);
        return Assert.IsType<T>(heard);
    }

    /// <summary>Signs a new guest in, and gives the house's instance id.</summary>
    string EnterOwnHouse()
    {
        Launch(World.Address.Fingerprint);
        var house = Finish(async () =>
        {
            var environment = new EnvironmentData();
            await environment.ReadData();
            // Has to be set before the first request to the server.
            Constants.SetHostname(environment.GetBackEndURL());

            var guest = await Identity.Service.SignInAnonymously();
            // Stored before the socket connects, which is where the forged tokens of the test
            // above take effect.
            Injection.Require<ILocalUserInfo>()[LocalUserKeys.LoginToken] = await guest.GetToken(forceRefresh: false);
            var application = JObject.FromObject(new { user = new { firebase_uid = guest.Uid } });
            var created = await Injection.Require<IWebHeadersBuilder>().PostAsync(Constants.GuestUser, application);
            // Comes before the inventory and the status, whose request paths contain the user's
            // ids.
            User.Initialize(Users.ToUserInformation(created.json)!);
            State.InitializeCatalogs(await Users.GetAvatarCatalogItemsList());
            State.ReplaceInventory(await Users.GetPlayerInventory());
            User.UserStatus = await Users.GetUserStatus();
            return await Injection.Require<IRoomListEndpoints>().GetMyIdHouse();
        });
        State.SetMyHouseInformation(house);

        Socket.Connect();
        StepUntil(() => Socket.IsConnected);
        var room = Next<IncomingEventJoinRoom>(SocketEventTypes.JOIN_ROOM,
            () => Socket.JoinChatRoom("", house.RoomIdInstance, 0, 0));
        // The guest owns the room and is alone in it, so a house shared with anyone else fails
        // here.
        Assert.Equal((User.UserId, User.FirebaseId), (room.ownerUserId, Assert.Single(room.ListAvatarData).FirebaseId));
        Assert.DoesNotContain(LogLines, line => line.Contains("className:"));
        return house.RoomIdInstance;
    }
}
