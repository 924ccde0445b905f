/*
 * Owns the life of a race and the menus around it. StartGame hides the menus and adds the race
 * under this object; the race then reports back through OpponentWin and PlayerEnd, or is dropped
 * through AbandonRace. StopRace is the common way out and clears the state of the race. A non-null
 * gameplayInstance is what marks a race as running, and the multiplayer manager's player list
 * decides whether it counts as a match.
 */
namespace Glimmerock.Minigames.Race;

/// <summary>The kart race's root: it starts a race from the menus, shows the results and pays the gold.</summary>
public sealed class RacingMinigame() : AbstractMinigame(Game.Racing)
{
    public const int CoinsPerWin = 6, CoinsPerLose = 3;

    SceneObject? gameplayInstance;
    Sequence? resultsMusic;
    bool OpponentWon;
    string MatchId = "";

    public required Func<RacingMinigame, SceneObject> gameplayPrefab { get; init; }
    public RacingMultiplayerManager MultiplayerManager => this.Require<RacingMultiplayerManager>();

    /// <summary>The menus around the race.</summary>
    public required SceneObject container { get; init; }
    public required SceneObject replayMenu { get; init; }
    public required SceneObject mainMenu { get; init; }
    public required SceneObject background { get; init; }
    public required Label coinsEarnedText { get; init; }
    public required Label bonusCoinsText { get; init; }
    public required Label YouWinText { get; init; }

    /// <summary>Dresses the results for a victory or a defeat.</summary>
    public required Action<bool> ShowOutcome { get; init; }

    public bool IsRacing => gameplayInstance is not null;

    /// <summary>
    /// Read afresh at each call, so the answer can change once GoMenu resets the players.
    /// </summary>
    public bool IsMultiplayerGame() => MultiplayerManager.racingPlayers.Count > 0;

    public string GetMatchId() => MatchId;

    public void SetMatchId(string matchId) => MatchId = matchId;

    public override void StartGame()
    {
        if (IsRacing)
            return;

        MinigameInvitation.Allow(false);
        container.SetActive(false);
        ToggleVolume(mute: true);
        gameplayInstance = Scenes.Add(gameplayPrefab(this), Owner);
    }

    /// <summary>
    /// Records the defeat and ends nothing. It has to come before PlayerEnd, which takes an unset
    /// flag as a victory.
    /// </summary>
    public override void OpponentWin() => OpponentWon = true;

    /// <summary>The server's verdict and the kart's own fallback may both come; only the first ends the race and pays.</summary>
    public void PlayerEnd(int extraCoins = 0)
    {
        if (!IsRacing)
            return;

        // Coins picked up on the track are added to this in either case: with 4 of them a win pays
        // 10 and a defeat 7.
        var earned = OpponentWon ? CoinsPerLose : CoinsPerWin;
        AudioResultsScreen(playerWon: !OpponentWon);
        language.SetTextByKey(YouWinText, OpponentWon ? LangKeys.MINIGAME_YOU_LOSE : LangKeys.MINIGAME_YOU_WIN);
        (coinsEarnedText.Text, bonusCoinsText.Text) = ($"{earned}", $"{extraCoins}");
        ShowOutcome(!OpponentWon);
        MultiplayerManager.ResetAllMenues();
        replayMenu.SetActive(true);
        // Has to follow the lines that read OpponentWon, since it clears the flag. It also makes
        // IsRacing false, which is what turns a second report away.
        StopRace();
        gameData.GetUserInformation().AddGold(earned + extraCoins);
    }

    /// <summary>Leaves a race that cannot go on, or that the player gives up, with no gold.</summary>
    public void AbandonRace()
    {
        // The order matters little to the player but both steps are needed: StopRace removes the
        // race, and GoMenu leaves the match, if there is one, and opens the main menu.
        StopRace();
        GoMenu();
    }

    /// <summary>Brings the menus back in place of the race, if there is one.</summary>
    public void StopRace()
    {
        ToggleVolume(mute: false);
        background.SetActive(true);
        container.SetActive(true);
        gameplayInstance?.Destroy();
        (gameplayInstance, OpponentWon) = (null, false);
        MinigameInvitation.Allow(true);
    }

    public void AudioResultsScreen(bool playerWon)
    {
        ToggleVolume(mute: false);
        playAudio(playerWon ? eRacingSound.FA_Win_Stinger_1_1 : eRacingSound.FA_Lose_Stinger_1_1, loop: false);
        // The looping jingle waits 4 seconds for the stinger. The pending sequence is kept so that
        // playAudio can cancel it: if the player presses replay after 2 seconds, the jingle
        // doesn't cut into the next music.
        resultsMusic = After(Wait.Seconds(4),
            () => playAudio(playerWon ? eRacingSound.FA_Win_Jingle_Loop : eRacingSound.FA_Lose_Jingle_Loop));
    }

    public void Replay()
    {
        playAudio(eRacingSound.FA_Loading_Screen_Jingle_Loop);
        if (!IsMultiplayerGame())
        {
            StartGame();
            return;
        }

        // A rematch needs the other player too, so this asks the server and shows the waiting
        // state instead of starting a race.
        replayMenu.SetActive(false);
        MultiplayerManager.WaitingForPlayerRematch();
        SimpleSocketManager.Instance.RacingPlayAgain(MatchId);
    }

    public void GoMenu()
    {
        MinigameInvitation.Allow(true);
        if (IsMultiplayerGame())
        {
            // The quit message goes out before leaving, while this client is still in the match,
            // and both calls need MatchId before it is emptied.
            SimpleSocketManager.Instance.SendCustomActionRacing(MatchId, RacingCustomActions.QuitMatch, "");
            SimpleSocketManager.Instance.LeaveMatch(MatchId);
            MatchId = "";
            MultiplayerManager.ResetPlayers();
        }

        playAudio(eRacingSound.FA_Loading_Screen_Jingle_Loop);
        MultiplayerManager.StopSearch();
        MultiplayerManager.ResetAllMenues();
        replayMenu.SetActive(false);
        mainMenu.SetActive(true);
    }

    public void SetTilt(bool tilt)
    {
        // On a device with no motion sensor the assignment is skipped, but the choice is still
        // stored.
        PlatformServices.Current.MotionSensor?.Enabled = tilt;
        KeyValueStore.Device.SetInt("Tilt", tilt ? 1 : 0);
    }

    public void ToggleVolume(bool mute) => this.GetOrAdd<AudioSource>().Volume = mute ? 0 : 1;

    public void LoadTest() => Scenes.Load("TestCars");

    public void playAudio(eRacingSound sound, bool loop = true)
    {
        resultsMusic?.Stop();
        // Set on every call because one audio source is reused, and a stinger would otherwise
        // inherit the looping of the music before it.
        RacingSound.Play(this, sound).Loops = loop;
    }

    protected override void OnStarted()
    {
        language.SetTextByKey(YouWinText, LangKeys.RACING_Awesome);
        KeyValueStore.Device.SetInt("Bonus", 0);
    }

    /// <summary>
    /// Covers removal in the middle of a race, when StopRace has not run to lift the block on
    /// invitations.
    /// </summary>
    protected override void OnDestroyed() => MinigameInvitation.Allow(true);
}
