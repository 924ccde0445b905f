/*
 * Says one line about the home in the popup of the walking lesson, takes that lesson's step type,
 * and asks for the next step at a tap, wherever it lands.
 */
namespace Glimmerock.Onboarding.Dormant.Steps;

/// <summary>An alternative to the walking lesson that only introduces the house.</summary>
public sealed class OnboardingTapHereToGo : OnboardingPopUpStep
{
    public OnboardingTapHereToGo(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpTapHereToGo) => Say(LangKeys.ONBOARDING_THIS_IS_YOUR_HOME);

    public override OnboardingStepType StepType => OnboardingStepType.TAP_HERE_TO_GO;

    public override void OnTapScreen(Vector3 mousePosition) => onboardingManager.WaitAndNextStep();
}
