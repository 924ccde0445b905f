/*
 * Covers the race from its track seeds to the end of a match. A seed is a text of three-digit
 * groups, each closed by a bar, one group for each segment; tests either generate it, build a
 * track from it directly or send it as the opponent's TrackSeed message. Solo tests enter through
 * StartAlone and match tests through JoinMatch, and both then drive with queued keys. What the
 * client told the server is read from Socket.Sent, which tests clear first so that frames from the
 * setup don't count.
 */
using Glimmerock.Minigames.Race;
using static Glimmerock.Minigames.Race.Menus.RacingMultiplayerManager.RacingMultiplayerMenu;

namespace Glimmerock.Tests;

public class RaceTests : RaceTest
{
    /// <summary>
    /// Six groups, which give a race distance of 220 when cut to a whole number.
    /// </summary>
    const string Straight = "013|010|010|010|010|010|";

    /// <summary>
    /// Single throws when a type has no panel or more than one, so a broken menu list fails here
    /// and not in a later assertion.
    /// </summary>
    SceneObject Panel(RacingMultiplayerManager.RacingMultiplayerMenu type) =>
        Game.MultiplayerManager.menuList.Single(item => item.MenuType == type).MenuObject;

    /// <summary>
    /// Sorted, so that two tracks compare equal whatever the order of their children, and rounded
    /// to whole units, as in "Coin@3,66".
    /// </summary>
    static string Items(RacingMinigameTrackManager track) => string.Join(" ", track.Owner.Children
        .Where(item => item.Tag is Tags.Coin or Tags.PowerUp)
        .Select(item => $"{item.Name}@{item.Position.X:0},{item.Position.Z:0}").Order());

    [Fact]
    public void A_seed_rebuilds_the_track_that_was_generated()
    {
        for (var run = 0; run < 20; run++)
        {
            Rng.Seed(run);
            var (generated, rebuilt) = (Spawn(TrackLayout.Build()), Spawn(TrackLayout.Build()));
            var seed = generated.CreateRandomizedPath();
            // Fifteen groups in all: a first one that starts with 0 and ends in 3, thirteen in the
            // middle, and a last one that also ends in 3.
            Assert.Matches(@"^0[0-3]3\|([0-7][0-3][1-3]\|){13}[0-7][0-3]3\|$", seed);
            Assert.True(rebuilt.CreatePathFromSeed(seed));
            Assert.Equal(generated.GetGoal().Position, rebuilt.GetGoal().Position);

            // Only the generator may have one more coin, on the last segment.
            Assert.Subset(Items(generated).Split(' ').ToHashSet(), Items(rebuilt).Split(' ').ToHashSet());
            // The sets above hide duplicates, so the plain counts are compared as well.
            Assert.InRange(Items(generated).Split(' ').Length - Items(rebuilt).Split(' ').Length, 0, 1);
            generated.Owner.DestroyNow();
            rebuilt.Owner.DestroyNow();
        }
    }

    [Fact]
    public void A_generator_that_breaks_in_any_way_gives_the_empty_seed()
    {
        var track = Spawn(TrackLayout.Build());
        // Shares all its parts with a working track except RoadCreator, which throws. The
        // exception must stay inside CreateRandomizedPath and come out as an empty seed.
        var broken = Spawn(new RacingMinigameTrackManager
        {
            RacePowerupList = track.RacePowerupList, WaypointsPrefabs = track.WaypointsPrefabs,
            FirstWaypoint = track.FirstWaypoint, LeftPath = track.LeftPath, MidPath = track.MidPath, RightPath = track.RightPath,
            Goal = track.Goal, RoadCreator = _ => throw new ArgumentException("No road along this path."),
        }.OnObject("Broken"));

        Assert.Equal("", broken.CreateRandomizedPath());

    }

    /// <summary>
    /// The leading group 010 puts down no item, so what is listed comes from the second group. For
    /// instance 032 gives a SpeedDown at x 3 and a coin at x -3, while 022 gives the same SpeedDown
    /// and no coin.
    /// </summary>
    [Theory]
    [InlineData("010|001|", "Coin@3,66 SpeedUp@-3,66")]
    [InlineData("010|032|", "Coin@-3,66 SpeedDown@3,66")]
    [InlineData("010|022|", "SpeedDown@3,66")]
    [InlineData("010|033|", "Coin@3,66")]
    public void A_speed_item_on_an_outer_lane_has_a_coin_opposite(string seed, string items)
    {
        var track = Spawn(TrackLayout.Build());
        track.CreatePathFromSeed(seed);
        Assert.Equal(items, Items(track));
    }

    [Fact]
    public void Holding_the_button_finishes_every_generated_track()
    {
        // Pressed once and held through all six races, so each new race starts with the key
        // already down.
        InputQueue.PressKey(Key.Up);
        for (var seed = 0; seed < 6; seed++)
        {
            StartAlone(seed);
            // Within 70 s of the game's time, and no step further.
            for (var step = 0; Game.IsRacing && step < 70 * Clock.StepsPerSecond; step++)
                Step();
            Assert.False(Game.IsRacing, $"The race of seed {seed} did not end.");
        }

        TakeErrors();
    }

    [Fact]
    public void A_track_that_crosses_its_own_goal_is_driven_to_its_end()
    {
        JoinMatch();
        FromOpponent(RacingCustomActions.TrackSeed, "013|010|110|210|310|410|510|610|710|010|");
        InputQueue.PressKey(Key.Up);
        StepUntil(Race.mainPlayer.PlayerFinishedRace);
        // Ending at the first pass over the goal would leave a shorter distance than this range
        // allows.
        Assert.InRange(Race.mainPlayer.GetDistanceTravelled(), 350, 450);
    }

    /// <summary>
    /// An empty seed, one whose last group is cut off, and one whose group starts with 9, where
    /// generated seeds go no higher than 7.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("013|01")]
    [InlineData("013|913|")]
    public void A_malformed_seed_ends_the_race_with_no_gold(string seed)
    {
        JoinMatch();
        FromOpponent(RacingCustomActions.TrackSeed, seed);
        Assert.Equal((false, false, true, 0),
            (Game.IsRacing, Game.IsMultiplayerGame(), Game.mainMenu.IsActiveInHierarchy, User.Gold));
        Assert.Contains("could not be built", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void The_opponent_is_corrected_in_either_decimal_style_and_nonsense_is_ignored()
    {
        JoinMatch();
        FromOpponent(RacingCustomActions.ChooseCar, "3");
        FromOpponent(RacingCustomActions.ChooseCar, "99");
        FromOpponent(RacingCustomActions.ChooseCar, "green");
        FromOpponent(RacingCustomActions.TrackSeed, Straight);
        // A second seed must not replace the track: the distance asserted below is still the 220
        // of a single Straight.
        FromOpponent(RacingCustomActions.TrackSeed, Straight + Straight);
        Pass(2);

        FromOpponent(RacingCustomActions.RollbackInfo, "8|3e38|3e38|Right");
        Pass(1);
        // The one usable correction, with a decimal comma. It comes before the two bad ones, which
        // lack fields or carry another id, so taking either of those would overwrite the 12.5 that
        // is asserted.
        FromOpponent(RacingCustomActions.RollbackInfo, "8|12,5|0|Mid");
        FromOpponent(RacingCustomActions.RollbackInfo, "8|99");
        FromOpponent(RacingCustomActions.RollbackInfo, "9|99|9|Left");
        Assert.Equal((12.5f, RacingPath.Mid, 220),
            (Race.opponent.GetDistanceTravelled(), Race.opponent.currentPathSelected, (int)Race.GetRaceTotalDistance()));
        Assert.Same(KartModel.Skins[3].carMaterial, Race.opponent.CarSkinnedMesh.Material);
    }

    [Fact]
    public void The_own_kart_reports_only_changes_and_the_verdict_and_the_fallback_pay_once()
    {
        JoinMatch();
        FromOpponent(RacingCustomActions.TrackSeed, Straight);
        StepUntil(() => Race.raceStarted);
        Socket.Sent.Clear();

        InputQueue.PressKey(Key.Up);
        Pass(1);
        // Brings no event, as the expected list shows; only the turn to the left that follows is a
        // change worth reporting.
        Press(Key.Right);
        Pass(0.4f);
        Press(Key.Left);
        StepUntil(Race.mainPlayer.PlayerFinishedRace);
        Assert.Equal(["accelerate", "turn_left", "user_finish"],
            Socket.Sent.Select(frame => Json.ParseObject(frame).ReadText("event"))
                .Where(name => name is not ("custom_msg" or "heartbeat")));

        Receive("match_finish", "{'winner_id':7,'user_1_id':8,'user_2_id':7,'user_1_time':'2','user_2_time':'1'}");
        // Gives the fallback time to act after the verdict. Gold of 6 then means that just one of
        // them paid.
        Pass(3);
        Assert.Equal(6, User.Gold);
        TakeErrors();
    }

    [Theory]
    [InlineData("waiting")]
    [InlineData("racing")]
    [InlineData("results")]
    public void An_opponent_who_leaves_is_announced_at_once_and_the_match_and_the_results_are_kept(string stage)
    {
        JoinMatch();
        if (stage != "waiting")
        {
            FromOpponent(RacingCustomActions.TrackSeed, Straight);
            StepUntil(() => Race.raceStarted);
        }

        if (stage == "results")
            GameLoop.Run(() => Game.PlayerEnd());
        Socket.Sent.Clear();

        FromOpponent(RacingCustomActions.QuitMatch, "");
        var (left, main) = (Panel(RacingMultiplayerManager.RacingMultiplayerMenu.LeftMatch),
            Panel(RacingMultiplayerManager.RacingMultiplayerMenu.MainMenu));
        // The notice that the opponent left is up at once in all three stages, but it neither
        // stops a running race nor closes the results.
        Assert.Equal((stage == "racing", true, false, stage == "results"),
            (Game.IsRacing, left.IsActive, main.IsActive, Game.replayMenu.IsActiveInHierarchy));
        Pass(1.1f);
        Assert.Equal((false, true, stage == "results", true, "1"),
            (left.IsActive, main.IsActive, Game.replayMenu.IsActiveInHierarchy, Game.IsMultiplayerGame(), Game.GetMatchId()));
        // The match id is still "1" and no leave was sent, so the player stays in the match after
        // the notice has gone.
        Assert.DoesNotContain(Socket.Sent, frame => frame.Contains("QuitMatch") || frame.Contains("phx_leave"));
    }

    [Fact]
    public void Messages_of_a_match_that_was_left_change_nothing()
    {
        JoinMatch();
        GameLoop.Run(Game.AbandonRace);
        Step();
        Socket.Sent.Clear();

        FromOpponent(RacingCustomActions.QuitMatch, "");
        // Carries a new match id, which would show up in GetMatchId if the abandoned match were
        // still listened to.
        Receive("play_again", "{'user_id':8,'match_id':'2'}");
        Assert.Equal((true, "", 0), (Game.mainMenu.IsActiveInHierarchy, Game.GetMatchId(), Socket.Sent.Count));
    }

    /// <summary>
    /// The outcome joins the screen that is shown to the kind of notice on it. The last case
    /// refuses racing:9 while the player is in racing:1, so the race goes on without a notice.
    /// </summary>
    [Theory]
    [InlineData("rematch", "racing:1", "too_many_rematches", "results, try again")]
    [InlineData("rematch", "racing:1", "Not Found", "menu, final")]
    [InlineData("ready", "racing:1", "not_a_member", "menu, final")]
    [InlineData("ready", "racing:1", "internal_error", "menu, try again")]
    [InlineData("search", "lobby:racing:7", "banned", "menu, final")]
    [InlineData("suspended", "lobby:racing:7", "suspended", "menu, suspension")]
    [InlineData("ready", "racing:9", "Not Found", "race")]
    public void A_refusal_ends_what_waited_on_it_and_says_so_but_one_of_a_match_left_is_only_logged(
        string stage, string topic, string reason, string outcome)
    {
        if (stage == "suspended")
            User.UserStatus.ActivateSuspension(null, null, $"{2 * 86400}");
        if (stage is "search" or "suspended")
            GameLoop.Run(Game.MultiplayerManager.JoinLobby);
        else
            JoinMatch();
        if (stage == "rematch")
        {
            GameLoop.Run(() => Game.PlayerEnd());
            GameLoop.Run(Game.Replay);
        }

        Socket.Sent.Clear();
        Socket.Receive(topic, "phx_reply", $"{{'status':'error','response':{{'reason':'{reason}'}}}}", "join_$1");
        Step();
        // Waits past the matchmaking timer, so that a search left running would have put up its
        // panel by the time the menu list is checked.
        Pass(Game.MultiplayerManager.timerMatchMaking + 1);

        var notice = Game.MultiplayerManager.Notice;
        // The language stub turns each text into "[username]", so a description made of two texts
        // marks the notice that offers another try.
        var told = !notice.IsOpen ? "" : notice.txtTitle.Text == "Your account is suspended" ? ", suspension"
            : notice.txtDesc.Text == "[username] [username]" ? ", try again" : ", final";
        var shown = Game.IsRacing ? "race" : Game.replayMenu.IsActiveInHierarchy ? "results"
            : Game.mainMenu.IsActiveInHierarchy ? "menu" : "nothing";
        Assert.Equal(outcome, shown + told);
        Assert.DoesNotContain(Game.MultiplayerManager.menuList, item => item.MenuObject.IsActive && item.MenuType is FindingPlayer
            or WaitingForPlayer or WeCantFindMatch or NoRematch);
        Assert.Equal(outcome is "race" or "results, try again", Game.IsMultiplayerGame());
        Assert.DoesNotContain(Socket.Sent, frame => frame.Contains("QuitMatch") || frame.Contains("phx_join"));
        // The match topic is left only if that match was itself refused and the player is back in
        // the menu. A refused lobby, or a rematch that can be tried again, sends no leave.
        Assert.Equal(outcome.StartsWith("menu") && topic == "racing:1",
            Socket.Sent.Exists(frame => frame.Contains("racing:1") && frame.Contains("phx_leave")));
    }

    [Fact]
    public void A_kart_beside_another_cannot_turn_into_it_and_one_that_runs_into_another_stops()
    {
        StartAlone(seed: 1);
        var (own, other) = (Race.mainPlayer, Race.opponent);
        // The other kart drives alongside, so the turn is refused and the lane stays Right.
        own.Move(-1);
        Assert.Equal(RacingPath.Right, own.currentPathSelected);

        // Keeps the other kart from updating itself, so that it stays where the next line puts it,
        // 15 units along the own kart's path.
        other.Enabled = false;
        other.CarGraphicsTransform.Position = own.myPathFollower.pathCreator!.pathCreator.PointAt(15);
        own.myPathFollower.speed = 15;
        StepUntil(() => own.myPathFollower.speed == 0);
        Assert.InRange(other.myPathFollower.speed, 10, 11);
    }
}
