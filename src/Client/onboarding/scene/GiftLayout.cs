/*
 * Builds the gift's popup from a bubble, a box, glitter, a hand and two currency counters. The
 * bursting of the box and the fading of the hand wait for triggers named by OnboardingWelcomeGift,
 * so the looks are defined here and the moment by the step. The counters go under the props and
 * not under the popup, though the popup still lists them among its extra objects.
 */
using static Glimmerock.Onboarding.Scene.TutorialParts;

namespace Glimmerock.Onboarding.Scene;

/// <summary>The welcome gift: its popup, the box that bursts open, and the counters that fly out of it.</summary>
static class GiftLayout
{
    /// <summary>Where the gem counter comes to rest.</summary>
    public static readonly Vector2 GemCounter = new(1060, 678);

    static readonly Vector2 Place = new(392, 288);

    /// <param name="props">Takes the counters, which stay when the popup has gone.</param>
    public static OnboardingGenericPopUp Build(SceneObject props)
    {
        var message = Message();
        // Made before the box, because the animation of the box needs the bubble's group to hide
        // it.
        var bubble = Bubble(message).Placed(Overhead).With(new UiGroup());
        var (wrapping, sparkles, hint) = (Wrapping(bubble.Require<UiGroup>()), Sparkles(), Ripple(96).Inactive());
        var hand = TappingHand(out var finger).Containing(hint).Placed(Place + new Vector2(16, -32))
            .FadingOn(OnboardingWelcomeGift.HandLeaves);
        var landing = Ui.Area("Landing", 0, 0).Placed(Place);
        // Starts at y 608, 320 from the landing at y 288, and fully transparent, as does the
        // finger. OnboardingGiftAnimation flies the gift in and fades in both.
        var gift = Ui.Picture("onboarding/rays", 400, 400).Named("Gift").Tint(Color.White.WithAlpha(0))
            .Containing(Stage.Of("Box", wrapping))
            .Placed(Place + new Vector2(0, 320)).Inactive()
            .With(new OnboardingGiftAnimation { GiftTarget = landing, Hand = finger.Tint(Color.White.WithAlpha(0)) });

        // The numbers of the extra objects are 0 counters, 1 gift, 2 wrapping, 3 sparkles, 4 hint
        // and 5 hand. A change of order must be made in the step too.
        return Sheet("WelcomeGift", Overhead, landing, gift, Stage.Of("Glitter", sparkles).Placed(Place), bubble, hand)
            .Add(new OnboardingGenericPopUp
            {
                txtMessage = message,
                extraObjects = [Counters(props), gift.Owner, wrapping, sparkles.Owner, hint.Owner, hand],
            });
    }

    /// <summary>The lid pops off, and takes the bubble, which has no more to say, with it.</summary>
    static SceneObject Wrapping(UiGroup bubble)
    {
        var (box, lid) = (SpriteRenderer.Of("onboarding/gift[box]"), SpriteRenderer.Of("onboarding/gift[lid]", sortingOrder: 1));
        // The 0.01 cancels the scale of 100 on the wrapping, so the glitter's sizes and speeds
        // count as they do for the sparkles outside it.
        var burst = Glitter("Burst", burst: 36, rate: 0, "ui/gem", "ui/gold", "onboarding/sparkle").Scaled(0.01f);
        // The height of the box over the animation: pressed to 0.82 at a share of 0.12, stretched
        // to 1.1 at 0.3, and back to 1 at 0.5.
        var squash = new Curve((0, 1), (0.12f, 0.82f), (0.3f, 1.1f), (0.5f, 1));
        return new SceneObject("Wrapping", box, lid, burst).Scaled(100).Playing(OnboardingWelcomeGift.GiftOpens, 0.8f, share =>
        {
            // Reaches 0 at a share of 0.12, when the box is flattest, and 1 at the end. At a share
            // of 0.56 the eased value is 0.75, which turns the lid by 30 of its 40 degrees.
            var flight = Ease.OutQuad.At((share - 0.12f) / 0.88f);
            // The width makes up for the height: 1.18 wide when 0.82 high.
            box.Owner.LocalScale = new Vector3(2 - squash.At(share), squash.At(share), 1);
            (lid.Owner.LocalPosition, lid.Owner.Angle) = (new Vector3(-1.1f, 1.5f, 0) * flight, 40 * flight);
            (lid.Alpha, bubble.Alpha) = (1 - Ease.InQuad.At(share), share > 0 ? 0 : 1);
            // The emitter plays when enabled, so switching it on as the lid takes off is what sets
            // off the burst.
            burst.SetActive(flight > 0);
        });
    }

    static ParticleEmitter Sparkles() =>
        Glitter("Sparkles", burst: 0, rate: 16, "onboarding/sparkle", "onboarding/confetti[star]");

    static ParticleEmitter Glitter(string name, int burst, float rate, params IEnumerable<string> art) => new ParticleEmitter
    {
        Sprites = [.. art.Select(Art.Get)],
        Burst = burst,
        Rate = rate,
        PlaysWhenEnabled = true,
        Area = Rect.Around(Vector2.Zero, new Vector2(120, 80)),
        Direction = (20, 160),
        Speed = (200, 480),
        Gravity = new Vector2(0, -480),
        Width = (24, 48),
        SortingOrder = 2,
    }.OnObject(name).Inactive();

    static SceneObject Counters(SceneObject props)
    {
        var gems = CurrencyCountersLayout.Counter("Gems", "ui/gem", null, out var gemText).Width(132);
        var gold = CurrencyCountersLayout.Counter("Gold", "ui/gold", null, out var goldText).Width(132);
        var counters = Ui.Row(gems, gold).Named("Counters").Spacing(8).Placed(Place).Inactive();
        // The row is 132 + 8 + 132 wide, so the middle of the gem counter lies 70 left of the
        // row's middle. Adding 70 brings the gems, and not the row, to rest on GemCounter.
        var corner = Ui.Area("Corner", 0, 0).Placed(GemCounter + new Vector2(70, 0));
        var graphics = counters.AllInChildren<Graphic>();
        graphics.ForEach(static graphic => graphic.Alpha = 0.3f);
        props.Containing(corner, counters);
        // The animation gets pictures and labels in separate lists, so the labels are filtered out
        // of the first. All of them start at an alpha of 0.3.
        return counters.With(new OnboardingGemsAndGoldAnimation
        {
            gemText = gemText,
            goldText = goldText,
            imageList = [.. graphics.Where(static graphic => graphic is not Label)],
            textList = [gemText, goldText],
            target = corner,
        });
    }
}
