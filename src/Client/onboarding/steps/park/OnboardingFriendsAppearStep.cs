/*
 * Stages the meeting in the park as a timed script that starts in the constructor. The friend
 * walks from its start point to a spot beside the player, and its arrival launches Greet. That
 * coroutine runs the waves, shows the tip and finally sets canGoToNextStep, the flag that
 * OnTapScreen checks.
 */
namespace Glimmerock.Onboarding.Steps.Park;

/// <summary>A friend walks up and the two wave. Taps count only once that is over.</summary>
public sealed class OnboardingFriendsAppearStep : OnboardingPopUpStep
{
    /// <summary>From the tip's appearance until taps count.</summary>
    public const float ReadingSeconds = 2.5f;

    const float Gap = 3;
    const int Tip = 0, Hand = 1;

    bool canGoToNextStep;

    public OnboardingFriendsAppearStep(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpTapOnFriend)
    {
        SetParkBackground();
        references.AvatarController.TurnRound();
        SetExtraText(0, LangKeys.ONBOARDING_LONGTAP);
        references.After(Wait.Seconds(0.75f), () => Say(LangKeys.ONBOARDING_LOOK_A_FRIEND));

        var (friend, player) = (references.AvatarFriendController, references.AvatarController.Walker.Position);
        friend.Walker.Position = references.FriendStartPoint.Position;
        // Only X and Y follow the player: one standing at X = -1 is met at X = 2. Z comes from the
        // end point.
        Walk(friend, new Vector3(player.X + Gap, player.Y, references.FriendEndPoint.Position.Z))
            .Then(() => references.Run(Greet()));
    }

    public override OnboardingStepType StepType => OnboardingStepType.LETS_INTERACT_WITH_OTHERS;

    public override void OnTapScreen(Vector3 mousePosition)
    {
        if (!canGoToNextStep)
            return;

        HideExtras(Hand);
        onboardingManager.WaitAndNextStep();
    }

    /// <summary>
    /// Counted from the friend's arrival, the tip shows after 0.5 + 1.5 + 1 = 3 seconds and taps
    /// count after 5.5.
    /// </summary>
    IEnumerator<Wait> Greet()
    {
        yield return Wait.Seconds(0.5f);
        references.AvatarFriendController.Poses.SetHelloState();
        yield return Wait.Seconds(1.5f);
        references.AvatarController.Poses.SetHelloState();
        yield return Wait.Seconds(1);
        PopUp.ShowExtraObject(Tip);
        PopUp.ShowExtraObject(Hand);
        yield return Wait.Seconds(ReadingSeconds);
        canGoToNextStep = true;
    }
}
