namespace Glimmerock.Minigames.Jump;

/// <summary>The jumping game's menu and results. Each game is a fresh copy of the gameplay template.</summary>
public sealed class SpaceJumpMinigame() : AbstractMinigame(Game.SpaceJump)
{
    const int CoinsPerWin = 6;
    const int CoinsPerLose = 3;

    SceneObject? gameplayInstance;
    bool AIWon;

    public required Template<SpaceJumpGameplayManager> gameplayPrefab { get; init; }
    public required SceneObject mainMenu { get; init; }
    public required SceneObject replayMenu { get; init; }

    /// <summary>Behind the result.</summary>
    public required SceneObject background { get; init; }

    public required Label YouWinText { get; init; }
    public required Label coinsEarnedText { get; init; }
    public required Label bonusCoinsText { get; init; }
    public required SpriteRenderer PlayerHeadMainMenu { get; init; }

    /// <summary>Dresses the result for a win or a loss.</summary>
    public required Action<bool> ShowOutcome { get; init; }

    public override void StartGame()
    {
        // The coins of an abandoned game are not paid in the next.
        (AIWon, SpaceJumpValues.Bonus) = (false, 0);
        mainMenu.SetActive(false);
        gameplayInstance?.Destroy();
        gameplayInstance = gameplayPrefab.Create(Owner).Set(game => game.spaceJumpMinigame = this).Owner;
    }

    /// <summary>The game goes on until the player arrives too.</summary>
    public override void OpponentWin() => AIWon = true;

    public override void UserEnds()
    {
        var (earned, bonus) = (AIWon ? CoinsPerLose : CoinsPerWin, SpaceJumpValues.Bonus);
        SpaceJumpValues.Bonus = 0;
        language.SetTextByKey(YouWinText, AIWon ? LangKeys.MINIGAME_YOU_LOSE : LangKeys.MINIGAME_YOU_WIN);
        (coinsEarnedText.Text, bonusCoinsText.Text) = ($"{earned}", $"{bonus}");
        gameData.GetUserInformation().AddGold(earned + bonus);

        ShowOutcome(!AIWon);
        ShowResult(true);
        gameplayInstance?.Destroy();
    }

    public void SetTilt(bool on)
    {
        PlatformServices.Current.MotionSensor?.Enabled = on;
        SpaceJumpValues.Tilt = on;
    }

    public void Replay()
    {
        ShowResult(false);
        StartGame();
    }

    public void GoMenu()
    {
        ShowResult(false);
        gameplayInstance?.Destroy();
        mainMenu.SetActive(true);
    }

    protected override void OnStarted()
    {
        SpaceJumpValues.Bonus = 0;
        Run(SpaceSuitLayout.ShowFace(PlayerHeadMainMenu));
    }

    protected override void OnEnabled() => ShowActionButton(false);

    protected override void OnDisabled() => ShowActionButton(true);

    /// <summary>
    /// This game needs only the d-pad, and the button would cover the rival's lane. The second button, which no game uses,
    /// stays hidden throughout.
    /// </summary>
    static void ShowActionButton(bool isShown) => MinigameInputManager.Singleton?.PrimaryImage.SetActive(isShown);

    void ShowResult(bool isShown)
    {
        background.SetActive(isShown);
        replayMenu.SetActive(isShown);
    }
}
