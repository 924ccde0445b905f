/*
 * Activates the public chat panel, then has it show the chat with the onboarding manager in hand,
 * since this step overrides no tap handler and relies on the panel to advance.
 */
namespace Glimmerock.Onboarding.Steps.Park;

/// <summary>Opens the public chat. Only the chat's close button moves on.</summary>
public sealed class OnboardingClosePublicChat : OnboardingPopUpStep
{
    public OnboardingClosePublicChat(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpClosePublic)
    {
        references.OnboardingPublicChatPanel.SetActive(true);
        references.OnboardingPublicChatPanel.ShowChat(onboardingManager);
    }

    public override OnboardingStepType StepType => OnboardingStepType.CLOSE_PUBLIC_CHAT;
}
