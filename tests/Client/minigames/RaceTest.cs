/*
 * Sets up the racing minigame for user 7 and gives derived tests two ways into a race. StartAlone
 * returns once the race is running, while JoinMatch stops short of that: the test must still send
 * a TrackSeed before there is a track to drive. Messages pass through Receive, which pushes them
 * on topic racing:1 and steps once, so their effect can be asserted on the next line.
 */
using Glimmerock.Minigames.Race;

namespace Glimmerock.Tests;

/// <summary>Base of tests on the real race, with the server and the other player (user 8, "uid8") played by the test.</summary>
public abstract class RaceTest : SignedInTest
{
    protected RaceTest()
    {
        (User.FirebaseId, User.UserName) = ("uid7", "U7");
        Injection.Register(Stub.Of<ILanguage>(_ => "[username]"));
        Injection.Register(Stub.Of<Snapshots.ISnapshot>(member =>
            member == nameof(Snapshots.ISnapshot.CreateSnapshot) ? 1 : true));
        Spawn(new Loader().OnObject("Loader")).Init();
        Backend.Answer("POST /api/users/uid7/gold-earned", "{}");
        ConnectSocket();
        Spawn(MinigameControlsLayout.Build());
        Game = Spawn(RacingMenuLayout.Build());
        Step();
    }

    protected RacingMinigame Game { get; }

    protected static RacingMinigameGameplayManager Race => Scenes.Find<RacingMinigameGameplayManager>()!;

    protected void StartAlone(int seed)
    {
        // Must come before StartGame, because the generated track is drawn from Rng; the same seed
        // then gives the same track.
        Rng.Seed(seed);
        GameLoop.Run(Game.StartGame);
        StepUntil(() => Race.raceStarted);
    }

    /// <summary>As participant 2, who is sent the track.</summary>
    protected void JoinMatch()
    {
        Receive("match", "{'match_id':'1','users':[{'id':8,'username':'U8','avatar':{}},{'id':7,'username':'U7','avatar':{}}]}");
        GameLoop.Run(Game.StartGame);
        Step();
        FromOpponent(RacingCustomActions.Ready, "Ready");
    }

    protected void FromOpponent(string actionType, string message) =>
        Receive("custom_msg", $"{{'actionType':'{actionType}','message':'{message}','firebase_uid':'uid8'}}");

    protected void Receive(string eventName, string payload)
    {
        Socket.Receive("racing:1", eventName, payload);
        Step();
    }
}
