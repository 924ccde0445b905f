/*
 * Opens the list of places when the step is built, asks for the next step at any tap, and closes
 * the list when the step is destroyed.
 */
namespace Glimmerock.Onboarding.Steps.Home;

/// <summary>Shows the list of places. Any tap leads to the park.</summary>
public sealed class OnboardingShowRoomPopUp : OnboardingAbstractStep
{
    public OnboardingShowRoomPopUp(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references) => references.OnboardingRoomsList.Open();

    public override OnboardingStepType StepType => OnboardingStepType.GO_TO_PARK;

    public override void OnTapScreen(Vector3 mousePosition) => onboardingManager.WaitAndNextStep();

    public override void Destroy()
    {
        references.OnboardingRoomsList.Close();
        base.Destroy();
    }
}
