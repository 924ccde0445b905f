/*
 * Leads through what gems buy in three taps, counted by miniSteps: the first shows the home panel,
 * the second the looks panel, and the third moves on. Taps during a popup animation are dropped
 * without being counted.
 */
namespace Glimmerock.Onboarding.Steps.Home;

/// <summary>What gems buy: one more panel for each tap.</summary>
public sealed class OnboardingBuyFurnitureAndPetsAndLooks : OnboardingPopUpStep
{
    const int maxMiniSteps = 2;
    const int HomePanel = 0, LooksPanel = 1, GemsArrow = 2, GemsSparkles = 3, FurnitureArrow = 4, PetsArrow = 5;

    int miniSteps;

    public OnboardingBuyFurnitureAndPetsAndLooks(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpBuyFurnituresAndRoomsOrPets)
    {
        // The panels' texts are filled in before the popup is shown, so each panel already has its
        // words when a tap reveals it.
        SetExtraText(0, LangKeys.ONBOARDING_BUY_GEMS_AND_ROOMS);
        SetExtraText(1, LangKeys.ONBOARDING_find_places_meet_other_people);
        SetExtraText(2, LangKeys.ONBOARDING_SKINS_AND_PETS);
        Say(LangKeys.ONBOARDING_WITH_GEMS_YOU_CAN_BY);
    }

    public override OnboardingStepType StepType => OnboardingStepType.BUY_FURNITURE_ROOMS_AND_PETS_AND_LOOKS;

    public override void OnTapScreen(Vector3 mousePosition)
    {
        if (PopUp.animationRunning)
            return;

        // The counter goes up after it is read: the taps see 0, 1 and 2. As 0 has its own case,
        // the second case matches only 1, and from 2 on each tap asks for the next step.
        switch (miniSteps++)
        {
            case 0:
                Pose("point 2");
                PopUp.ShowExtraObject(HomePanel);
                break;
            case < maxMiniSteps:
                Pose("point 5");
                HideExtras(FurnitureArrow);
                PopUp.ShowExtraObject(LooksPanel);
                break;
            default:
                HideExtras(GemsArrow, GemsSparkles, FurnitureArrow, PetsArrow);
                onboardingManager.WaitAndNextStep();
                break;
        }
    }
}
