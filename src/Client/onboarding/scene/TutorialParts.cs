namespace Glimmerock.Onboarding.Scene;

/// <summary>The bubbles and pointers that the tutorial's layouts share. Places are screen pixels from the bottom left.</summary>
static class TutorialParts
{
    public static readonly Vector2 RoomsButton = new(56, 58);
    public static readonly Vector2 FurnitureButton = new(144, 58);
    public static readonly Vector2 MinigamesButton = new(232, 58);
    public static readonly Vector2 PetsButton = new(320, 58);
    public static readonly Vector2 ChatButton = new(1224, 58);

    /// <summary>The middle of a bubble that speaks to the player, over the avatar's head.</summary>
    public static readonly Vector2 Overhead = new(640, 540);

    /// <summary>Centres it on a point of the screen.</summary>
    public static T Placed<T>(this T node, Vector2 place) where T : ISceneNode =>
        node.Anchor(Anchors.BottomLeft, place.X, place.Y).Pivot(Anchors.Center);

    /// <summary>A hidden layer over the whole screen that grows out of <paramref name="origin"/> when it bounces in.</summary>
    public static SceneObject Sheet(string name, Vector2 origin, params IEnumerable<ISceneNode> children) =>
        Ui.Full(name, children).Pivot(origin / Screen.Size).Inactive();

    /// <summary>The first sprite tag is the gem, the second the gold coin.</summary>
    public static Label Message(float size = 28, float maxWidth = 560) =>
        Ui.Title().Named("Message").Sized(size).WithSprites("ui/gem", "ui/gold").HugWidth(max: maxWidth);

    public static SceneObject Bubble(params IEnumerable<ISceneNode> content) =>
        Ui.Column(content).Named("Bubble").Padding(new Edges(32, 20, 32, 26)).With(new Shape
        {
            Color = Palette.Panel, Radius = 32, Lip = 6, LipColor = Palette.Brand.Darker(0.25f),
            BorderWidth = 4, BorderColor = Palette.Brand,
            ShadowBlur = 16, ShadowColor = Palette.Shadow, BlocksPointer = false,
        });

    /// <summary>A bobbing arrow whose tip is at the object's position. It points down until it is turned.</summary>
    public static SceneObject Arrow() => Ui.Area("Arrow", 0, 0,
        Ui.Picture("onboarding/arrow", 60, 70).Anchor(Anchors.Bottom, 0, 8).With(Motion.Bob(new Vector2(0, 8), 0.9f)));

    public static SceneObject ArrowOver(Vector2 hudButton) => Arrow().Placed(hudButton + new Vector2(0, 44));

    /// <summary>A hand that points up, with its fingertip as its pivot.</summary>
    public static Image Hand() => Ui.Picture("onboarding/hand", 78, 87).Pivot(Art.Get("onboarding/hand").Pivot);

    /// <summary>A hand that keeps tapping the object's position from below.</summary>
    public static SceneObject TappingHand(out Image hand) => Ui.Area("Hand", 0, 0,
        Ui.Area("Target", 0, 0).As(out var target),
        Hand().As(out hand).At(20, -32).With(new OnboardingHandAnimation { target = target }));

    /// <summary>A ring that keeps spreading and fading.</summary>
    public static Image Ripple(float size)
    {
        var ring = Ui.Picture("onboarding/tap_circle", size, size);
        return ring.With(new Animator(new AnimationClip("Ripple", 1, time =>
            (ring.Owner.LocalScale, ring.Alpha) = (new Vector3(0.7f + (0.6f * time)), 1 - (time * time)), loops: true)));
    }

    /// <summary>Gives the object an animator that fades it out for good on this trigger.</summary>
    public static SceneObject FadingOn(this SceneObject node, string trigger)
    {
        var group = node.GetOrAdd<UiGroup>();
        return node.Playing(trigger, 0.3f, share => group.Alpha = 1 - share);
    }

    /// <summary>Gives the object an animator that waits for the trigger, poses from 0 to 1, and stays there.</summary>
    public static SceneObject Playing(this SceneObject node, string trigger, float seconds, Action<float> pose)
    {
        var animator = new Animator(
            new AnimationClip("Waiting", 0, static _ => { }), new AnimationClip(trigger, seconds, time => pose(time / seconds)));
        animator.Base.OnTrigger(trigger, trigger);
        return node.With(animator);
    }
}
