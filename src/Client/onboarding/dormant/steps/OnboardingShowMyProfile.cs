namespace Glimmerock.Onboarding.Dormant.Steps;

/// <summary>An alternative to the places button that shows the player's own card.</summary>
public sealed class OnboardingShowMyProfile : OnboardingProfileCardStep
{
    public OnboardingShowMyProfile(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references) => references.ProfileCardManager.ShowMyProfile();

    public override OnboardingStepType StepType => OnboardingStepType.DISCOVER_NEW_PLACES;
}
