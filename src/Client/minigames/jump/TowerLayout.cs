/*
 * Assembles the jump game as one tree of scene objects. Build makes the player first, because the
 * follow camera and the climb gauge are wired to it, then the view, which the finish line takes in
 * turn, and at the end it lists the pieces as children of the tower. TowerPartsLayout supplies the
 * platforms, coins, rival and finish. World y grows upward from the underside of the floor at 0.
 * Walls, camera limits, gravity and jump speeds are worked out from the same few constants, so
 * they stay in agreement when one of those changes.
 */
namespace Glimmerock.Minigames.Jump;

/// <summary>One game's world: the launch pad, the sky up into space, the player, the rival and the finish.</summary>
static class TowerLayout
{
    const float ViewSize = 7;
    /// <summary>
    /// ViewSize is half the view's height, so this is half its width: on a 16:9 screen the view
    /// reaches about 12.4 units to either side of its middle.
    /// </summary>
    const float HalfWidth = ViewSize * Screen.Width / Screen.Height;

    // How far from the middle the astronaut may fly: a little past the outermost platforms, short of the climb gauge on
    // the right and of the steering pad's side on the left.
    const float Reach = 9;
    const float FloorHeight = 2;
    /// <summary>
    /// The player's Body and SpeedToRise both read this. A change makes jumps quicker or slower,
    /// yet they still peak at the heights given in Player.
    /// </summary>
    const float Gravity = 26;

    // The scenery is drawn for a view 18 units wide.
    const float SceneryScale = 1.4f;

    /// <summary>
    /// Y is a plain world height here. The three lists below hold SeenAt instead, which Depth has
    /// to convert before it can place a picture.
    /// </summary>
    static readonly (string Art, float X, float Y, float Scale)[] Sky = [
        ("cloud_1", -9, 12, 1.2f), ("cloud_2", 7, 17, 1.3f), ("cloud_2", -6, 24, 1), ("cloud_1", 9, 30, 0.9f),
            ("cloud_1", -2, 36, 0.7f),
        ("planet_moon", -9.5f, 50, 1.4f), ("planet_ocean", 7.5f, 66, 1.1f), ("planet_ringed", -8.5f, 82, 1.6f),
        ("planet_amber", 8, 97, 1.2f), ("planet_moon", -8, 122, 0.8f), ("planet_ringed", 7, 138, 1.2f),
    ];

    // Three depths of scenery, each placed by the height of the climb at which it passes the middle of the view.
    const float FarFollow = 0.7f, MiddleFollow = 0.35f, NearFollow = -0.4f;

    static readonly (string Art, float X, float SeenAt, float Scale)[] Far = [
        ("nebula", -4, 26, 3), ("nebula", 6, 50, 3.4f), ("nebula", -5, 74, 3.2f), ("nebula", 4, 96, 3.6f),
    ];

    static readonly (string Art, float X, float SeenAt, float Scale)[] Middle = [
        ("balloon", 9.5f, 8, 1.1f), ("balloon", -10, 18, 0.8f), ("sky_island", -9.2f, 28, 1.2f), ("balloon", 10, 38, 0.7f),
        ("sky_island", 8.6f, 50, 1.1f), ("satellite", -9.6f, 66, 1), ("comet", 8.5f, 82, 1.2f), ("comet", -8, 94, 0.9f),
    ];

    static readonly (string Art, float X, float SeenAt, float Scale)[] Near = [
        ("cloud_2", 10.5f, 12, 1.7f), ("cloud_1", -11, 22, 1.5f), ("cloud_2", 11, 32, 1.3f), ("cloud_1", -10.5f, 42, 1.1f),
    ];

    public static SpaceJumpGameplayManager Build()
    {
        var player = Player(out var face).At(0, FloorHeight);
        // Spans y -0.5 to 169.5 and is exactly as wide as the view, which leaves the confined
        // camera no room sideways. It is disabled because it serves as the confiner's shape, not
        // as something to bump into.
        var limits = Collider.Of(new Rect(-HalfWidth, FloorHeight - 2.5f, 2 * HalfWidth, 170)).Disabled().OnObject("Limits");
        var view = new FollowCamera { Size = ViewSize, Follow = player.Owner, FollowOffset = Vector2.UnitY, Damping = 0.12f }
            .OnObject("View").With(new Confiner { BoundingShape = limits });
        var stars = SpriteRenderer.Of("minigames/stars", -90).At(0, 42).Scaled(SceneryScale);
        var camera = new Camera { Size = ViewSize, Background = Palette.Ink }.OnObject("JumpCamera").At(0, 0, -10)
            .With(new CameraDirector(), new BackgroundLoop { levels = [stars] });

        // Platforms and coins are passed as templates around a builder, so that copies can be made
        // during play, while the rival and the finish are built once, here. The rival's 1.2 is
        // half the height of its 2.4 collider, which puts its lower edge on the floor at y 2.
        var game = new SpaceJumpGameplayManager
        {
            platformPrefab = new Template(() => TowerPartsLayout.Platform("platform", Tags.Platform)),
            platformJumpPrefab = new Template(() => TowerPartsLayout.Platform("platform_special", Tags.SpecialPlatform)),
            coinPrefab = new Template(TowerPartsLayout.Coin),
            AI = TowerPartsLayout.Rival().At(HalfWidth - 2.5f, FloorHeight + 1.2f),
            Gradient = SpriteRenderer.Of("minigames/space_gradient", -100).At(0, -1).Scaled(HalfWidth + 1, 1).Owner,
            FinishLineScript = TowerPartsLayout.Finish(view, HalfWidth, SceneryScale).At(0, 200),
            PlatformsParent = new SceneObject("Platforms"),
            minSpaceBetweenPlatforms = 2.2f,
            maxSpaceBetweenPlatforms = 2.6f,
            minXArea = -6,
            maxXArea = 6,
            aiMinSpeed = 0.035f,
            aiMaxSpeed = 0.047f,
        };

        // A piece assigned to a property above also has to be listed here to join the tower's
        // tree. Drawing goes by sorting order and not by place in this list: gradient -100, far
        // sky -95, stars -90, middle sky -85, Sky -80, launch pad -50, near sky -30. The finish
        // line, rival, coins and player come in front of those.
        return game.OnObject("Tower",
            Meter(player.Owner, game.AI, game.FinishLineScript.Owner, face),
            camera, view, limits, game.Gradient, stars,
            Depth("FarSky", camera, FarFollow, -95, Far), Depth("MiddleSky", camera, MiddleFollow, -85, Middle),
            new SceneObject("Sky", Sky.Select(Scenery)), Depth("NearSky", camera, NearFollow, -30, Near),
            SpriteRenderer.Of("minigames/launch_pad", -50).At(0, FloorHeight).Scaled(SceneryScale),
            Solid("Floor", new Rect(-HalfWidth, 0, 2 * HalfWidth, FloorHeight), Layer.Ground),
            Solid("LeftWall", new Rect(-Reach - 1.5f, 0, 1.5f, 200), Layer.Wall),
            Solid("RightWall", new Rect(Reach, 0, 1.5f, 200), Layer.Wall),
            game.PlatformsParent, game.AI, game.FinishLineScript, player);
    }

    /// <summary>The upward speed that carries the player this high.</summary>
    static float SpeedToRise(float height) => MathF.Sqrt(2 * Gravity * height);

    /// <summary>Along the right edge, under the way out; the rival's rocket and the player's face climb it.</summary>
    static SceneObject Meter(SceneObject climber, SceneObject rival, SceneObject finish, SpriteRenderer face)
    {
        // The marks travel this far. The track is 16 longer and starts 8 lower, so it sticks out
        // by 8 at both ends, which is the radius of its rounded caps.
        const float Length = 336;
        var climberFace = Ui.EmptyPicture("Face", 36, 36);
        var climberMark = Ui.Area("ClimberMark", 44, 44, climberFace).Anchor(Anchors.Bottom)
            .With(new Shape { Color = Color.White, Radius = Shape.Pill, BorderWidth = 3, BorderColor = Palette.Brand });
        var rivalMark = Ui.Area("RivalMark", 36, 36, Ui.Picture("minigames/rocket[body]", 22, 34)).Anchor(Anchors.Bottom);
        var track = Ui.Area("Track", 16, Length + 16).Anchor(Anchors.Bottom, 0, -8)
            .With(new Shape
            {
                Color = Palette.Ink.WithAlpha(0.55f), Radius = Shape.Pill, BorderWidth = 2, BorderColor = Color.White,
            });
        var gauge = Ui.Area("Gauge", 48, Length,
                track, Ui.Picture("minigames/spaceship", 64, 38).Anchor(Anchors.Top, 0, 40), rivalMark, climberMark)
            .Anchor(Anchors.Right, -40, -24).ClickThrough();
        return Ui.Screen("ClimbMeter", MinigamesLayout.ControlsOrder - 1, gauge).With(new ClimbMeter
        {
            Climber = climber, Rival = rival, Finish = finish, Face = face, ClimberMark = climberMark,
            ClimberFace = climberFace, RivalMark = rivalMark, Length = Length,
        });
    }

    static PlayerSpaceJump Player(out SpriteRenderer face)
    {
        // Raised by half its height so that the origin lies at the feet, where the collider below
        // also starts. That is why placing the player at FloorHeight stands it on the floor. The
        // extra Drawing object lets the figure be moved or turned without its collider.
        var suit = SpaceSuitLayout.Build(out face).At(0, SpaceSuitLayout.Height / 2);
        suit.Require<SortingGroup>().SortingOrder = 10;
        var drawing = new SceneObject("Drawing", suit);
        var puff = new ParticleEmitter
        {
            Sprites = [Art.Get("minigames/star")], Burst = 7, Direction = (190, 350), Speed = (2, 4), Lifetime =
                (0.3f, 0.5f), SortingOrder = 9,
        }.OnObject("Puff");

        // The three jump fields hold launch speeds despite their names. SpeedToRise gives the
        // square root of 2 * 26 * height: a rise of 5.6 needs about 17.1, 7.5 needs about 19.7 and
        // 11 needs about 23.9. Walls are among the Body's solids but not in whatIsGround, so they
        // stop the player without counting as something to stand on.
        return new PlayerSpaceJump
        {
            speed = 10,
            whatIsGround = Layer.Ground,
            jumpHeight = SpeedToRise(5.6f),
            superJumpHeight = SpeedToRise(7.5f),
            specialPlatformJumpHeight = SpeedToRise(11),
            movingThresholdToSuperJump = 0.45f,
            avatarTransform = drawing,
            spaceSuit = suit,
            playerHead = face,
            animator = suit.Require<Animator>(),
            particles = puff,
            JumpSounds = [AudioClip.Get("effects/jump_1"), AudioClip.Get("effects/jump_2")],
        }.OnObject("Jumper", drawing, puff).Tagged(Tags.Player).With(
            Collider.Of(new Rect(-0.45f, 0, 0.9f, SpaceSuitLayout.Height)),
            new Body { Gravity = Gravity, Solids = Layer.Ground | Layer.Wall },
            new AudioSource());
    }

    static SpriteRenderer Scenery((string Art, float X, float Y, float Scale) thing) =>
        SpriteRenderer.Of("minigames/" + thing.Art, -80).At(thing.X, thing.Y).Scaled(thing.Scale).With(
            Motion.Bob(new Vector2(0.4f, 0), 9));

    /// <summary>
    /// The same follow value must go to RestingHeight and to SkyDepth: the first picks the resting
    /// place from which the second's movement brings a picture to mid-view at its SeenAt height.
    /// </summary>
    static SceneObject Depth(string name, Camera camera, float follow, int order,
        IEnumerable<(string Art, float X, float SeenAt, float Scale)> things) =>
        new SceneObject(name, things.Index().Select(each =>
        {
            var (index, (art, x, seenAt, scale)) = each;
            var drift = art switch
            {
                "cloud_1" or "cloud_2" => new Vector2(0.8f, 0),
                "comet" => new Vector2(1.2f, 0.3f),
                _ => new Vector2(0, 0.3f),
            };
            // Both the second argument and the phase depend on the place in the list, so that
            // neighbours don't move in step: the third picture gets 9 and 3.4, the fourth 10 and
            // 5.1.
            var motion = Motion.Bob(drift, 7 + index);
            motion.Phase = index * 1.7f;
            return SpriteRenderer.Of("minigames/" + art, order).At(x, SkyDepth.RestingHeight(seenAt, follow)).Scaled(scale)
                .With(motion);
        })).With(new SkyDepth { View = camera, Follow = follow });

    /// <summary>
    /// The object stays at the origin, so the box is in world coordinates. The walls cover x -10.5
    /// to -9 and 9 to 10.5, which puts their inner faces at Reach.
    /// </summary>
    static Collider Solid(string name, Rect box, Layer layer) => Collider.Of(box).OnObject(name).OnLayer(layer);
}
