/*
 * Shows the minigames popup and moves on either at a tap, once the popup's animation is over, or
 * when the base class's time limit of 14 seconds runs out.
 */
namespace Glimmerock.Onboarding.Steps.Home;

/// <summary>Gold comes from the minigames. This is the one step that moves on when the player does nothing.</summary>
public sealed class OnboardingMinigames : OnboardingPopUpStep
{
    const int Games = 0, Arrow = 1;

    public OnboardingMinigames(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpMinigames)
    {
        references.AvatarController.TurnRound();
        Say(LangKeys.ONBOARDING_MINIGAMES);
        // Marks the popup as busy, so OnTapScreen ignores taps that come too early.
        PopUp.SetAnimationRunning(2);
        PopUp.ShowExtraObject(Games);
        Pose("point 3");
    }

    public override OnboardingStepType StepType => OnboardingStepType.COINS_EARNED_MINIGAMES;

    public override void OnTapScreen(Vector3 mousePosition)
    {
        if (PopUp.animationRunning)
            return;

        HideExtras(Arrow);
        onboardingManager.WaitAndNextStep();
    }

    /// <summary>
    /// Destroy stops this limit, so it can't fire after a tap has already led to the next step.
    /// </summary>
    public override void OnLimitTimePassed() => onboardingManager.WaitAndNextStep();
}
