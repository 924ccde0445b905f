namespace Glimmerock.Minigames.Jump;

/// <summary>The model "SpaceJump": its menu, the way out of a running game, and the result.</summary>
static class SpaceJumpLayout
{
    public static SpaceJumpMinigame Build()
    {
        var back = Ui.BackButton("BackToGames");
        var onePlayer = Ui.PrimaryButton("OnePlayer", "play").Localized(LangKeys.MINIGAME_ONE_PLAYER);
        var (tilt, buttons) =
            (Ui.TabButton("Tilt").Localized(LangKeys.MINIGAME_TILT),
                Ui.TabButton("Buttons").Localized(LangKeys.MINIGAME_BUTTONS));
        var controls = TabsLayout.Row("ControlChoice", buttons.AsTab(), tilt.AsTab());
        var menu = Menu(back, onePlayer, controls, out var face);

        var (outcome, earned, bonus) = (Ui.Title(), Ui.Heading().Named("Earned"), Ui.Heading().Named("BonusCoins"));
        var prize = Ui.EmptyPicture("Prize", 220, 180);
        var again = Ui.PrimaryButton("PlayAgain", "refresh").Localized(LangKeys.MINIGAME_PLAY_AGAIN);
        var toMenu = Ui.QuietButton("GoToMain").Localized(LangKeys.MINIGAME_GO_TO_MAIN).With(new WayOut());
        var rewards =
            Ui.Inset(Reward(LangKeys.MINIGAME_PLAYING, earned), Reward(LangKeys.MINIGAME_BONUS, bonus)).Spacing(8).FillWidth();
        var result = Ui.Window(outcome, null, prize, rewards, Ui.Row(toMenu, again)).Named("Result").Width(560).Inactive();
        var background = Ui.Backdrop("backdrops/night").Inactive();
        var quit = Ui.CloseButton("QuitJump");

        var game = new SpaceJumpMinigame
        {
            gameplayPrefab = new Template<SpaceJumpGameplayManager>(TowerLayout.Build),
            mainMenu = menu,
            replayMenu = result,
            background = background.Owner,
            YouWinText = outcome,
            coinsEarnedText = earned,
            bonusCoinsText = bonus,
            PlayerHeadMainMenu = face,
            ShowOutcome = won => prize.Sprite = Art.Get(won ? "minigames/trophy" : "minigames/medal_silver"),
        };
        back.OnClick(() => game.minigameManager?.ReturnToCarousel());
        onePlayer.OnClick(game.StartGame);
        again.OnClick(game.Replay);
        toMenu.OnClick(game.GoMenu);
        quit.OnClick(game.GoMenu);

        tilt.Interactable = PlatformServices.Current.MotionSensor is not null;
        controls.SetTab(tilt.Interactable && SpaceJumpValues.Tilt ? 1 : 0);
        controls.OnTabSelected += index => game.SetTilt(index == 1);

        return game.OnObject(nameof(Game.SpaceJump),
            Ui.Screen("JumpHud", quit.Anchor(Anchors.TopRight, -24, -24)),
            Ui.Screen("JumpMenus", MinigamesLayout.MenusOrder, background, result, menu),
            MinigamesLayout.Music("music/jump"));
    }

    static SceneObject Menu(Button back, Button onePlayer, TabManager controls, out SpriteRenderer face)
    {
        var suit = SpaceSuitLayout.Build(out face).With(Motion.Sway(8, 4));
        var multiplayer = Ui.BrandButton("Multiplayer", "users").Localized(LangKeys.MINIGAME_MULTIPLAYER).Width(360)
            .Containing(
                Ui.Badge(Ui.Text().Localized(LangKeys.MINIGAME_COMING_SOON), Palette.Accent).Anchor(Anchors.TopRight, 16, 14));
        multiplayer.Interactable = false;

        var window = Ui.Window(Ui.Title().Localized(LangKeys.MINIGAME_SPACE_JUMP), null,
            Ui.Picture("minigames/spaceship", 185, 110),
            Ui.Heading().Localized(LangKeys.MINIGAME_GET_TO_THE_SPACESHIP_FIRST).FillWidth(),
            onePlayer.Width(360),
            multiplayer,
            Ui.Divider(),
            Ui.Note().Localized(LangKeys.MINIGAME_SELECT_CONTROLS),
            controls);

        return Ui.Full("JumpMenu",
            Ui.Backdrop("backdrops/night"),
            Ui.Picture("minigames/planet_ringed").Anchor(Anchors.TopLeft, 24, -24),
            Stage.Of("Astronaut", suit.Scaled(170)).Anchor(Anchors.Left, 340, -40),
            window.WithBack(back).Width(520).Anchor(Anchors.Right, -96));
    }

    static SceneObject Reward(string key, Label amount) =>
        Ui.Strip(Ui.Text().Localized(key).Left(), Ui.Picture("ui/gold", 36, 36), amount.Width(40)).Spacing(8);
}
