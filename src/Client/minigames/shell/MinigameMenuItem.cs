namespace Glimmerock.Minigames.Shell;

/// <summary>One entry of the carousel. It stays hidden until both its pictures have loaded.</summary>
public sealed class MinigameMenuItem : Component
{
    const float UnselectedY = -48;

    // The neighbours stand back, smaller and in shade, so that the chosen game is plainly the one to play.
    const float UnselectedScale = 0.7f;
    static readonly Color Shaded = new(0.66f, 0.62f, 0.84f);

    MinigameInformation? minigameInfo;
    MinigameMenuManager? minigameMenu;
    Sprite? SelectedSprite, UnselectedSprite;
    Game idGame;

    public required Image ImageComponent { get; init; }

    /// <summary>Dresses the entry for its game.</summary>
    public required Action<Game> ShowCaption { get; init; }

    /// <summary>Bears the caption. Only the chosen entry shows it: a neighbour's would be cut by the screen's edge.</summary>
    public SceneObject? Plaque { get; init; }

    bool IsSelected => minigameMenu?.GetCurrentMinigameSelected() == idGame;

    public Game GetIdGame() => idGame;

    public void Initialize(MinigameInformation information, MinigameMenuManager menu) => Run(SetUp(information, menu));

    /// <summary>A tap: opens the selected entry, or steps towards another.</summary>
    public void Select()
    {
        if (!IsSelected)
            minigameMenu?.ChangeMinigame(idGame - minigameMenu.GetCurrentMinigameSelected());
        else if (idGame != Game.ComingSoon)
            SelectDirectly();
    }

    public void SelectDirectly() => minigameMenu?.Select(minigameInfo!);

    public void SetSpriteImage()
    {
        (ImageComponent.Sprite, ImageComponent.Color) = IsSelected ? (SelectedSprite, Color.White) : (UnselectedSprite, Shaded);
        Plaque?.SetActive(IsSelected);
    }

    public void SetMovement()
    {
        this.TweenLocalPosition(Owner.LocalPosition with { Y = IsSelected ? 0 : UnselectedY }, 0.3f);
        Owner.TweenScale(IsSelected ? 1 : UnselectedScale, 0.3f);
    }

    IEnumerator<Wait> SetUp(MinigameInformation information, MinigameMenuManager menu)
    {
        ImageComponent.SetActive(false);
        (idGame, minigameInfo, minigameMenu) = (information.idGame, information, menu);
        ShowCaption(idGame);
        yield return Wait.For(MinigamePictures.Load(idGame, selected: true, sprite => SelectedSprite = sprite));
        yield return Wait.For(MinigamePictures.Load(idGame, selected: false, sprite => UnselectedSprite = sprite));

        menu.SelectEvent += SetSpriteImage;
        menu.SelectEvent += SetMovement;
        SetSpriteImage();
        yield return Wait.NextFrame;

        SetMovement();
        ImageComponent.SetActive(true);
    }
}
