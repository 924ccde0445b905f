/*
 * Plays the server's part for the minigame scene, with user 7 signed in. The constructor puts the
 * stubs, the loader, the socket and the invitation overlay in place, and each test opens the scene
 * through OpenScene at the point where it needs it. Server messages go in through Socket.Receive
 * and answers are read back from Sent. Step, Pass and StepUntil advance the game between an input
 * and the assertion on it.
 */
using Glimmerock.Minigames.Race;

namespace Glimmerock.Tests;

/// <summary>The carousel and the invitations, in the real scene, with the server played by the test.</summary>
public sealed class MinigameSceneTests : SignedInTest
{
    const string Match = "{'match_id':'5','users':[{'id':8,'username':'U8','avatar':{}},{'id':7,'username':'U7','avatar':{}}]}";

    readonly MinigameInvitation invitation;

    public MinigameSceneTests()
    {
        (User.FirebaseId, User.UserName) = ("uid7", "U7");
        // With the bare placeholder as the only text, a label shows just the name put into it,
        // which lets a test compare the overlay's text with "<b>U8" directly.
        Injection.Register(Stub.Of<ILanguage>(_ => "[username]"));
        Injection.Register(Stub.Of<ISnapshot>(member => member == nameof(ISnapshot.CreateSnapshot) ? 1 : true));
        Injection.Register(Stub.Of<IMusicPlayer>(_ => null));
        Injection.Register(Stub.Of<ILoading>(_ => null));
        Spawn(new Loader().OnObject("Loader")).Init();
        GlimmerockApp.RegisterContent();
        ConnectSocket();
        invitation = Spawn(InvitationLayout.Build()).Require<MinigameInvitation>();
        Step();
    }

    static MinigameManager Host => Scenes.Find<MinigameManager>()!;

    /// <summary>
    /// Heartbeats are dropped because they depend on elapsed time, not on the test. A frame without
    /// an actionType leaves a blank at the end, which Trim removes: "racing:5 phx_join".
    /// </summary>
    IEnumerable<string> Sent => Socket.Sent.Select(Json.ParseObject).Where(frame => frame.ReadText("event") != "heartbeat")
        .Select(frame => $"{frame["topic"]} {frame["event"]} {frame["payload"]!["actionType"]}".Trim());

    [Fact]
    public void Holding_right_steps_to_the_last_entry_which_does_not_open()
    {
        OpenScene();
        InputQueue.PressKey(Key.Right);
        Pass(0.2f);
        Assert.Equal(Game.SpaceJump, Host.menuManager.GetCurrentMinigameSelected());
        Pass(2);
        InputQueue.ReleaseKey(Key.Right);

        InputQueue.PressKey(Key.Enter);
        Tap(Screen.Size / 2);
        Pass(1);

        Assert.Equal((Game.ComingSoon, null), (Host.menuManager.GetCurrentMinigameSelected(), Host.gameInformation));
    }

    [Fact]
    public void A_game_that_cannot_be_loaded_brings_the_carousel_back()
    {
        OpenScene();

        // Goes past the carousel, which refuses to open this entry, to reach the failure in
        // loading itself.
        GameLoop.Run(() => Host.menuManager.Select(State.GetAllMinigamesForMenu()[Game.ComingSoon]));
        Pass(1);

        Assert.Contains(TakeErrors(), error => error.Contains("could not be loaded", StringComparison.Ordinal));
        Assert.Equal((false, 3), (Host.loadingGame.IsActive, Scenes.FindAll<MinigameMenuItem>().Count));
    }

    [Fact]
    public void An_invitation_shows_only_where_it_can_be_taken_up_and_names_the_inviter_literally()
    {
        State.AddFriend(new UserData("uid8", 8, 0, 0, "", "<b>U8", 0, 0, null).ToFriendData());
        Invite(from: 8);
        Assert.False(invitation.container.IsActive);

        OpenScene();
        // User 7 is the signed-in user, so this invitation comes from the player's own id. User 9,
        // further down, was never added as a friend, and no name may appear for that id.
        Invite(from: 7);
        Assert.False(invitation.container.IsActive);
        Invite(from: 9);
        Assert.Equal("", invitation.InvitedToPlayText.PlainText);
        Invite(from: 8);
        Assert.Equal((true, "<b>U8"), (invitation.container.IsActive, invitation.InvitedToPlayText.PlainText));
    }

    [Fact]
    public void An_accept_that_the_backend_refuses_takes_the_overlay_down()
    {
        OpenScene();
        Invite(from: 8);

        GameLoop.Run(invitation.Accept);
        Assert.True(invitation.loading.IsActive);
        StepUntil(() => !invitation.loading.IsActive);

        Assert.Contains(LogLines, line => line.StartsWith("The invitation could not be accepted", StringComparison.Ordinal));
        TakeErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_friend_who_accepts_after_the_inviter_has_moved_on_is_told_so(bool isRacingAlone)
    {
        OpenScene();
        if (isRacingAlone)
        {
            GameLoop.Run(() => Host.menuManager.Select(State.GetAllMinigamesForMenu()[Game.Racing]));
            StepUntil(() => Host.miniGame is not null);
            GameLoop.Run(Host.StartGame);
            Step();
        }

        Socket.Sent.Clear();
        Socket.Receive("user:7", "match", Match);
        Step();

        // The match is joined only to be declined: the topic is entered first, then QuitMatch goes
        // out on it, then it is left.
        Assert.Equal(["racing:5 phx_join", "racing:5 custom_msg QuitMatch", "racing:5 phx_leave"], Sent);
        // Without an open race the cast gives null, and null passes here just as false does.
        Assert.NotEqual(true, (Host.miniGame as RacingMinigame)?.IsMultiplayerGame());
    }

    static void OpenScene()
    {
        Scenes.LoadAdditively(GameScenes.Minigames);
        // The pattern needs exactly three entries and the third one's image active, so a
        // half-built carousel does not end the wait.
        StepUntil(() => Scenes.FindAll<MinigameMenuItem>() is [_, _, { ImageComponent.Owner.IsActive: true }]);
        Pass(0.5f);
    }

    void Invite(int from)
    {
        Socket.Receive("user:7", SocketEventTypes.MINIGAME_INVITE,
            $"{{'data':{{'id':1,'user_id':{from},'guest_user_id':7,'created_at':'','status':'pending'}}}}");
        Step();
    }
}
