/*
 * Takes a race from loading to its result. Against the computer, OnStarted builds a random track
 * and runs InitializeGame at once. In a match, Handshake waits until both clients are ready,
 * player one builds a track and sends its seed, and the arrival of that seed in
 * ManageCustomMessages starts InitializeGame on both sides. The result goes to RacingMinigame,
 * which shows it and pays. A track that can't be built abandons the race.
 */
namespace Glimmerock.Minigames.Race;

/// <summary>
/// One race: the ready handshake of a match, the track, the countdown, the progress bar and the report of its end.
/// </summary>
public sealed class RacingMinigameGameplayManager : Component
{
    /// <summary>How far the karts' icons move over the whole race.</summary>
    public const float PlacementTravel = 1000;

    /// <summary>
    /// Zero until InitializeGame measures the track, which has to happen before anything divides by
    /// it.
    /// </summary>
    float raceTotalDistance;
    bool LocalPlayerReady, OpponentReady, hasTrack;

    public required RacingMinigame racingMiniGame { get; init; }
    public required Label StartCountText { get; init; }
    public required Label LoadingText { get; init; }
    public required Label PressToAccelerate { get; init; }
    public required Shape TopBarPlacement { get; init; }
    public required SceneObject TopBarCanvas { get; init; }
    public required SceneObject LoadingScreen { get; init; }
    public required IReadOnlyList<CarSkin> CarSkins { get; init; }
    public required RacingMinigameTrackManager TrackManager { get; init; }
    public required RacingMusicPlayer MusicPlayer { get; init; }
    public required CarController mainPlayer { get; init; }
    public required CarController opponent { get; init; }

    public bool IsMultiplayerMatch { get; private set; }

    public bool raceStarted { get; private set; }

    /// <summary>Kept, since the karts still speak on this topic as the race is torn down.</summary>
    public string MatchId { get; private set; } = "";

    static string OwnUserId => $"{Injection.Require<IGameData>().GetUserInformation().UserId}";

    /// <summary>Player one builds the track, and starts on the echo of its seed.</summary>
    bool IsPlayerOne => racingMiniGame.MultiplayerManager.IsPlayerOne(OwnUserId);

    public IReadOnlyList<CarSkin> GetCarSkins() => CarSkins;

    public float GetRaceTotalDistance() => raceTotalDistance;

    /// <summary>
    /// The race's length is how far along the path the point nearest the goal lies, not the length
    /// of the whole path.
    /// </summary>
    public void SetRaceTotalDistance(BezierPath path) =>
        raceTotalDistance = path.ClosestDistance(TrackManager.GetGoal().Position);

    public void InitializeAI() { }

    /// <summary>
    /// Ends the race rather than declaring a victory: if OpponentWon was called earlier, PlayerEnd
    /// shows and pays a defeat.
    /// </summary>
    public void PlayerWon(int extraCoins = 0) => racingMiniGame.PlayerEnd(extraCoins);

    /// <summary>Against the computer the player still drives to the goal, and only then sees the defeat.</summary>
    public void OpponentWon(int multiplayerExtraCoins = 0)
    {
        // StopRace clears the defeat flag, so a late report that set it again would carry over
        // into the next race.
        if (!racingMiniGame.IsRacing)
            return;

        racingMiniGame.OpponentWin();
        if (IsMultiplayerMatch)
            racingMiniGame.PlayerEnd(multiplayerExtraCoins);
    }

    public void Send(string actionType, string message) =>
        SimpleSocketManager.Instance.SendCustomActionRacing(MatchId, actionType, message);

    public void MultiplayerMatchEnded(IncomingEventRacingMatchFinished result)
    {
        // Any winner other than this player's own id counts as a defeat. The coins grabbed are
        // passed on in both cases.
        if (result.winnerId != OwnUserId)
            OpponentWon(mainPlayer.CoinsGrabbed);
        else
            PlayerWon(mainPlayer.CoinsGrabbed);
    }

    public void ManageCustomMessages(IncomingEventRacingCustomMessage message)
    {
        if (message.actionType == RacingCustomActions.Ready && !message.IsOwn())
        {
            OpponentReady = true;
        }
        else if (message.actionType == RacingCustomActions.TrackSeed && IsPlayerOne == message.IsOwn() && hasTrack == IsPlayerOne)
        {
            // Player one gets here on its own echo with its track already built, so it goes
            // straight to the start. Player two gets here on the other's message without a track
            // and builds one from the seed first; a repeated seed then finds hasTrack true and is
            // ignored.
            if (hasTrack || KeepOrAbandon(TrackManager.CreatePathFromSeed(message.eventMessage ?? "")))
                Run(InitializeGame());
        }
    }

    protected override void OnCreated() => TopBarCanvas.SetActive(false);

    /// <summary>
    /// The mode and match id are copied once, so later changes to the player list don't alter how
    /// this race ends. An empty seed from the track manager means that building failed.
    /// </summary>
    protected override void OnStarted()
    {
        (IsMultiplayerMatch, MatchId) = (racingMiniGame.IsMultiplayerGame(), racingMiniGame.GetMatchId());
        var language = Injection.Require<ILanguage>();
        LoadingText.Text = language.GetTextByKey(LangKeys.Loading) + "...";
        language.SetTextByKey(PressToAccelerate, LangKeys.RACING_PRESS_ACCELERATE);

        if (IsMultiplayerMatch)
            Run(Handshake());
        else if (KeepOrAbandon(TrackManager.CreateRandomizedPath() != ""))
            Run(InitializeGame());
    }

    /// <summary>
    /// The fill is the share of the track driven, so 300 of 1200 gives 0.25. The test avoids
    /// dividing by zero while loading.
    /// </summary>
    protected override void OnUpdate() =>
        TopBarPlacement.FillAmount = raceTotalDistance > 0 ? mainPlayer.GetDistanceTravelled() / raceTotalDistance : 0;

    /// <summary>The second "Ready" is for a client whose race started too late to hear the first.</summary>
    IEnumerator<Wait> Handshake()
    {
        // Subscribed before the first Ready is sent, so that a quick answer is not missed.
        new SocketSubscriptions()
            .On<IncomingEventRacingMatchFinished>(SocketEventTypes.RACING_MATCH_FINISH, MultiplayerMatchEnded)
            .On<IncomingEventRacingCustomMessage>(SocketEventTypes.RACING_CUSTOM_MESSAGE, ManageCustomMessages)
            .DisposeWith(this);
        LocalPlayerReady = true;
        Send(RacingCustomActions.Ready, RacingCustomActions.Ready);
        yield return Wait.Until(() => LocalPlayerReady && OpponentReady);

        Send(RacingCustomActions.Ready, "");
        // Player two stops at the first test and builds nothing here. An empty seed abandons the
        // race instead of being sent.
        if (IsPlayerOne && TrackManager.CreateRandomizedPath() is var seed && KeepOrAbandon(seed != ""))
            Send(RacingCustomActions.TrackSeed, seed);
    }

    bool KeepOrAbandon(bool wasBuilt)
    {
        if (!wasBuilt)
        {
            Log.Error("The race's track could not be built.");
            racingMiniGame.AbandonRace();
        }

        // Stores the outcome as well as returning it, and ManageCustomMessages relies on the
        // stored value.
        return hasTrack = wasBuilt;
    }

    /// <summary>
    /// The pauses add up to 7.7 seconds before "GO!": 1 for loading, 3.7 for the camera and 3 for
    /// the count. RacingMusicPlayer changes from intro to loop after 7.5, so altering one calls for
    /// altering the other. The 3.7 also leaves room for the 3.4 second swing of ChaseCamera.
    /// </summary>
    IEnumerator<Wait> InitializeGame()
    {
        CarController[] karts = [mainPlayer, opponent];
        MinigameInvitation.Allow(false);
        MusicPlayer.PlayIntro();
        yield return Wait.RealSeconds(1);

        LoadingScreen.SetActive(false);
        SetRaceTotalDistance(TrackManager.GetMidPath());
        foreach (var kart in karts)
        {
            kart.myPathFollower.distanceTravelled = PathFollower.StartingDistance;
            kart.SetCarColor();
            // Turns distance driven into marker movement: a track 800 long gives 1.25 per unit. It
            // needs the total measured just above.
            kart.SetPlacementImageAmountToMovePerMeter(PlacementTravel / raceTotalDistance);
            kart.StartCamAnimation();
        }

        yield return Wait.RealSeconds(3.7f);

        for (var count = 3; count > 0; count--)
        {
            ShowCount($"{count}", eRacingSound.FA_Count_Down_Beep);
            yield return Wait.RealSeconds(1);
        }

        ShowCount("GO!", eRacingSound.FA_Count_Down_End_2);
        TopBarCanvas.SetActive(true);
        Array.ForEach(karts, kart => kart.StartRace());
        raceStarted = true;
        yield return Wait.RealSeconds(1);

        StartCountText.SetActive(false);
    }

    /// <summary>Shown anew each time, so that every number eases in.</summary>
    void ShowCount(string text, eRacingSound sound)
    {
        StartCountText.SetActive(false);
        StartCountText.Text = text;
        StartCountText.SetActive(true);
        // Plays on this object's own source, so the beeps don't cut off the music, which has a
        // source of its own.
        RacingSound.Play(this, sound);
    }
}
