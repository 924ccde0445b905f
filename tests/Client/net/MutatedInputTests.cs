/*
 * Runs through a list of valid messages over and over, spoils each copy with Spoil and gives it to
 * the client. Frames sends them through the socket into a joined room; Replies has the backend
 * answer real web calls with them. Afterwards each test checks that the player's own state has
 * survived, and AssertNothingThrew searches the logged errors for exceptions that only the engine
 * caught.
 */
using Glimmerock.FriendsView.Core.Services;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

/// <summary>
/// Sound frames and replies, spoilt at random, against a real room. They may be refused, but nothing may throw or hang.
/// </summary>
public class MutatedInputTests : FriendsTest
{
    /// <summary>
    /// Has no outer braces, unlike the two below, so the frames that use it add their own.
    /// </summary>
    const string Mover =
        "'affected_member':{'user_firebase_uid':'uid8','user_id':8,'position_x':1,'position_y':-1,'state':'Sitting'}";
    const string Invitation = "{'data':{'id':1,'user_id':8,'guest_user_id':7,'created_at':'now','status':'pending'}}";
    const string House = "{'display_name':'h','id':1,'instance_id':'i','name_prefab':'Cottage','owner_id':7,"
        + "'total_members':1,'members_count':1,'room_id':1,'enabled':true,'player_limit':9,'instance_rank':1,"
        + "'type':'public','event_type':1,'owner':'o'}";

    /// <summary>
    /// Values of the wrong kind or size for most members: 1e30 is too large for a long, and
    /// long.MaxValue is too large for an int.
    /// </summary>
    static readonly JToken[] oddities = [JValue.CreateNull(), "", "x", "<b>", -1, 1e30, long.MaxValue,
        true, new JArray(), new JArray(1), new JObject()];

    /// <summary>For a longer hunt, set GLIMMEROCK_RANDOM_SEED.</summary>
    readonly Random random =
        new(int.TryParse(Environment.GetEnvironmentVariable("GLIMMEROCK_RANDOM_SEED"), out var seed) ? seed : 1);

    [Fact]
    public void Frames()
    {
        // User 8 and piece 1 are in the room beforehand, so that frames about moving, changing or
        // chatting have something to act on.
        Enter("Plaza", Member(8), Piece(1, 0, 1, -2));
        (string Event, string Payload)[] frames =
        [
            ("member_join", $"{{'affected_member':{Member(9)}}}"), ("member_left", $"{{'affected_member':{Member(9)}}}"),
            ("positions_update", $"{{{Mover}}}"), ("player_state_update", $"{{{Mover}}}"),
            ("furniture_set", $"{{'set_furniture':{Piece(2, 1, -3, -2)}}}"),
            ("furniture_moved", $"{{'moved_furniture':{Piece(1, 0, 5, -2)}}}"),
            ("furniture_removed", $"{{'removed_furniture':{Piece(2, 1, -3, -2)}}}"),
            ("message", "{'content':'hi','username':'U8','usernameColor':'112233FF','firebase_uid':'uid8'}"),
            ("private_msg", "{'content':'hi','username':'U7','user_id':7,'firebase_uid':'uid8'}"),
            ("player_pet_change", "{'user_id':8,'pet_item_id':3001,'pet_item_id_in_game':1,'pet_item_name_prefab':'Puppy'}"),
            ("new_gem", "{'body':{'token':'t'}}"), ("gem_picked", "{'firebase_uid':'uid8'}"),
            ("user_status_update",
                "{'id':8,'status':'active','suspension_start':null,'suspension_end':null,'time_left_in_seconds':5}"),
            ("game_invitation_recieved", Invitation), ("game_invitation_status_update", Invitation),
            ("match", "{'match_id':1,'users':[{'id':7,'username':'U7','avatar':{}},{'id':8,'username':'U8','avatar':{}}]}"),
            ("custom_msg", "{'actionType':'Ready','message':'','firebase_uid':'uid8'}"),
            ("play_again", "{'user_id':8,'match_id':2}"),
        ];

        // With 18 frames taken in turn, each is spoilt 166 or 167 times.
        for (var i = 0; i < 3000; i++)
        {
            var (name, payload) = frames[i % frames.Length];
            Socket.Receive(Topic, name, Spoil(payload));
            // Lets a frame take effect before the next one arrives, so that a bad value is also
            // used and not just read.
            Step(2);
        }

        // No spoilt frame may have closed the room, dropped the socket or removed the player's own
        // avatar.
        Assert.True(Room.IsReady && SimpleSocketManager.Instance.IsConnected && Me.IsAlive());
        AssertNothingThrew();
    }

    [Fact]
    public void Replies()
    {
        var (user, rooms, friends) = (Injection.Require<IAvatarEndpoints>(),
            Injection.Require<IRoomListEndpoints>(), Injection.Require<IFriendsWebClient>());
        (string Request, string Data, Func<IObservable<object?>> Call)[] calls =
        [
            ("GET /api/items/", $"[{JArray.Parse(ResourceFolder.ReadText("catalogue/wardrobe.json"))[9]}]",
                user.GetAvatarCatalogItemsList),
            ("GET /api/users/uid7", Profile(7), user.GetUserInformation),
            ("GET /api/users/uid7/player-inventory-items", "[{'id':1,'count':2,'item':{'id_in_game':1,'type':'chair'}}]",
                user.GetPlayerInventory),
            ("GET /api/users/7/status",
                "{'status':'suspended','suspension_start':'2026-01-01','suspension_end':'2026-01-02','time_left_in_seconds':9}",
                user.GetUserStatus),
            ("POST /api/purchases", "[{'item_id_in_game':1,'inventory_item_id':2,'item_type':'chair'}]",
                () => user.PurchaseItem([Item(ItemType.CHAIR, 1)])),
            ("GET /api/rooms", $"[{House}]", rooms.GetPublicRoomsList),
            ("GET /api/rooms/1/room-instances", $"[{House}]", () => rooms.GetPublicRoomsListInside(1)),
            ("GET /api/events", $"[{House}]", () => rooms.GetEventList(addMyEventRow: true)),
            ("GET /api/users/7/room", House, rooms.GetMyIdHouse),
            ("GET /api/users/7/friends/",
                $"[{{'room_type':'public','room_instance_id':'i','room_name_prefab':'Plaza','friend':{Profile(8)}}}]",
                () => Observable.FromAsync(friends.GetFriendsList)),
            ("GET /api/users/7/friend-requests/", $"[{{'id':1,'status':'pending','requester_user':{Profile(8)}}}]",
                () => Observable.FromAsync(friends.GetFriendRequestsList)),
        ];

        // Eleven calls taken in turn, so 100 spoilt replies for each.
        for (var i = 0; i < 1100; i++)
        {
            var (request, data, call) = calls[i % calls.Length];
            // The wrapper is spoilt along with the rest, so 'data' itself may be missing or of the
            // wrong kind.
            Backend.Answer(request, Spoil($"{{'data':{data}}}"));
            // A call may fail or give nothing. Both are turned into a single null, so that the
            // wait ends either way.
            Await(() => call().Catch(Observable.Empty<object?>()).DefaultIfEmpty());
        }

        // Spoilt profiles were read for this very user, yet none of their values may have reached
        // the signed-in one.
        Assert.Equal((7, 0, 0), (User.UserId, User.Gems, User.Gold));
        AssertNothingThrew();
    }

    /// <summary>Replaces or drops one value at any depth, or now and then cuts the text short.</summary>
    string Spoil(string json)
    {
        // Needs an object at the top with at least one property in it; with none, the pick below
        // would fail.
        var root = JObject.Parse(json);
        // Copied into a list before anything is changed, since the tree is otherwise walked while
        // it is being altered.
        var members = root.Descendants().OfType<JProperty>().ToList();
        var victim = members[random.Next(members.Count)];
        switch (random.Next(10))
        {
            // One time in ten. The cut falls anywhere from 0 to one short of the end, so the text
            // may be empty but is never whole.
            case 0: return json[..random.Next(json.Length)];
            case 1 or 2: victim.Remove(); break;
            // Seven times in ten, against two in ten for dropping. Cloned because the odd values
            // are shared by all runs and must not become part of one tree.
            default: victim.Value = oddities[random.Next(oddities.Length)].DeepClone(); break;
        }

        return root.ToString();
    }

    /// <summary>A reader may log why it refuses something; nothing may get as far as the engine's own catch.</summary>
    void AssertNothingThrew()
    {
        // Other errors are let through, as they are refusals. The two names are looked for as
        // text, so renaming those engine methods would make this check pass without checking
        // anything.
        var thrown = TakeErrors().Where(error => error.Contains("Engine.Guarded.Call") || error.Contains("Engine.Sequence."))
            .Distinct().ToList();
        Assert.True(thrown.Count == 0, string.Join('\n', thrown));
    }
}
