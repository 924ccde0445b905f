namespace Glimmerock.Onboarding;

/// <summary>The tutorial's steps, in the order in which they run.</summary>
public enum OnboardingStepType
{
    /// <summary>No step has this type.</summary>
    TAP_GO_HOME = -1,
    WELCOME_TO_YOUR_HOUSE,
    TAP_HERE_TO_GO,
    WELCOME_GIFT,
    BUY_FURNITURE_ROOMS_AND_PETS_AND_LOOKS,
    COINS_EARNED_MINIGAMES,
    DISCOVER_NEW_PLACES,
    GO_TO_PARK,
    LETS_INTERACT_WITH_OTHERS,
    FRIEND_CARD,
    START_PRIVATE_CHAT,
    REOPEN_PRIVATE_CHAT,
    CLOSE_PUBLIC_CHAT,
    GLIMMEROCK_MASTER,
}
