/*
 * Builds the object tree of the minigames' scene and wires its two managers together. The root
 * carries MinigameManager and MinigameMenuManager, with the controls, the carousel, the holder for
 * the running game and the loading screen as its children. The menu manager makes the carousel's
 * cards through Entry, and MinigameManager puts the loaded game into the holder.
 */
namespace Glimmerock.Minigames.Shell;

/// <summary>The minigames' scene: the carousel, the on-screen controls, and the place where a game is loaded.</summary>
static class MinigamesLayout
{
    /// <summary>A game's own HUD goes below the controls, and its menus above.</summary>
    public const int ControlsOrder = CanvasOrder.Scene + 10, MenusOrder = CanvasOrder.Scene + 20;

    public static SceneObject Build()
    {
        var (strip, games) = (new SceneObject("Strip"), new SceneObject("Games"));
        var (title, gold, loadingWord) = (Ui.Banner(size: 44), Ui.Heading().Named("GoldAmount"), Ui.Banner());
        var camera = new Camera { Size = Screen.Height / 2f }.OnObject("StripCamera").At(0, -24, -100);
        var back = Ui.PictureButton("BackToRoom", "hud/places").With(new WayOut())
            .With(new LoadSceneButton { Scene = GameScenes.RoomScene, SceneUnload = GameScenes.Minigames });

        // This is the menu manager's menuContainer, so the camera, the strip, the HUD and the
        // music go off together when a game opens. The game holder and the loading screen stand
        // outside it and are not affected.
        var carousel = new SceneObject("Carousel",
            Ui.Screen("Arcade", CanvasOrder.Backdrop, Ui.Backdrop("backdrops/arcade").ClickThrough()),
            camera.With(new RenderTextureRaycast { portalCamera = camera }),
            strip,
            Ui.Screen("CarouselHud",
                back.Anchor(Anchors.TopLeft, 24, -24),
                title.Anchor(Anchors.Top, 0, -40),
                Ui.Chip(Ui.Picture("ui/gold", 36, 36), gold).Height(48).Anchor(Anchors.TopRight, -24, -32)),
            Music("music/minigames"));
        // One above MenusOrder, so that it also covers a game's own menus. It starts inactive, and
        // MinigameManager switches it on.
        var loading = Ui.Screen("LoadingGame", MenusOrder + 1, Ui.Backdrop("backdrops/arcade"),
            Ui.Column(Ui.Spinner(64, Color.White), loadingWord)).Inactive();

        // The strip is both the parent of the entries and the object that slides, so they travel
        // with it. At 560 apart, a chosen card 520 wide and a neighbour scaled to 0.7, 364 wide,
        // leave 560 - 260 - 182 = 118 units between them.
        var menu = new MinigameMenuManager
        {
            minigamesParent = strip, minigamesMenu = strip, unitsToMoveSelectingGame = 560, minigameMenuPrefab = new(Entry),
            menuContainer = carousel,
            coinsText = gold, loadingText = loadingWord, ChooseAGameText = title,
        };
        var face = SnapshotLayout.SpriteMaker();
        // Both managers sit on the root rather than in the carousel, so they stay active while it
        // is hidden, and the menu finds MinigameManager through GetInParents.
        return new SceneObject(GameScenes.Minigames,
                MinigameControlsLayout.Build(), carousel, games, loading,
                face.With(new MinigamePlayerAvatar { HeadSnapshotAvatarSprite = face }))
            .With(new MinigameManager { menuManager = menu, minigameParent = games, loadingGame = loading }, menu);
    }

    /// <summary>A loop that plays while its object is active, unless the sound is off.</summary>
    public static AudioSource Music(string name) => new AudioSource
    {
        Clip = AudioClip.Get(name), Loops = true, PlaysWhenEnabled = true,
        IsMuted = KeyValueStore.Device.GetInt(PersistentValues.SoundOff) == 1,
    }.OnObject("Music");

    /// <summary>
    /// Each run makes its own caption, which ShowCaption captures, so one entry never writes over
    /// another's name.
    /// </summary>
    static MinigameMenuItem Entry()
    {
        // The name stands on a plaque inside the card's lower edge, where a tap on it still reaches the card.
        var caption = Ui.Banner(size: 36).OneLine().HugWidth(max: 440);
        var plaque = Ui.Row(caption).Named("Plaque").Padding(32, 0).HugWidth(min: 280).Height(64)
            .Anchor(Anchors.Bottom, 0, 24)
            .With(new Shape
            {
                Color = Palette.Brand, Radius = Shape.Pill, Lip = 6, LipColor = Palette.Brand.Darker(0.3f), BorderWidth = 4,
                BorderColor = Color.White, ShadowBlur = 12, ShadowColor = Palette.Shadow, BlocksPointer = false,
            }, Motion.Pulse(0.04f, 1.6f));
        // The plaque lies inside the picture, so it stays hidden along with it until
        // MinigameMenuItem has loaded both sprites.
        var picture = Ui.EmptyPicture("Picture", 520, 380).Containing(plaque);
        // The box is what RenderTextureRaycast hits, so its size must follow the picture's. The
        // menu item goes on the same object, where the ray's result looks for it.
        var entry = WorldCanvas.Of("Entry", 1, picture).With(new BoxVolume(new Vector3(520, 380, 10)));
        return entry.Owner.Add(new MinigameMenuItem
        {
            ImageComponent = picture,
            Plaque = plaque,
            ShowCaption = game => caption.Named($"{game}Entry").Localized(game switch
            {
                Game.Racing => LangKeys.MINIGAME_RACING,
                Game.SpaceJump => LangKeys.MINIGAME_SPACE_JUMP,
                _ => LangKeys.MINIGAME_COMING_SOON,
            }),
        });
    }
}
