/*
 * Feeds JSON frames to an IncomingEventManager and checks the type, key, state and members of the
 * record that comes back, or that none does. The parser remembers whether a room has been joined,
 * so most tests go through Join before they Parse anything else. Parse puts the payload into an
 * envelope with topic, event and reference, which together decide how a reply is read. The bag
 * test goes through the socket instead and looks at the effect on the game's state.
 */
namespace Glimmerock.Tests;

public class IncomingEventTests : SignedInTest
{
    /// <summary>
    /// Enough for a join to succeed: the owner and the event may be missing, but not these two
    /// lists. It has no outer braces, so that tests can add members to it.
    /// </summary>
    const string EmptyRoom = "'member_positions':[],'furniture':[]";
    /// <summary>
    /// Sent without position_y, which is read as 0. The braces are left to the tests here too.
    /// </summary>
    const string Stool =
        "'id':5,'inventory_item_id':6,'position_x':1.5,'orientation':-1,'item_data':{'id_in_game':1,'type':'chair'}";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no joined room carries over from
    /// one case to another. Within a test the order of the frames matters.
    /// </summary>
    readonly IncomingEventManager parser = new();

    [Fact]
    public void A_join_reply_carries_the_whole_room()
    {
        // Numbers come both quoted and bare, and both must be read. Of the three pieces of
        // furniture only the stool is kept: the chair with id 99 and the hair without an id are
        // dropped without spoiling the join.
        var room = Join("""
            'room_owner_id':'7','event_data':{'event_type':'3'},
            'member_positions':[{'position_x':'1.5','position_y':-2,'state':'Sitting',
              'user_firebase_uid':'u','username':'Ada','user_id':9,
              'user_avatar':{'hair':{'id_in_game':'1'},'hair_color':9},
              'user_pet':{'pet_item_id':3001,'pet_item_id_in_game':null}}],
            """ + $"'furniture':[{{{Stool}}},{{'item_data':{{'id_in_game':99,'type':'chair'}}}},"
            + "{'item_data':{'type':'hair'}}]");

        Assert.Equal((0, 7, 3), (room.State, room.ownerUserId, room.eventType));
        var member = Assert.Single(room.ListAvatarData);
        // The user id is sent as the number 9 but kept as text, and a null in-game pet id stays
        // null beside the pet's item id 3001.
        Assert.Equal(("u", "9", "Ada", "Sitting", 1.5f, -2f, 3001, null), (member.FirebaseId, member.UserId, member.Username,
            member.AvatarState, member.Positionx, member.Positiony, member.CurrentPetId, member.PetIdInGame));
        // The hair's id '1' and its colour 9 end up together in unit 4.
        Assert.Equal(new(4, 1, 9), member.AvatarCustomizationData.GetSerializeData().DataUnits[4]);
        var piece = Assert.Single(room.ListFurnitureData);
        Assert.Equal((1, 5, 6, new Vector2(1.5f, 0), -1),
            (piece.ObjCat.IdItem, piece.IdInstance, piece.IdInventoryItem, piece.Position, piece.Orientation));
    }

    /// <summary>
    /// An empty owner and the event type 'none' are accepted, and the type is then -1. An unknown
    /// type such as 'x', missing lists, a member without user_pet and a position that is null each
    /// give state 2.
    /// </summary>
    [Theory]
    [InlineData(EmptyRoom + ",'room_owner_id':'','event_data':{'event_type':'none'}", 0)]
    [InlineData(EmptyRoom + ",'event_data':{'event_type':'x'}", 2)]
    [InlineData("'reason':'full'", 2)]
    [InlineData("'member_positions':[{'user_avatar':{}}],'furniture':[]", 2)]
    [InlineData("'member_positions':[{'position_x':null,'user_avatar':{},'user_pet':{}}],'furniture':[]", 2)]
    public void Only_a_readable_join_reply_enters_the_room(string response, int state)
    {
        var room = Join(response);

        Assert.Equal((state, -1), (room.State, room.eventType));
        // A gem frame serves as the probe for being in the room: it gives a record after a join
        // with state 0, and nothing after one with state 2.
        Assert.Equal(state == 0, Parse("new_gem", "{'body':{'token':'t'}}") is not null);
    }

    [Fact]
    public void Room_events_count_only_between_the_join_and_the_close()
    {
        // The room's lists in a reply on the lobby's topic do not count as a join, so the close
        // after it gives nothing either.
        Assert.Null(Parse("phx_reply", $"{{'response':{{{EmptyRoom}}}}}", "join_$7", "lobby:racing:7"));
        Assert.Null(Parse("phx_close", "{}"));
        // A pet change is read outside a room too.
        Assert.NotNull(Parse("player_pet_change", "{}"));

        Join(EmptyRoom);
        // A join reply on the user's own topic is ignored and leaves the room joined, which the
        // close on the next line proves by giving a leave record. After that, room events give
        // nothing again.
        Assert.Null(Parse("phx_reply", "{'response':{}}", "join_7", "user:7"));
        Assert.IsType<IncomingEventLeaveRoom>(Parse("phx_close", "{}"));
        Assert.Null(Parse("gem_picked", "{}"));
    }

    [Fact]
    public void An_error_reply_on_the_rooms_topic_is_a_refusal_while_in_the_room()
    {
        const string Refused = "{'status':'error','response':{'reason':'not_found'}}";
        Assert.Null(Parse("phx_reply", Refused, "message_r"));

        Join(EmptyRoom);
        var refusal = Assert.IsType<IncomingEventRoomRefusal>(Parse("phx_reply", Refused, "message_r"));
        // State 0 means that the refusal itself could be read, not that the request went through.
        Assert.Equal(("room_refusal", 0, "not_found"), (refusal.EventType, refusal.State, refusal.Reason));
        Assert.Null(Parse("phx_reply", "{'status':'ok','response':{}}", "message_r"));
        Assert.Null(Parse("phx_reply", Refused, "join_7", "user:7"));
    }

    /// <summary>
    /// The key of a record often differs from the wire's event: positions_update becomes
    /// avatar_move. State 2 marks a payload that lacks something its reader needs. A piece that the
    /// catalogue does not know gives 1 when it is set, yet 0 when it is moved. Null stands for no
    /// record at all: a member that is a number, an event in the wrong case, a payload that is an
    /// array, or broken JSON.
    /// </summary>
    [Theory]
    [InlineData("positions_update", "{'affected_member':{'position_x':1}}", "avatar_move", 0)]
    [InlineData("positions_update", "{}", "avatar_move", 2)]
    [InlineData("member_join", "{'affected_member':{'user_avatar':{},'user_pet':{}}}", "user_enter", 0)]
    [InlineData("member_left", "{'affected_member':{}}", "user_leave", 0)]
    [InlineData("player_state_update", "{}", "avatar_state", 2)]
    [InlineData("player_state_update", "{'affected_member':3}", null, null)]
    [InlineData("message", "{'content':'hi'}", "chat_message", 2)]
    [InlineData("private_msg", "{'content':'hi'}", "private_chat_message", 0)]
    [InlineData("furniture_set", "{'set_furniture':{" + Stool + "}}", "add_furniture", 0)]
    [InlineData("furniture_set", "{'set_furniture':{'item_data':{'id_in_game':99,'type':'chair'}}}", "add_furniture", 1)]
    [InlineData("furniture_moved", "{'moved_furniture':{'item_data':{'id_in_game':99,'type':'chair'}}}", "move_furniture", 0)]
    [InlineData("furniture_moved", "{'moved_furniture':{'item_data':{'type':'inventory'}}}", "move_furniture", 1)]
    [InlineData("furniture_removed", "{'removed_furniture':{}}", "remove_furniture", 2)]
    [InlineData("match", "{'users':[{'id':1}]}", "match", 0)]
    [InlineData("game_invitation_recieved", "{}", "game_invitation_recieved", 0)]
    [InlineData("turn_right", "{}", "turn_right", 0)]
    [InlineData("play_again", "{'user_id':[]}", "play_again", 2)]
    [InlineData("phx_join", "{'status':'suspended','time_left_in_seconds':'soon'}", "user_status", 2)]
    [InlineData("Match", "{}", null, null)]
    [InlineData("match", "[]", null, null)]
    [InlineData("match", "{", null, null)]
    public void A_frame_gives_its_key_and_state_or_nothing(string wireEvent, string payload, string? key, int? state)
    {
        // Without this the room's own events would give nothing, whatever their payload.
        Join(EmptyRoom);

        var record = Parse(wireEvent, payload);

        Assert.Equal((key, state), (record?.EventType, record?.State));
    }

    [Fact]
    public void An_error_reply_on_the_lobbys_or_a_matchs_topic_is_a_racing_refusal_inside_a_room_or_not()
    {
        const string Rematch = "{'status':'error','response':{'reason':'too_many_rematches'}}";
        var rematch = Assert.IsType<IncomingEventRacingRefusal>(Parse("phx_reply", Rematch, "join_$4", "racing:4"));
        // The lobby's topic sets IsOnLobby. Of the two reasons, 'suspended' is final and
        // 'too_many_rematches' is not.
        var search = Assert.IsType<IncomingEventRacingRefusal>(
            Parse("phx_reply", "{'status':'error','response':{'reason':'suspended'}}", "join_$7", "lobby:racing:7"));
        Assert.Equal(("racing_refusal", "too_many_rematches", false, false),
            (rematch.EventType, rematch.Reason, rematch.IsOnLobby, rematch.IsFinal));
        Assert.Equal(("suspended", true, true), (search.Reason, search.IsOnLobby, search.IsFinal));

        // Being in a room does not turn these replies into room refusals; the topic decides.
        Join(EmptyRoom);
        Assert.IsType<IncomingEventRacingRefusal>(
            Parse("phx_reply", "{'status':'error','response':{'reason':'Not Found'}}", "join_$4", "racing:4"));
        Assert.Null(Parse("phx_reply", "{'status':'ok','response':{}}", "join_$4", "racing:4"));
    }

    [Fact]
    public void Records_read_their_own_members()
    {
        Join(EmptyRoom);

        // The text is shaped like a timestamp because a JSON reader that recognises dates would
        // rewrite it, and chat must come through letter by letter. The colour has six digits and
        // gains FF for its alpha.
        var chat = Assert.IsType<IncomingEventChatMessage>(Parse("message",
            "{'usernameColor':'33BCD2','firebase_uid':'u','username':'Ada','content':'2024-01-01T00:00:00Z'}")).ChatMessageData!;
        // The order in 'users' decides who is player 1. The second one has no avatar, which must
        // give null and not a refusal.
        var match = Assert.IsType<IncomingEventMatchFound>(
            Parse("match", "{'match_id':4,'users':[{'id':1,'username':'A','avatar':{}},{'id':2,'username':'B'}]}"));
        var finish = Assert.IsType<IncomingEventRacingMatchFinished>(
            Parse("match_finish", "{'winner_id':2,'user_1_id':1,'user_2_id':2,'user_1_time':'61','user_2_time':'60'}"));
        var invite = Assert.IsType<IncomingEventMinigameStatus>(
            Parse("game_invitation_status_update", "{'data':{'id':3,'user_id':1,'guest_user_id':2,'status':'accepted'}}"));

        Assert.Equal(("u", "Ada", "33BCD2FF", "2024-01-01T00:00:00Z"),
            (chat.firebaseUid, chat.username, chat.usernameColor.ToHex(), chat.message));
        Assert.Equal(("4", "1", "2", "A", "B", null),
            (match.matchId, match.player1Id, match.player2Id, match.player1Username, match.player2Username, match.avatar2Json));
        Assert.Equal(
            ("2", "1", "2", "61", "60"), (finish.winnerId, finish.userId1, finish.userId2, finish.user1Time, finish.user2Time));
        Assert.Equal(("3", "1", "2", "accepted"), (invite.gameInvitationId, invite.user_id, invite.guest_user_id, invite.status));
    }

    [Theory]
    [InlineData("house-7", 0, 1)]
    [InlineData("house-8", 1, 1)]
    public void The_furniture_bag_follows_the_own_house_only(string house, int afterPlacing, int afterRemoving)
    {
        // The inventory id 6 is the one in Stool, which ties the frame to this entry. In the own
        // house the amount goes from 1 to 0 and back to 1; in house-8 it stays 1 throughout.
        var entry = new GenericBagItem(ItemType.CHAIR, 6, 1, Item(ItemType.CHAIR, 1));
        State.AddItemToBag(entry);
        State.SetMyHouseInformation(new RoomInformation { RoomIdInstance = "house-7" });
        ConnectSocket();
        // The join has to come first, as furniture frames give nothing outside a room.
        Socket.Receive("room:" + house, "phx_reply", $"{{'response':{{{EmptyRoom}}}}}", "join_" + house);

        Socket.Receive("room:" + house, "furniture_set", $"{{'set_furniture':{{{Stool}}}}}");
        Assert.Equal(afterPlacing, entry.Amount);
        Socket.Receive("room:" + house, "furniture_removed", $"{{'removed_furniture':{{{Stool}}}}}");
        Assert.Equal(afterRemoving, entry.Amount);
        Assert.Equal(0, State.GetBagByItemType(ItemType.LAMP)!.GetAmountItems());
    }

    /// <summary>
    /// Asserts the type only. A refused reply gives the same type with state 2, so a caller that
    /// depends on being in the room must look at the state.
    /// </summary>
    IncomingEventJoinRoom Join(string response) =>
        Assert.IsType<IncomingEventJoinRoom>(Parse("phx_reply", $"{{'response':{{{response}}}}}", "join_r"));

    /// <summary>
    /// The payload goes in as it stands, so a lone brace breaks the whole frame. Every single quote
    /// becomes a double one, so no text in these tests can hold an apostrophe.
    /// </summary>
    AbstractIncomingSocketEvent? Parse(string wireEvent, string payload, string reference = "", string topic = "room:r") =>
        parser.GetIncomingSocketEvent(
            $"{{'topic':'{topic}','event':'{wireEvent}','payload':{payload},'ref':'{reference}'}}".Replace('\'', '"'));
}
