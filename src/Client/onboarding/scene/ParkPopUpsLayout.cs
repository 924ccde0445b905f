/*
 * Builds the popups and chat hints of the park steps out of the shared bubbles, arrows and hands.
 * Most methods attach an OnboardingGenericPopUp that names the message label, the extra objects
 * and the extra texts. Steps reach those extras by their index, so the order in each array must
 * match the numbers that the steps use. What belongs to the friend follows it through the camera
 * with FollowsActor, and the rest has a fixed place on the screen.
 */
using static Glimmerock.Onboarding.Scene.TutorialParts;

namespace Glimmerock.Onboarding.Scene;

/// <summary>The popups of the steps in the park.</summary>
static class ParkPopUpsLayout
{
    /// <summary>
    /// Both chat hints use this place, 192 pixels to the left of Overhead and at the same height.
    /// </summary>
    static readonly Vector2 BesideChat = new(448, 540);

    public static OnboardingGenericPopUp TapOnFriend(Camera camera, SceneObject friend)
    {
        var (message, tipText) = (Message(), Message(22, 280));
        // The area has no size: it is only the point that follows the friend, 0.3 units above its
        // height, and the bubble is anchored to it.
        var tip = Ui.Area("Tip", 0, 0, Bubble(tipText).Anchor(Anchors.Bottom))
            .With(new FollowsActor(camera, friend, RoomAvatarLayout.Height + 0.3f)).Inactive();

        // The hand asks for a tap, so it shows only once one would count.
        var hand = TappingHand(out var finger).With(new FollowsActor(camera, friend, 0.8f)).Inactive();
        // The opacity is 0 until 0.2 seconds before ReadingSeconds and reaches 1 exactly then.
        // Both times come from the step's own constant, so the hand keeps in time if that changes.
        var opacity = new Curve((OnboardingFriendsAppearStep.ReadingSeconds - 0.2f, 0),
            (OnboardingFriendsAppearStep.ReadingSeconds, 1));
        // The clip lasts until the curve reaches 1, so it ends with the hand fully visible. The
        // animator sits on the area that follows the friend, but it fades the picture inside.
        hand.With(new Animator(new AnimationClip("Appear", OnboardingFriendsAppearStep.ReadingSeconds,
            time => finger.Alpha = opacity.At(time))));

        // The sheet grows from the centre of its message bubble. The tip and the hand start
        // inactive on their own account, so showing the sheet doesn't reveal them.
        return Sheet("TapOnFriend", Overhead, Bubble(message).Placed(Overhead), tip, hand)
            .Add(new OnboardingGenericPopUp
            {
                txtMessage = message,
                extraObjects = [tip, hand],
                extraTextsToTranslate = [tipText],
            });
    }

    public static OnboardingGenericPopUp ReopenPrivate(Camera camera, SceneObject friend)
    {
        var (message, tipText) = (Message(24, 280), Message(maxWidth: 520));
        // Here the main message hangs over the friend's badges and not at Overhead. This part
        // starts active, so it appears together with the sheet, while the tip and the arrow wait
        // to be shown.
        var overBadge = Ui.Area("OverBadge", 0, 0, Arrow(), Bubble(message).Anchor(Anchors.BottomRight, 48, 96))
            .With(new FollowsActor(camera, friend, RoomAvatarLayout.Height + 0.9f));
        var tip = Bubble(tipText).Placed(new Vector2(480, 540)).Inactive();
        // Turned by 90 degrees, the arrow points sideways at the chat button, with its tip 48
        // pixels left of the centre: x = 1224 - 48 = 1176.
        var arrow = Ui.Area("ToChat", 0, 0, Ripple(112), Arrow().At(-48, 0).Turned(90)).Placed(ChatButton).Inactive();
        return Sheet("ReopenPrivate", Overhead, overBadge, tip, arrow)
            .Add(new OnboardingGenericPopUp
            {
                txtMessage = message,
                extraObjects = [tip, arrow, overBadge],
                extraTextsToTranslate = [tipText],
            });
    }

    /// <summary>
    /// The text is set here, because there is no OnboardingGenericPopUp through which a step could
    /// set it.
    /// </summary>
    public static SceneObject PrivateHint() =>
        Bubble(Message().Localized(LangKeys.ONBOARDING_PRIVATE_chat)).Placed(BesideChat).With(new EaseIn());

    /// <summary>No step shows it: it comes with the public chat.</summary>
    public static OnboardingGenericPopUp ClosePublic()
    {
        // The text is set while building, so the bubble is complete as soon as its chat panel
        // shows it.
        var message = Message().Localized(LangKeys.ONBOARDING_CLOSE_FINISH_TUTORIAL);
        return Bubble(message).Placed(BesideChat).With(new EaseIn()).Add(new OnboardingGenericPopUp { txtMessage = message });
    }

    public static OnboardingGenericPopUp Master()
    {
        var (message, play) = (Message(32), Ui.PrimaryButton("GoPlay", "play"));
        var confetti = new ParticleEmitter
        {
            Sprites = [.. new[] { "strip", "dot", "curl", "star", "heart" }.Select(bit =>
                Art.Get($"onboarding/confetti[{bit}]"))],
            Colors = [Palette.Brand, Palette.Go, Palette.Gems, Palette.Gold, Palette.Warn, Palette.Accent],
            Burst = 60,
            Rate = 50,
            Area = Rect.Around(Vector2.Zero, new Vector2(Screen.Width, 120)),
            Direction = (240, 300),
            Speed = (160, 400),
            Gravity = new Vector2(0, -60),
            Lifetime = (2.5f, 4),
            Width = (18, 34),
        }.OnObject("Confetti");

        // The confetti waits above the screen, so this sheet grows from there.
        var top = new Vector2(Overhead.X, Screen.Height);
        // The bubble sits 16 pixels below Overhead, at y = 524, though the sheet's pivot is at the
        // top edge of the screen.
        return Sheet("Master", top, Stage.Of("Sky", confetti).Placed(top + new Vector2(0, 40)),
                Bubble(Ui.Picture("minigames/trophy", 132, 120), message, play).Spacing(8).Placed(Overhead - new Vector2(0, 16)))
            .Add(new OnboardingGenericPopUp
            {
                txtMessage = message,
                extraObjects = [confetti.Owner],
                extraTextsToTranslate = [play.Caption],
            });
    }
}
