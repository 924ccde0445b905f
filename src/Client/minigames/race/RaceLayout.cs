/*
 * Builds the object tree for one race and wires its parts together. The markers, coin label and
 * start camera are made first because the karts take them, then the gameplay manager receives the
 * karts and the interface, and last everything is hung under one object. RacingMinigame adds that
 * object to the scene and destroys it when the race stops, so nothing here is reused between
 * races.
 */
namespace Glimmerock.Minigames.Race;

/// <summary>One race: the track's tools, two karts, the camera with its sky, and the HUD.</summary>
static class RaceLayout
{
    public static SceneObject Build(RacingMinigame minigame)
    {
        var (ownMarker, otherMarker) = (Marker(out var ownFace), Marker(out var otherFace));
        var coins = Ui.Heading("00").Named("Coins");
        var sky = Ui.Picture("minigames/sky_panorama").Named("Sky");
        // FarDepth also matters to RaceHorizon, which measures the horizon at nine tenths of it,
        // 171 units ahead.
        var camera = new Camera
        {
            IsPerspective = true, FarDepth = 190, Haze = RaceScenery.FarGrass, SmoothLayers = Layer.All & ~Layer.Ground,
        }.OnObject("RaceCamera");
        // Shared by the player's kart and ChaseCamera: while it is enabled the camera stays in
        // front of the kart. The other kart gets null, so it has no hold on the camera.
        var startCamera = new StartCamera().OnObject("StartCamera");

        // Without an avatar singleton the sprite becomes null and the marker keeps an empty face.
        ownFace.Sprite = MinigamePlayerAvatar.Singleton?.GetFace();
        otherFace.Sprite = Art.Get("brand/icon");
        var own = KartLayout.Build(RacingPath.Right, ownMarker, ownFace, coins, startCamera);
        var other = KartLayout.Build(RacingPath.Mid, otherMarker, otherFace, coins, startCamera: null);

        // Just enough for a clean drive to beat the computer.
        other.MaxSpeed = minigame.IsMultiplayerGame() ? own.MaxSpeed : own.MaxSpeed - 0.4f;

        var race = new RacingMinigameGameplayManager
        {
            racingMiniGame = minigame, mainPlayer = own, opponent = other, CarSkins = KartModel.Skins,
            TrackManager = TrackLayout.Build(),
            MusicPlayer = new RacingMusicPlayer().OnObject("Music"),
            StartCountText = Ui.Banner(size: 144).Named("Countdown").Tint(Palette.Gold)
                .With(new EaseIn { FromScale = 1.8f }).Inactive(),
            LoadingText = Ui.Banner(size: 40),
            PressToAccelerate = Ui.Banner(size: 26),
            TopBarCanvas = Ui.ProgressBar(out var fill, RacingMinigameGameplayManager.PlacementTravel + 10, 24),
            TopBarPlacement = fill,
            LoadingScreen = Ui.Screen("RaceLoading", MinigamesLayout.MenusOrder),
        };

        // Filled after the manager exists because the column shows the manager's own labels. The
        // quit button here and the one in the HUD both call AbandonRace, so leaving pays no gold
        // at either stage.
        race.LoadingScreen.Containing(
            Ui.Backdrop("backdrops/sunset"),
            Ui.Dimmer(),
            Ui.Column(Ui.Picture("minigames/kart_red"), race.LoadingText, race.PressToAccelerate, Ui.Spinner(48, Color.White)),
            Ui.CloseButton("QuitRace").OnClick(minigame.AbandonRace).Anchor(Anchors.TopLeft, 24, -24));
        // The bar is 10 wider than PlacementTravel and the markers start 5 in from its left end,
        // so after the full 1000 they stop 5 short of the right end. The zero-sized area gives
        // both the same starting point.
        race.TopBarCanvas.Anchor(Anchors.Top, 0, -40).Containing(
            Ui.Picture("minigames/flag", 50, 56).Anchor(Anchors.Right, 40, 16),
            Ui.Area("Start", 0, 0, otherMarker, ownMarker).Anchor(Anchors.Left, 5, 0));

        // RaceHorizon slides the sky sideways by up to half its width as the camera turns, so a
        // second copy follows on the right and overlaps by 1 to hide the seam. ChaseCamera is
        // added ahead of RaceHorizon, which reads the camera position that ChaseCamera sets.
        return race.OnObject("Race",
            Ui.Screen("Sky", CanvasOrder.Backdrop,
                sky.Containing(Ui.Picture("minigames/sky_panorama").Anchor(Anchors.Left, sky.Box.Width - 1, 0))),
            own, other, race.TrackManager, race.MusicPlayer, startCamera,
            camera.With(new ChaseCamera(own.CarGraphicsTransform, startCamera),
                new RaceHorizon(sky.Box, RaceScenery.Meadow().As(out var meadow).Owner)),
            meadow,
            Ui.Screen("RaceHud",
                race.TopBarCanvas,
                Ui.Chip(Ui.Picture("minigames/coin", 36, 36), coins).Height(48).Anchor(Anchors.TopRight, -24, -96),
                Ui.CloseButton("QuitRace").OnClick(minigame.AbandonRace).Anchor(Anchors.TopLeft, 24, -28),
                race.StartCountText.Anchor(Anchors.Center, 0, 130)),
            race.LoadingScreen).Owner;
    }

    /// <summary>A kart's place on the progress bar: its driver's face in a ring of its colour.</summary>
    static Shape Marker(out Image face) => new Shape { Radius = Shape.Pill, BorderWidth = 3, BorderColor = Color.White }
        .OnObject("Marker", Ui.EmptyPicture("Face", 44, 44).As(out face)).Size(56);
}
