/*
 * Builds the menu tree of the racing game, wires its buttons and hands back the finished
 * RacingMinigame. Build first runs the field initialisers, which make the manager and its labels,
 * then the constructor, which makes the game, and then Assemble, which fills the panels. Panels go
 * through Add, so that match can show and hide them by enum value, while the results stay outside
 * that list. From then on control lies with the button handlers, which close over game and match,
 * and with match, which opens panels as news of the opponent arrives.
 */
using static Glimmerock.Minigames.Race.Menus.RacingMultiplayerManager.RacingMultiplayerMenu;
using Panel = Glimmerock.Minigames.Race.Menus.RacingMultiplayerManager.RacingMultiplayerMenu;

namespace Glimmerock.Minigames.Race.Menus;

/// <summary>
/// The model "Racing": the panels around the race and the results above them, and where each button leads.
/// </summary>
sealed class RacingMenuLayout
{
    const float PanelWidth = 600;

    /// <summary>
    /// The manager writes into these labels later, so a panel below must contain these same
    /// instances. With timerMatchMaking left unset, a search lasts its default of 30 seconds.
    /// </summary>
    readonly RacingMultiplayerManager match = new()
    {
        waitingForPlayerText = Message(), WeCantFindAnyMatchText = Message(), RematchNotAvailable = Message(),
        FriendNotAvailableText = Message(),
        LeftTheMatchText = Message(), UsernameOpponentText = Ui.Title().OneLine(), JoinedText = Message(),
        OpponentAvatarSnapshot = SnapshotLayout.Portrait(AvatarSnapshotSource.TYPE_SNAPSHOT.FACE, 200),
        Notice = BannedLayout.SuspensionPanel(),
    };

    /// <summary>
    /// Shared by ShowOutcome, which sets the sprite, and Results, which places the picture in its
    /// window.
    /// </summary>
    readonly Image prize = Ui.EmptyPicture("Prize", 200, 180);
    readonly RacingMinigame game;

    RacingMenuLayout() => game = new RacingMinigame
    {
        gameplayPrefab = RaceLayout.Build,
        container = Ui.Screen("RacingMenus", MinigamesLayout.MenusOrder),
        background = Ui.Full("Background", Ui.Backdrop("backdrops/arcade")),
        mainMenu = Ui.Full(nameof(MainMenu)),
        replayMenu = Ui.Full(nameof(Replay)),
        YouWinText = Ui.Title(), coinsEarnedText = Ui.Heading().Named("CoinsEarned"),
        bonusCoinsText = Ui.Heading().Named("BonusCoins"),
        ShowOutcome = won => prize.Sprite = Art.Get(won ? "minigames/trophy" : "minigames/medal_silver"),
    };

    public static RacingMinigame Build() => new RacingMenuLayout().Assemble();

    static Label Message() => Ui.Heading().FillWidth();

    static Button Wide(Button button, string key, Action action) => button.Localized(key).OnClick(action).FillWidth();

    static SceneObject Window(string titleKey, Button? close, params ISceneNode[] content) =>
        Ui.Window(Ui.Title().Localized(titleKey), close, content).Width(PanelWidth);

    RacingMinigame Assemble()
    {
        // Goes in first, so that it lies beneath the panels added after it.
        game.container.Containing(game.background);
        Add(Panel.MainMenu, game.mainMenu.Containing(Window(LangKeys.MINIGAME_RACING,
            Ui.CloseButton("BackToGames").OnClick(() => game.minigameManager!.ReturnToCarousel()),
            Ui.Row(Ui.Picture("minigames/kart_red", 230, 112), Ui.Picture("minigames/flag", 134, 150)).Spacing(32),
            Wide(Ui.PrimaryButton("OnePlayer", "user"), LangKeys.RACING_One_Player, Alone),
            Wide(Ui.BrandButton("Multiplayer", "users"), LangKeys.MINIGAME_MULTIPLAYER, () => match.Open(ChooseMatchmaking)))));

        AddMatchmaking();
        Add(SelectControls, Controls());
        Add(SelectCars, Cars(out var garage));

        // The results are no panel of the menus, so news of the opponent shows over them and leaves them in place.
        game.container.Containing(game.replayMenu.Containing(Results()).Inactive());
        AddDeadEnds();

        // Must follow the last Add: Open hides only what menuList already holds, so a panel added
        // later would stay visible over the main menu.
        match.Open(Panel.MainMenu);
        // Above the menus, the race and the arcade's loading screen.
        var notices = Ui.Screen("RacingNotices", MinigamesLayout.MenusOrder + 2, match.Notice);
        return game.OnObject("Racing", game.container, garage, notices).With(match);
    }

    /// <summary>A race alone once the opponent has gone would still wait for them, so the old match is left first.</summary>
    void Alone()
    {
        if (game.IsMultiplayerGame())
            game.GoMenu();
        // Comes last, because Open replaces whichever panel GoMenu has left showing.
        match.Open(SelectControls);
    }

    /// <summary>
    /// JoinLobby merely adds its panel to those showing, so the panel that held the button has to
    /// be hidden before it runs.
    /// </summary>
    Action Afresh(Action next) => () =>
    {
        match.ResetAllMenues();
        next();
    };

    void Add(Panel panel, SceneObject content)
    {
        // Both steps are needed: the container displays the panel, and the list entry is what lets
        // Open and ResetAllMenues reach it.
        match.menuList.Add(new RacingMultiplayerMenuItems(content.Named($"{panel}"), panel));
        game.container.Containing(content);
    }

    void AddMatchmaking()
    {
        Add(ChooseMatchmaking, Window(LangKeys.RACING_HOW_TO_PLAY, Close(),
            FriendPickerLayout.Build(match),
            Ui.Row(Ui.Divider(), Ui.Note().Localized(LangKeys.NAUTH_OR), Ui.Divider()).FillWidth(),
            Wide(Ui.BrandButton("FindSomeone", "search"), LangKeys.RACING_FIND_SOMEONE, Afresh(match.JoinLobby))));
        Add(FindingPlayer, Waiting(Message().Localized(LangKeys.RACING_FINDING_SOMEONE_ONLINE)));
        // Takes the manager's own label, since this text names the opponent, where the search
        // above has a fixed one.
        Add(WaitingForPlayer, Waiting(match.waitingForPlayerText));
        // Has no button: two seconds after the opponent's portrait is ready, the manager moves on
        // to SelectControls.
        Add(UsernameJoined, Ui.Card(
            Ui.Row(Ui.Picture("minigames/versus", 160, 160),
                match.OpponentAvatarSnapshot), match.UsernameOpponentText, match.JoinedText).Spacing(8).Width(PanelWidth));
    }

    /// <summary>Every way on from these first leaves whatever match is still held.</summary>
    void AddDeadEnds()
    {
        // The combined delegate runs in order, GoMenu and then next, so the panel that next opens
        // is the one left showing.
        Action Leaving(Action next) => game.GoMenu + next;
        // Builds a new button on each call, so that the panels using it do not share one.
        Button Computer() => Wide(Ui.BrandButton("PlayAgainstZumbry", "gamepad"),
            LangKeys.RACING_PLAY_AGAINST_ZUMBRY, Leaving(() => match.Open(SelectControls)));
        Button OtherFriend() => Wide(Ui.PrimaryButton("InviteOtherFriend", "user_add"),
            LangKeys.RACING_INVITE_OTHER_FRIEND, Leaving(() => match.Open(ChooseMatchmaking)));
        SceneObject Sorry(Label message, Button first) => Ui.Card(
            Ui.Picture("ui/empty_friends"), message, first, Computer(), Wide(Ui.QuietButton("GoMenu"),
                LangKeys.MAIN_MENU, game.GoMenu)).Width(PanelWidth);

        // The search that timed out has already left the lobby, so this joins it again and starts
        // a new wait.
        Add(WeCantFindMatch, Sorry(match.WeCantFindAnyMatchText,
            Wide(Ui.PrimaryButton("KeepWaiting", "clock"), LangKeys.RACING_KEEP_WAITING, Afresh(match.JoinLobby))));
        Add(CantFindFriend, Sorry(match.FriendNotAvailableText, OtherFriend()));
        Add(NoRematch, Sorry(match.RematchNotAvailable, OtherFriend()));
        // Needs no button either, as the manager opens the main menu one second later.
        Add(LeftMatch, Ui.Card(Ui.Picture("ui/oops"), match.LeftTheMatchText).Width(PanelWidth));
    }

    /// <summary>
    /// Going back runs CancelSearch, which leaves the lobby before it returns to the menu.
    /// </summary>
    SceneObject Waiting(Label message) => Ui.Card(
        Ui.Picture("minigames/kart_blue"), message, Ui.Spinner(),
        Ui.QuietButton("GoBack", "back").Localized(LangKeys.RACING_GO_BACK).With(new WayOut()).OnClick(match.CancelSearch))
        .Spacing(24).Width(PanelWidth);

    SceneObject Controls()
    {
        static Button Option(string name, string art, string key) =>
            Ui.Tile(Ui.Picture(art, 128, 128), Ui.Heading().Localized(key)).Size(240, 200).Pressable(name);

        var (buttons, tilt) = (Option("Buttons", "minigames/dpad_neutral", LangKeys.MINIGAME_BUTTONS),
            Option("Tilt", "minigames/tilt", LangKeys.MINIGAME_TILT));
        // Without a motion sensor the tile stays in place but is disabled, and the group below
        // fades it to half.
        tilt.Interactable = PlatformServices.Current.MotionSensor is not null;
        tilt.With(new UiGroup { Alpha = tilt.Interactable ? 1 : 0.5f });
        // Sets both marks together, so that exactly one option looks chosen.
        void Choose(bool useTilt)
        {
            game.SetTilt(useTilt);
            (buttons.Look.IsChosen, tilt.Look.IsChosen) = (!useTilt, useTilt);
        }

        // Each showing clicks the buttons option, which runs Choose(false): the panel opens with a
        // valid choice, and tilt has to be picked anew.
        return Window(LangKeys.RACING_Select_Controls, Close(),
                Ui.Row(buttons.OnClick(() => Choose(false)), tilt.OnClick(() => Choose(true))),
                Ui.Text().Localized(LangKeys.RACING_TILT_TUTORIAL).Tint(Palette.SoftInk).FillWidth(),
                Ui.PrimaryButton("ChooseControls", "check").Localized(LangKeys.RACING_Choose)
                    .OnClick(() => match.Open(SelectCars)))
            .With(new SetControlsOnStartRacing { SelectButton = () => buttons });
    }

    /// <param name="garage">Holds the showroom, which cameras would not see on a canvas, and the sound that
    /// outlives the panel.</param>
    SceneObject Cars(out CarSelectionManager garage)
    {
        // Twice the 520 by 280 of the preview picture in each direction, which keeps the
        // proportions and gives finer detail.
        var picture = new RenderTarget(1040, 560);
        // Starts at 150 degrees and gains 40 for each unit of time, so a full turn takes 360 / 40
        // = 9.
        var turntable = KartModel.Build(out var paint, out var driver)
            .With(new Motion(static (kart, _, time) => kart.LocalEuler = new Vector3(0, 150 + (time * 40), 0)));
        var camera = new Camera
        {
            IsPerspective = true, FieldOfView = 32, Layers = Layer.Preview, SmoothLayers = Layer.Preview, Target = picture,
        }.OnObject("PreviewCamera").At(0, 3, -6.4f);
        // Aimed only after At has placed the camera, since the direction depends on where it
        // stands.
        camera.Owner.LookAt(new Vector3(0, 0.95f, 0));

        // The camera draws the Preview layer alone, so the kart must be on it to appear.
        // ShownWithPanel wakes the showroom.
        var showroom = new SceneObject("Showroom", turntable, camera).OnLayer(Layer.Preview).Inactive();
        // The handlers below need this local, because a lambda cannot capture an out parameter.
        var selection = garage =
            new CarSelectionManager { CarSkinnedMesh = paint, DriverSkinnedMesh = driver }.OnObject("Garage", showroom);
        garage.DisposeOnDestroy(picture);
        // ToList makes the projection run once. Left lazy, each pass over it would build new
        // swatches and add their entries to carSkinMenus again.
        var colors = KartModel.Skins.Select(skin =>
        {
            var swatch = Ui.IconButton($"Car_{skin.Car}", "check", skin.carColor, 64)
                .OnClick(() => selection.SetCarSkin((int)skin.Car));
            selection.carSkinMenus.Add(new CarSkinMenu(skin) { selectionObject = swatch.Owner.Children[0] });
            return swatch;
        }).ToList();

        // The stored skin is read afresh at each showing and its number is used as an index, so
        // KartModel.Skins must list the colours in enum order, counting from 0.
        return Window(LangKeys.RACING_Choose, Close(),
                Ui.Inset(Ui.EmptyPicture("Preview", 520, 280).Set(image => image.Sprite = Sprite.FromTexture(picture)))
                    .Padding(0),
                Ui.Row(colors),
                Ui.PrimaryButton("StartRace", "flag").Localized(LangKeys.RACING_LETS_PLAY)
                    .OnClick(selection.Confirm).OnClick(() => game.minigameManager!.StartGame()))
            .With(new SetControlsOnStartRacing { SelectButton = () => colors[(int)CarSelectionManager.StoredSkin] },
                new ShownWithPanel(showroom));
    }

    SceneObject Results()
    {
        static SceneObject Line(string key, Label amount) =>
            Ui.Strip(Ui.Text().Localized(key).Left(), amount, Ui.Picture("ui/gold", 36, 36)).Spacing(8).Height(60);

        // The null leaves out a close button, so the two buttons at the bottom are the ways on.
        return Ui.Window(game.YouWinText, null,
            prize.With(Motion.Sway(3, 2)),
            Line(LangKeys.MINIGAME_PLAYING, game.coinsEarnedText),
            Line(LangKeys.MINIGAME_BONUS, game.bonusCoinsText),
            Ui.Row(
                Wide(Ui.QuietButton("GoToMenu", "home").With(new WayOut()), LangKeys.MINIGAME_GO_TO_MAIN, game.GoMenu),
                Wide(Ui.PrimaryButton("Rematch", "refresh"), LangKeys.RACING_REMATCH, game.Replay))
                    .FillWidth()).Width(PanelWidth);
    }

    Button Close() => Ui.CloseButton().OnClick(game.GoMenu);

    /// <summary>
    /// Carries a panel's visibility over to an object elsewhere in the tree, which hiding the panel
    /// would not reach.
    /// </summary>
    sealed class ShownWithPanel(SceneObject companion) : Component
    {
        protected override void OnEnabled() => companion.SetActive(true);

        protected override void OnDisabled() => companion.SetActive(false);
    }
}
