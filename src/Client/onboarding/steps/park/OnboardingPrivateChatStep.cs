namespace Glimmerock.Onboarding.Steps.Park;

/// <summary>Opens the private chat with the friend. Only the chat's close button moves on.</summary>
public sealed class OnboardingPrivateChatStep : OnboardingAbstractStep
{
    public OnboardingPrivateChatStep(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references)
    {
        references.OnboardingPrivateChatPanel.SetActive(true);
        references.OnboardingPrivateChatPanel.ShowChatPrivate(onboardingManager);
        references.FriendNotificationController.ShowWhitePrivateChat();
    }

    public override OnboardingStepType StepType => OnboardingStepType.START_PRIVATE_CHAT;
}
