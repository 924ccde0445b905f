/*
 * Keeps the chosen game and slides the strip so that its entry stands in the middle. OnUpdate
 * counts down the delay and reads the d-pad, the primary button and the touch; steps from these
 * and from taps on entries go through ChangeMinigame, which raises SelectEvent so that the entries
 * redraw themselves. Select closes the menu and passes the game to MinigameManager, which later
 * reopens it with ToggleMenu and Initialize.
 */
namespace Glimmerock.Minigames.Shell;

/// <summary>
/// The carousel of minigames. The d-pad, a swipe or a tap on a neighbour steps it; the primary button opens a game.
/// </summary>
public sealed class MinigameMenuManager : Component
{
    /// <summary>
    /// Seconds that must pass between steps. The slide takes half, 0.2, so it is over before the
    /// next step reads the strip's position.
    /// </summary>
    const float inputDelayAux = 0.4f;
    /// <summary>
    /// What acceleration must exceed for a swipe to count. It grows by 2 a second while the touch
    /// moves, so about 0.15 seconds of movement is enough.
    /// </summary>
    const float SwipeStrength = 0.3f;

    readonly List<SceneObject> InstantiatedMinigames = [];
    /// <summary>
    /// Initialize leaves this and the strip's position alone, so the carousel comes back at the
    /// game last chosen.
    /// </summary>
    Game currentGameSelected = Game.Racing;
    float inputDelay = inputDelayAux, acceleration;
    bool inMenu = true;
    Vector2 fp, lp;

    /// <summary>Raised after every step.</summary>
    public event Action? SelectEvent;

    public required SceneObject minigamesParent { get; init; }
    public required SceneObject minigamesMenu { get; init; }
    public required Template<MinigameMenuItem> minigameMenuPrefab { get; init; }
    public required SceneObject menuContainer { get; init; }
    public required Label coinsText { get; init; }
    public required Label loadingText { get; init; }
    public required Label ChooseAGameText { get; init; }

    public float unitsToMoveSelectingGame { get; init; } = 620;

    static Dictionary<Game, MinigameInformation> miniGamesDictionary => Injection.Require<IGameData>().GetAllMinigamesForMenu();

    static MinigameInputManager InputMinigame => MinigameInputManager.Singleton!;

    public Game GetCurrentMinigameSelected() => currentGameSelected;

    /// <summary>Makes the entries afresh; opening a game destroyed them.</summary>
    public void Initialize() => Run(SetUp());

    /// <summary>
    /// Closing destroys the entries, but opening makes none: the caller must follow it with
    /// Initialize.
    /// </summary>
    public void ToggleMenu(bool enabled)
    {
        inMenu = enabled;
        menuContainer.SetActive(enabled);
        if (!enabled)
            RemoveEntries();
    }

    public void Select(MinigameInformation information)
    {
        ToggleMenu(false);
        this.GetInParents<MinigameManager>()!.LoadGame(information);
    }

    /// <summary>One step, towards the sign of <paramref name="x"/>. A refused step still uses up the delay.</summary>
    public void ChangeMinigame(float x)
    {
        if (inputDelay > 0)
            return;

        inputDelay = inputDelayAux;
        // Just the sign counts, so a tap on an entry two places away still moves by one.
        var direction = x < 0 ? -1 : 1;
        // The check takes the values of Game to be consecutive; a gap between them would end the
        // carousel there.
        if (!Enum.IsDefined(currentGameSelected + direction))
            return;

        var from = minigamesParent.Position with { X = minigamesParent.LocalPosition.X };
        // The strip moves against the step: with a width of 560, going from the first game to the
        // second takes it from 0 to -560.
        minigamesMenu.TweenLocalPosition(from - (Vector3.UnitX * direction * unitsToMoveSelectingGame), inputDelayAux / 2);
        // Changed before the event is raised, because the entries compare themselves with it when
        // they redraw.
        currentGameSelected += direction;
        Guarded.Raise(SelectEvent);
    }

    protected override void OnStarted()
    {
        Initialize();
        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(ChooseAGameText, LangKeys.MINIGAME_CHOOSE_A_GAME);
        loadingText.Text = language.GetTextByKey(LangKeys.Loading) + "...";
        Injection.Require<ILoading>().Unload();
    }

    protected override void OnUpdate()
    {
        if (!inMenu)
            return;

        if (inputDelay > 0)
            inputDelay -= Clock.DeltaTime;
        else if (InputMinigame.GetHorizontal() is not 0 and var axis)
            ChangeMinigame(axis);

        if (InputMinigame.PrimaryButton && currentGameSelected != Game.ComingSoon)
        {
            // Select has closed the menu, so the frame ends here and a swipe cannot step a
            // carousel that is gone.
            Select(miniGamesDictionary[currentGameSelected]);
            return;
        }

        StepForSwipe();
        TrackTouch();
    }

    IEnumerator<Wait> SetUp()
    {
        inMenu = true;
        coinsText.Text = $"{Injection.Require<IGameData>().GetUserInformation().Gold}";
        yield return Wait.Until(static () => Injection.Get<ILoader>() is not null);

        // Clearing after the wait lets overlapping calls replace each other's entries instead of
        // doubling them.
        RemoveEntries();
        // The dictionary's order sets the places: 0, 560, 1120 for a width of 560. ChangeMinigame
        // moves one width for each value of Game, so both orders must agree.
        foreach (var (index, information) in miniGamesDictionary.Values.Index())
        {
            var entry = minigameMenuPrefab.Create(minigamesParent).At(index * unitsToMoveSelectingGame, 0);
            InstantiatedMinigames.Add(entry.Owner);
            entry.Initialize(information, this);
        }
    }

    void RemoveEntries()
    {
        // Drops the handlers of the entries about to be destroyed, and those of any other listener
        // too.
        SelectEvent = null;
        InstantiatedMinigames.ForEach(entry => entry.Destroy());
        InstantiatedMinigames.Clear();
    }

    void StepForSwipe()
    {
        var swipe = lp - fp;
        if (acceleration <= SwipeStrength || inputDelay > 0 || MathF.Abs(swipe.X) <= MathF.Abs(swipe.Y))
            return;

        Log.Info(swipe.X > 0 ? "right" : "left");
        // Negated because the strip follows the finger: a swipe to the right brings in the
        // previous game.
        ChangeMinigame(-swipe.X);
    }

    void TrackTouch()
    {
        switch (Pointer.Touch)
        {
            // A swipe outlives its touch. From 1, acceleration needs 0.7 seconds to fall to 0.3,
            // so a long swipe can go on stepping after the finger has lifted.
            case TouchPhase.None: acceleration = MathF.Max(0, acceleration - Clock.DeltaTime); break;
            case var _ when InputMinigame.AnyButton(): break;
            case TouchPhase.Began: (acceleration, fp, lp) = (0, Pointer.Position, Pointer.Position); break;
            case TouchPhase.Moved:
                (acceleration, lp) = (acceleration > 1 ? 1 : acceleration + (2 * Clock.DeltaTime),
                Pointer.Position); break;
            case TouchPhase.Ended: lp = Pointer.Position; break;
        }
    }
}
