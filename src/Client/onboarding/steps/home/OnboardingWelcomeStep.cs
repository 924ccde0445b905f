/*
 * Fills the welcome pop-up with text, a button and an extra label while it is constructed, then
 * lets a tap anywhere, not just on the button, ask the manager for the next step directly.
 */
namespace Glimmerock.Onboarding.Steps.Home;

/// <summary>Welcomes the player to the house.</summary>
public sealed class OnboardingWelcomeStep : OnboardingPopUpStep
{
    public OnboardingWelcomeStep(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpWelcome)
    {
        Say(LangKeys.ONBOARDING_HOME);
        PopUp.ShowButton();
        SetExtraText(0, LangKeys.ONBOARDING_NEXT);
    }

    public override OnboardingStepType StepType => OnboardingStepType.WELCOME_TO_YOUR_HOUSE;

    public override void OnTapScreen(Vector3 mousePosition) => onboardingManager.NextStep();
}
