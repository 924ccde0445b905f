/*
 * Checks the backend client from outside, by the requests it sends and by what it makes of
 * replies. A test first registers replies with Backend.Answer, keyed by method and path, then
 * calls an endpoint resolved through Injection and steps the game until the request or result is
 * there. Replies are JSON written with single quotes for readability. The signed-in player has the
 * id 7 and the uid uid7, which is why both turn up in paths and bodies.
 */
namespace Glimmerock.Tests;

public class BackendClientTests : SignedInTest
{
    /// <summary>
    /// Has no outer braces, so that a test can append members before wrapping them. The photo_url
    /// key is left out on purpose, since its absence is one of the cases tried below. The gems come
    /// as text and the gold as a number, and the gems must still be read as 1000.
    /// </summary>
    const string Profile = """
        'id':7,'firebase_uid':'uid7','username':'Ada','first_name':null,'last_name':null,
        'friend_count':2,'friend_request_count':1,
        'gold':50,'gems':'1000','country':null,'email':null,'gender':null
        """;

    const string House = "{'data':{'display_name':'Home','id':3,'instance_id':'house-7','name_prefab':'Cottage','owner_id':7}}";

    /// <summary>
    /// Resolved anew at each use, because a static field would carry the first test's instance over
    /// into later tests.
    /// </summary>
    static IAvatarEndpoints Users => Injection.Require<IAvatarEndpoints>();

    static IRoomListEndpoints Rooms => Injection.Require<IRoomListEndpoints>();

    /// <summary>
    /// The calls are typed as Action, so a returned task is dropped and nobody awaits it. The
    /// request must go out all the same, driven only by the steps of the game loop.
    /// </summary>
    [Fact]
    public void Every_call_goes_out_unobserved_with_its_exact_body()
    {
        (Action Call, string Line, string Body, string Reply)[] calls = [
            (() => Users.PurchaseItem([Item(ItemType.CHAIR, 1)]), "POST /api/purchases",
                "{'user_id':7,'purchases':[{'cost':30,'price_type':'gems','item_id':11101}]}", "{'data':[]}"),
            (() => Users.PurchaseValidationGoogle("p", "t"), "POST /api/verify-google-purchase",
                "{'purchase':{'product_id':'p','user_id':'uid7','token':'t'}}", "{'purchaseState':0}"),
            (() => User.SubstractGold(50), "POST /api/users/uid7/gold-earned", "{'gold':-50}", ""),
            (() => Users.TrackUserSession(), "POST /api/user-sessions", "{'user_session':{'user_id':7}}", ""),
            (() => Users.UpdateLanguage("tr"), "PUT /api/users/7", "{'user':{'language':'tr'}}", ""),
            (() => Users.GameFriendInviteAsync(7, 9, Game.SpaceJump), "POST /api/game-invitation",
                "{'game_invitation':{'minigame':'spacejump','user_id':7,'guest_user_id':9}}", ""),
            (() => Users.GameFriendInviteInteractAsync("4", false), "PUT /api/game-invitation/4/reject", "{}", ""),
            (() => Rooms.ChangeTheme(5), "POST /api/room", "{'inventory_item_id':5}", House),
            (() => Rooms.CreateEvent(2), "POST /api/users/7/start-event", "{'event':{'type':2}}", ""),
            (() => Rooms.FinishEvent(), "POST /api/users/7/finish-event", "{}", ""),
            (() => Rooms.GetFreePublicRoomByType(27820), "POST /api/get-room-instance", "{'user_id':7,'room_id':27820}",
                "{'instance_id':1,'name_prefab':'Plaza'}"),
        ];

        foreach (var (call, line, body, reply) in calls)
        {
            Backend.Answer(line, reply);
            GameLoop.Run(call);
            StepUntil(() => !Backend.Requests.IsEmpty);
            // Taking the request out empties the queue again. Without that, the wait in the next
            // round would end at once and compare the previous request.
            Backend.Requests.TryDequeue(out var sent);
            Assert.Equal((line, body, "Bearer id-token"), (sent!.Line, Compact(sent.Body), sent.Headers["Authorization"]));
        }
    }

    /// <summary>
    /// Of four rows two survive. The chair has no gender key and the hair has an empty part in its
    /// layers, and each of them costs one log line. The body row passes although its sale currency
    /// is null, which makes it priced in gems. The hat passes with the type NONE, and its empty
    /// edition becomes "none".
    /// </summary>
    [Fact]
    public void A_bad_catalogue_row_costs_only_itself()
    {
        static string Row(string members) =>
            $"{{'id':1,'id_in_game':2,'name':'N','name_prefab':'P','active_in_catalog':true,'gold':3,'gems':4,{members}}}";
        Backend.Answer("GET /api/items/", "{'data':[" + string.Join(',',
            Row("'type':'body','layers':'','sale_currency':null,'gender':'female','limited_edition':'easter'"),
            Row("'type':'chair','layers':'','sale_currency':'gold'"),
            Row("'type':'hair','layers':'0,,1','sale_currency':'gold','gender':null"),
            Row("'type':'hat','layers':'0,2','sale_currency':'gold','gender':null,'limited_edition':''")) + "]}");

        var items = Await(Users.GetAvatarCatalogItemsList);

        Assert.Equal(
            [(ItemType.BODY, CurrencyType.GEM_PRICE, null, 3, 4), (ItemType.NONE, CurrencyType.GOLD_PRICE, "none", 3, 4)],
            items.Select(item => (item.ItemType, item.CurrencyType, item.LimitedEdition, item.GoldPrice, item.GemsPrice)));
        Assert.True(Assert.IsType<BodyCatalogItem>(items[0]).UseBoobs);
        Assert.Equal([0, 2], items[1].Layers!);
        Assert.Equal(2, LogLines.Count(line => line.Contains("Invalid Json Data")));
    }

    /// <summary>
    /// Three entries arrive, but the lamp bag ends up with one, item 1 with instance 5 and count 2.
    /// The amount of items counts entries and not pieces. Adding the second load onto the first
    /// would give a count of 4.
    /// </summary>
    [Fact]
    public void Loading_the_inventory_again_does_not_double_it()
    {
        Backend.Answer("GET /api/users/uid7/player-inventory-items", """
            {'data':[{'id':5,'count':2,'item':{'id_in_game':1,'type':'lamp'}},
                     {'id':6,'count':1,'item':{'id_in_game':99,'type':'lamp'}},
                     {'id':8,'count':1,'item':{'id_in_game':1,'type':'hat'}}]}
            """);

        State.ReplaceInventory(Await(Users.GetPlayerInventory));
        State.ReplaceInventory(Await(Users.GetPlayerInventory));

        var bag = State.GetBagByItemType(ItemType.LAMP)!;
        Assert.Equal((1, 5, 2), (bag.GetAmountItems(), bag.GetItemById(1)!.IdInstance, bag.GetItemById(1)!.Amount));
    }

    /// <summary>
    /// A null needsAvatar stands for no user at all, the result when photo_url is missing. A
    /// missing custom_avatar is allowed and means that the avatar still has to be made.
    /// </summary>
    [Theory]
    [InlineData(Profile + ",'photo_url':null", true)]
    [InlineData(Profile + ",'photo_url':null,'custom_avatar':true", false)]
    [InlineData(Profile, null)]
    public void A_user_needs_every_key_but_custom_avatar(string members, bool? needsAvatar)
    {
        Backend.Answer("GET /api/users/uid7", $"{{'data':{{{members}}}}}");

        var user = Await(Users.GetUserInformation);

        Assert.Equal((needsAvatar, needsAvatar is null ? null : 1000), (user?.Do_avatar_customization, user?.Gems));
    }

    /// <summary>
    /// No reply is registered here, so every call fails, and each shows it in its own way: null,
    /// false or an exception. All three leave an error, but only two of them are worded as a failed
    /// endpoint.
    /// </summary>
    [Fact]
    public void A_failure_is_never_reported_as_success()
    {
        Assert.Null(Await(Users.GetUserInformation));
        Assert.False(Await(() => Users.SetPlayerCoins(5)));
        Assert.Throws<HttpRequestException>(() => Await(() => Users.SetAvatarSkin([])));

        Assert.Equal(2, LogLines.Count(line => line.Contains("Endpoint Failed")));
        Assert.Equal(3, TakeErrors().Count);
    }

    /// <summary>
    /// Each expected row reads state, user id and member count. With the flag, the player's own
    /// event (host 7) turns into the row that ends it, while a foreign host puts the hosting row in
    /// front. Both carry 400 and 10 whatever the reply says. Without the flag the own event stays
    /// an ordinary row with its 3 members. The empty object between the events is dropped, and a
    /// null owner becomes 0.
    /// </summary>
    [Theory]
    [InlineData(true, "7", "MY_EVENT_CARD_TO_END 400 10, EVENT 0 1")]
    [InlineData(true, "8", "MY_EVENT_CARD_TO_HOST 400 10, EVENT 8 3, EVENT 0 1")]
    [InlineData(false, "7", "EVENT 7 3, EVENT 0 1")]
    public void The_own_event_becomes_the_row_that_ends_it_with_its_fixed_count(bool addMyEventRow, string host, string rows)
    {
        // The owner is inserted without quotes, so the text "null" becomes a JSON null and "7" a
        // number.
        static string Event(string owner, int members) => $"{{'display_name':'D','instance_id':'i','total_members':{members},"
            + $"'name_prefab':'P','id':1,'player_limit':9,'event_type':null,'owner_id':{owner},'owner':'O','type':'private'}}";
        Backend.Answer("GET /api/events", $"{{'data':[{Event(host, 3)},{{}},{Event("null", 1)}]}}");

        var events = Await(() => Rooms.GetEventList(addMyEventRow));

        Assert.Equal(rows, string.Join(", ", events.Select(row => $"{row.EventState} {row.IdUser} {row.AmountUsers}")));
    }
}
