/*
 * Opens the profile card with the friend avatar's customization data once the base constructor has
 * dimmed the scene; the base class also handles the tap and the clean-up.
 */
namespace Glimmerock.Onboarding.Steps.Park;

/// <summary>Shows the friend's card.</summary>
public sealed class OnboardingFriendProfileStep : OnboardingProfileCardStep
{
    public OnboardingFriendProfileStep(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references) =>
        references.ProfileCardManager.ShowFriendProfile(references.AvatarFriendController.AvatarCustomizationData);

    public override OnboardingStepType StepType => OnboardingStepType.FRIEND_CARD;
}
