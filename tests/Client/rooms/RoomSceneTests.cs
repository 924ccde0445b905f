using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

public class RoomSceneTests : RoomTest
{
    public static TheoryData<string> Templates => [.. RoomTemplates.Names];

    public static TheoryData<string> Chairs => [.. JArray.Parse(ResourceFolder.ReadText("catalogue/furniture.json"))
        .Where(row => (string?)row["type"] == "chair").Select(row => (string)row["name_prefab"]!)];

    [Theory]
    [MemberData(nameof(Templates))]
    public void In_every_template_each_seat_and_gem_point_can_be_walked_to_from_the_entrance(string template)
    {
        Enter(template);
        var start = Me.Owner.Position.XY();
        Assert.Equal((RoomJoinManager.Entrance, true), (start, WalkGrid.Active!.IsWalkable(start)));
        Assert.All(Room.CurrentRoomManager.GemPointsContainer.points.Append(Vector2.Zero),
            point => Assert.Equal(point, WalkGrid.Active!.NearestReachable(start, point)));

        SitOnEverySeat();
    }

    [Fact]
    public void One_who_comes_in_on_the_heels_of_another_steps_past_where_that_one_steps_and_says_only_where()
    {
        // U8 stands at the entry; U9 came in just before and steps aside from U8, which this room has not heard of yet.
        Knock("Plaza");
        Socket.Receive(Topic, "phx_reply",
            $"{{'response':{{'room_owner_id':0,'member_positions':[{Member(8)},{Member(9)},{Member(7)}],'furniture':[]}}}}",
            "join_r");
        Pass(3);

        var entrance = RoomJoinManager.Entrance;
        var hisSpot = ArrivalSpot.StepAside(entrance, [entrance], WalkGrid.Active)!.Value;
        var mine = Me.Owner.Position.XY();
        Assert.True(Vector2.Distance(mine, hisSpot) >= ArrivalSpot.Gap, $"{mine} is too near {hisSpot}");
        Assert.True(Vector2.Distance(mine, entrance) >= ArrivalSpot.Gap, $"{mine} is too near the entry");
        Assert.Equal(["change_position"], Sent.Where(sent => sent.StartsWith("change_", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_arrival_keeps_clear_of_those_who_stand_near_the_entry_where_they_really_stand_and_of_their_pets()
    {
        // These two have stood beside the entry for a while: they are not arrivals that are still to step aside.
        var entry = RoomJoinManager.Entrance;
        Vector2[] others = [entry, entry + new Vector2(1, 0), entry - new Vector2(1, 0)];

        // A pet sits just by the spot that a player who saw no pets would step to.
        var unaware = ArrivalSpot.InTurn([.. others, entry], grid: null)!.Value;
        Vector2[] pets = [unaware + new Vector2(0.3f, -0.1f)];
        var mine = ArrivalSpot.InTurn([.. others, entry], grid: null, pets)!.Value;

        foreach (var other in others)
            Assert.True(Vector2.Distance(mine, other) >= ArrivalSpot.Gap, $"{mine} is too near {other}");
        Assert.True(Vector2.Distance(mine, pets[0]) >= PetPlace.Gap, $"{mine} is too near the pet at {pets[0]}");
    }

    [Fact]
    public void A_pet_comes_out_beside_its_owner_and_is_drawn_in_front_only_while_it_stands_lower()
    {
        Enter("Plaza");
        Me.SetOrientation(-1);
        Me.avatarPetManager.SetPet(5, 1, useSocket: false, PetPrefabName: "Puppy");
        StepUntil(() => Me.avatarPetManager.CurrentPet is not null);
        Pass(1);

        var pet = Me.avatarPetManager.CurrentPet!.Owner;
        var aside = pet.Position - Me.Owner.Position;
        Assert.True(aside.X is >= 0.6f and <= 1, $"The pet stands {aside} from its owner");
        Assert.Equal(-0.2f, aside.Y, 0.06f);
        int Order(SceneObject drawn) => drawn.GetInChildren<SortingGroup>()!.SortingOrder;
        Assert.True(Order(pet) > Order(Me.avatarContainer));

        Me.Owner.Position += new Vector3(0, -0.4f, 0);
        Step(2);
        Assert.True(Order(pet) < Order(Me.avatarContainer));
    }

    [Fact]
    public void A_pet_keeps_off_another_players_feet_and_after_a_walk_comes_round_beside_its_owner()
    {
        // U8 stands where the pet of a player who faces left would come out, behind the player's back.
        Enter("Plaza", others: Member(8, x: 3.8f, y: -1.2f));
        Me.SetOrientation(-1);
        Me.avatarPetManager.SetPet(5, 1, useSocket: false, PetPrefabName: "Puppy");
        StepUntil(() => Me.avatarPetManager.CurrentPet is not null);
        Pass(2);

        var (pet, other) = (Me.avatarPetManager.CurrentPet!.Owner, Room.AvatarsManager.GetAvatarById("uid8")!.Owner);
        int Order(SceneObject drawn) => drawn.GetInChildren<SortingGroup>()!.SortingOrder;
        void AssertBeside()
        {
            var aside = pet.Position.XY() - Me.Owner.Position.XY();
            Assert.True(MathF.Abs(aside.X) is >= 0.6f and <= 1 && aside.Y is >= -0.35f and <= 0,
                $"The pet stands {aside} from its owner");
            Assert.True(Vector2.Distance(pet.Position.XY(), other.Position.XY()) >= PetPlace.Gap, $"The pet is on U8's feet");
            Assert.True(Order(pet) > Order(Me.avatarContainer));
        }

        AssertBeside();

        // Walking towards the front, the owner leaves the pet behind its back, where the owner would hide it.
        var below = WalkGrid.Active!.NearestReachable(Me.Owner.Position.XY(), Me.Owner.Position.XY() + new Vector2(0, -2));
        Me.SetWalkToDestination(below.X, below.Y);
        Pass(6);
        AssertBeside();
    }

    [Fact]
    public void Nobody_stands_in_the_plazas_fountain_from_its_back_rim_to_its_front_step()
    {
        Enter("Plaza");
        Assert.All([new(7, -0.6f), new(7, -2.6f), new(4.6f, -1.5f), new(9.4f, -1.5f)],
            (Vector2 point) => Assert.False(WalkGrid.Active!.IsWalkable(point), $"{point}"));
        Assert.True(WalkGrid.Active!.IsWalkable(new(7, -0.3f)));
    }

    [Theory]
    [MemberData(nameof(Chairs))]
    public void Every_chair_in_the_catalogue_can_be_sat_on_where_a_house_has_room_for_it(string chair)
    {
        State.InitializeCatalogs(
            [new GenericCatalogItem(ItemType.CHAIR, 4000, 0, "", chair, 0, true, 0, 0, CurrencyType.GEM_PRICE)]);
        Enter("Cottage", furniture: Piece(1, 0, 0, -2));
        Assert.NotEmpty(Chair.Present);
        SitOnEverySeat();
    }

    static void SitOnEverySeat()
    {
        foreach (var seat in Chair.Present.ToList())
        {
            Me.SetGoSit(seat);
            StepUntil(() => Me.GetState() != AvatarState.GoingToSit);
            Assert.Equal((true, seat.Facing), (seat.IsOccupied(), (int)Me.Owner.LocalScale.X));
        }
    }

    [Fact]
    public void Sitting_and_standing_up_are_announced_but_only_for_the_own_avatar()
    {
        Enter("Plaza", others: Member(8, "Sitting", 0.12f, -1.14f));
        Socket.Receive(Topic, "player_state_update", $"{{'affected_member':{Member(8, "GoingToChair", 0, 0)}}}");
        Pass(1);
        Socket.Receive(Topic, "player_state_update", $"{{'affected_member':{Member(8, "Sitting", 0.12f, -1.14f)}}}");
        Socket.Receive(Topic, "positions_update", $"{{'affected_member':{Member(8, x: -2)}}}");
        Pass(1);
        Assert.Empty(Sent);
        Assert.DoesNotContain(Chair.Present, seat => seat.IsOccupied());

        Click(1.2f, -0.4f);
        Pass(2);
        Click(2.5f, -2.5f);

        Assert.Equal(
            ["change_player_state GoingToChair", "change_position", "change_player_state Sitting",
                "change_player_state Moving", "change_position"],
            Sent);
    }

    [Fact]
    public void A_member_reported_seated_off_the_seat_takes_and_faces_the_nearest_one()
    {
        Enter("Plaza", others: Member(8, "Sitting", 2.2f, -1.6f));
        var member = Scenes.FindAll<AvatarRoomController>().Single(avatar => !avatar.IsLocalPlayer());
        Pass(3);
        var seat = Chair.Present.Single(chair => chair.IsOccupied());
        Assert.Equal((member.Require<AvatarSittingController>(), seat.Facing),
            (seat.avatarSitting, (int)member.Owner.LocalScale.X));
    }

    [Fact]
    public void Whoever_reaches_a_seat_second_stays_standing()
    {
        Enter("Plaza", others: Member(8));
        Click(1.2f, -0.4f);

        Socket.Receive(Topic, "player_state_update", $"{{'affected_member':{Member(8, "Sitting", 1.28f, -1.14f)}}}");
        Pass(2);

        Assert.Equal(AvatarState.Moving, Me.GetState());
        Assert.Single(Chair.Present, seat => seat.IsOccupied());
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.6f, true)]
    public void A_long_press_on_an_avatar_is_no_walk(float seconds, bool isLong)
    {
        Enter("Plaza", others: Member(8, x: -2, y: -3));
        List<string> pressed = [];
        void Note(AvatarRoomController avatar) => pressed.Add(avatar.AvatarData.Username);
        InputManager.OnTapAvatar += Note;
        var head = Camera.Main!.WorldToScreen(new Vector3(-2, -1.5f, 0)).XY();

        InputQueue.PressPointer(head);
        Pass(seconds);
        InputQueue.ReleasePointer(head);
        Step();
        InputManager.OnTapAvatar -= Note;

        Assert.Equal(isLong ? ["U8"] : [], pressed);
        Assert.Equal(isLong ? [] : ["change_position"], Sent);
    }

    [Fact]
    public void Blocked_and_repeated_members_are_not_shown_and_a_kick_leads_to_the_editor()
    {
        User.AddBlockedPlayer(9);
        Enter("Plaza", others: $"{Member(8, y: 4)},{Member(8)},{Member(9)}");
        Assert.Equal(["U7", "U8"], Room.AvatarsManager.Avatars.Select(avatar => avatar.AvatarData.Username));
        Assert.True(WalkGrid.Active!.IsWalkable(Room.AvatarsManager.Avatars[1].Owner.Position.XY()));

        Socket.Receive(Topic, "member_left", $"{{'affected_member':{Member(7)}}}");
        Step(2);

        Assert.Equal(GameScenes.AvatarCustomization, Assert.Single(Scenes.Loaded).Name);
        Assert.Empty(Sent);
    }

    [Fact]
    public void A_refused_join_tries_the_own_house_twice_and_then_gives_up()
    {
        Knock("Plaza");
        for (var tries = 0; tries < 2; tries++)
        {
            Socket.Receive(Topic, "phx_reply", "{'response':{}}", "join_r");
            AwaitJoin();
            Assert.Contains("room:house", Socket.Sent[^1]);
        }

        Socket.Receive(Topic, "phx_reply", "{'response':{}}", "join_r");
        Step(2);

        Assert.Equal(GameScenes.ConnectionError, Assert.Single(Scenes.Loaded).Name);
    }

    [Fact]
    public void A_refused_join_lands_at_home_and_says_so_there()
    {
        Knock("Plaza");
        Socket.Receive(Topic, "phx_reply", "{'status':'error','response':{'reason':'room_full'}}", "join_r");
        AwaitJoin();
        Socket.Receive("room:house", "phx_reply",
            $"{{'response':{{'room_owner_id':7,'member_positions':[{Member(7)}],'furniture':[]}}}}", "join_house");
        Pass(1.5f);

        Assert.Equal((true, true), (Room.IsMyRoom(), Room.GetRoomUIReferences().MsgPanelBanned.IsOpen));
    }

    /// <summary>An event's end says so, and a block goes unsaid; neither leads to the editor, nor back to the house.</summary>
    [Theory]
    [InlineData("{'reason':'event_over'}", true)]
    [InlineData("{}", false)]
    public void A_guest_put_out_of_a_house_goes_to_a_public_room_and_hears_only_of_an_events_end(string close, bool isTold)
    {
        Backend.Answer("POST /api/get-room-instance", "{'instance_id':'plaza','name_prefab':'Plaza'}");
        EnterTheHouseOf9();

        Socket.Receive(Topic, "phx_close", close);
        AwaitJoin();
        Assert.Contains("room:plaza", Socket.Sent[^1]);
        Socket.Receive("room:plaza", "phx_reply",
            $"{{'response':{{'room_owner_id':0,'member_positions':[{Member(7)}],'furniture':[]}}}}", "join_plaza");
        Pass(1.5f);

        Assert.True(Room.IsPublicRoom());
        Assert.Equal("plaza", State.GetRoomInformation()?.RoomIdInstance);
        Assert.Equal(isTold, Room.GetRoomUIReferences().MsgPanelBanned.IsOpen);
        Assert.False(Scenes.IsLoaded(GameScenes.AvatarCustomization));
    }

    /// <summary>
    /// A newer socket of the player's closes the room of the older, and says so in somebody else's house: joining a room
    /// would put the newer out in turn.
    /// </summary>
    [Theory]
    [InlineData("Plaza", "{}")]
    [InlineData("Cottage", "{'reason':'replaced'}")]
    public void A_close_that_nobody_asked_for_in_a_public_room_or_for_another_game_still_leads_to_the_editor(
        string template, string close)
    {
        if (template == "Plaza")
            Enter("Plaza");
        else
            EnterTheHouseOf9();

        Socket.Receive(Topic, "phx_close", close);
        Step(2);

        Assert.Equal(GameScenes.AvatarCustomization, Assert.Single(Scenes.Loaded).Name);
        Assert.Empty(Backend.Requests);
    }

    /// <summary>A guest in somebody else's house.</summary>
    void EnterTheHouseOf9()
    {
        State.SetRoomInformation(
            new RoomInformation { RoomIdInstance = "r", NamePrefab = "Cottage", RoomType = RoomType.PRIVATE });
        Scenes.LoadAdditively(GameScenes.RoomScene);
        AwaitJoin();
        Socket.Receive(Topic, "phx_reply",
            $"{{'response':{{'room_owner_id':9,'member_positions':[{Member(9)},{Member(7)}],'furniture':[]}}}}", "join_r");
        Pass(1.5f);
        Assert.False(Room.IsMyRoom() || Room.IsPublicRoom());
    }

    [Fact]
    public void A_template_that_cannot_be_loaded_is_a_connection_error()
    {
        State.SetRoomInformation(new RoomInformation { RoomIdInstance = "r", NamePrefab = "Nowhere" });
        Scenes.LoadAdditively(GameScenes.RoomScene);
        StepUntil(() => Scenes.IsLoaded(GameScenes.ConnectionError));

        Assert.Contains(TakeErrors(), error => error.Contains("Nowhere_prefab"));
        Assert.DoesNotContain("phx_join", Sent);
    }

    [Fact]
    public void An_exit_before_the_reply_is_ignored_and_a_reply_without_the_player_still_uncovers_the_room()
    {
        Knock("Plaza");
        Room.GoToMinigames();
        Socket.Receive(Topic, "phx_reply", $"{{'response':{{'member_positions':[{Member(8)}],'furniture':[]}}}}", "join_r");
        Pass(1.5f);
        Click(1, -3);
        Step();

        Assert.True(Room.IsReady);
        Assert.DoesNotContain(Sent, sent => sent is "phx_leave" or "change_position");
    }

    [Fact]
    public void A_room_list_that_cannot_be_fetched_stops_spinning_says_so_and_can_be_asked_again()
    {
        Enter("Plaza");
        var list = Room.GetRoomUIReferences().UIRoomListPanel;
        GameLoop.Run(list.Open);
        StepUntil(() => list.failed.IsActive);
        Assert.NotEmpty(TakeErrors());
        Assert.False(list.loader.IsActive);

        Backend.Answer("GET /api/events", "{'data':[]}");
        GameLoop.Run(list.OnClickEvents);
        Assert.False(list.failed.IsActive);
        StepUntil(() => !list.loader.IsActive);
        Assert.True(list.noEvents.IsActive);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("end")]
    public void An_event_that_cannot_start_or_end_stops_spinning_and_says_so(string action)
    {
        Enter("Cottage");
        var hud = Room.GetRoomUIReferences();
        var (row, start, end) = (new RoomInformation { NamePrefab = "Cottage" }, hud.HostEventPanel.startEventPanel,
            hud.CancelEventPanel);
        (AbstractUIPanel panel, SceneObject loader, SceneObject failed) = action == "start"
            ? ((AbstractUIPanel)start, start.loader, start.txtFailed.Owner)
            : (end, end.loader, end.txtFailed.Owner);
        GameLoop.Run(() =>
        {
            if (action == "start")
            {
                start.Open(row, new SelectEventTypeData(6, "Party"));
                start.OnCreateEvent();
            }
            else
            {
                end.Open(row);
                end.EndEvent();
            }
        });

        Assert.True(loader.IsActive);
        StepUntil(() => failed.IsActive);
        Assert.NotEmpty(TakeErrors());
        Assert.Equal((false, true), (loader.IsActive, panel.IsOpen));
    }

    [Fact]
    public void A_scene_that_went_in_mid_join_does_not_take_the_next_reply()
    {
        Knock("Beach");
        Scenes.Unload(GameScenes.RoomScene);
        Step();

        Enter("Plaza");

        Assert.Single(Scenes.FindAll<RoomManager>());
    }

    [Fact]
    public void Furniture_blocks_the_floor_while_it_stands_there_and_seats_those_who_sat_on_it()
    {
        Enter("Cottage", others: Member(8, "Sitting", 5.52f, -2.24f),
            furniture: $"{Piece(1, 0, 1, -2)},{Piece(2, 0, 5.5f, -2.5f)},{Piece(3, 1, 6, -2, -1)}");
        var sofa = Room.FurnituresRoomManager.GetFurnitureById(3)!;
        Assert.All(Scenes.FindAll<FurnitureRoomController>(), piece => Assert.Single(piece.container.Children));
        Assert.Same(sofa, Chair.Present.Single(seat => seat.IsOccupied()).GetInParents<FurnitureRoomController>());
        Assert.False(WalkGrid.Active!.IsWalkable(new Vector2(1, -1.8f)));

        var scans = WalkGrid.Active.Version;
        Socket.Receive(Topic, "furniture_removed", $"{{'removed_furniture':{Piece(1, 0, 0, 0)}}}");
        Socket.Receive(Topic, "furniture_moved", $"{{'moved_furniture':{Piece(2, 0, -1, -3)}}}");
        Step();

        Assert.Equal((true, false, scans + 1),
            (WalkGrid.Active.IsWalkable(new Vector2(1, -1.8f)), WalkGrid.Active.IsWalkable(new Vector2(-1, -2.8f)),
                WalkGrid.Active.Version));
    }

    [Fact]
    public void A_gem_whose_claim_failed_can_be_claimed_again_and_a_newer_one_outlives_the_pick()
    {
        Enter("Plaza");
        var gem = Room.inRoomGemsController.gem.Owner;
        Me.Follower.Enabled = false;
        int Answers() => LogLines.Count(line => line.Contains("eward gem"));
        void StepOnTheGem()
        {
            Me.Owner.Position = new Vector3(0, 4, 0);
            Step(2);
            var claims = Answers();
            Me.Owner.Position = gem.Position;
            StepUntil(() => Answers() > claims);
            Step(2);
        }

        Socket.Receive(Topic, "new_gem", "{'body':{'token':'t1'}}");
        StepOnTheGem();
        Assert.Contains(TakeErrors(), error => error.StartsWith("Unable to reward gem"));
        Backend.Answer("POST /api/users/7/reward-gem", "{'data':{'gems':55}}");
        StepOnTheGem();
        Assert.Equal((55, false, "{'token':'t1'}"), (User.Gems, gem.IsActive, Compact(Backend.Requests.Last().Body)));

        Me.Owner.Position = new Vector3(0, 4, 0);
        Socket.Receive(Topic, "new_gem", "{'body':{'token':'t2'}}");
        Pass(28);
        Assert.Equal((true, GemsAnimationStates.Diamond_Idle),
            (gem.IsActive, gem.Require<GemsAnimationController>().CurrentAnimationState));
    }

    [Fact]
    public void A_second_badge_moves_aside_and_each_ends_on_time()
    {
        Enter("Plaza");
        var badges = Me.AvatarNotificationController;

        badges.PlayClaimGemNotification();
        Pass(3);
        badges.PlayClaimGemNotification();
        badges.PlayFriendNotification();
        Assert.Equal((badges.diamondAlternativePos.LocalPosition, Vector3.Zero),
            (badges.gem.LocalPosition, badges.newFriendNotification.LocalPosition));
        Pass(1.1f);

        Assert.Equal((false, true), (badges.gem.IsActive, badges.newFriendNotification.IsActive));
    }
}
