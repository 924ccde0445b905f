/*
 * Turns the avatar, points at the newly shown rooms button, and moves on at the first tap
 * anywhere, whether or not it hits that button.
 */
namespace Glimmerock.Onboarding.Steps.Home;

/// <summary>Brings in the button that leads to other places.</summary>
public sealed class OnboardingEditGoToOtherRoomsStep : OnboardingPopUpStep
{
    const int Arrow = 0, Ring = 1;

    public OnboardingEditGoToOtherRoomsStep(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpGoToOtherRooms)
    {
        // The gift step switched this button on, and it goes away here.
        references.NextButton.SetActive(false);
        references.AvatarController.TurnRound();
        Say(LangKeys.ONBOARDING_NOW_TAP_HERE_TO_GO_TO_NEW_PLACES);
        Pose("point 2");
        // The button belongs to the house's HUD and not to the popup, so it stays when Destroy
        // hides the popup.
        OnboardingGenericPopUp.ShowObject(references.BtnRooms.Owner);
    }

    public override OnboardingStepType StepType => OnboardingStepType.DISCOVER_NEW_PLACES;

    public override void OnTapScreen(Vector3 mousePosition)
    {
        Pose("Idle");
        HideExtras(Arrow, Ring);
        onboardingManager.WaitAndNextStep();
    }
}
