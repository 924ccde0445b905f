namespace Glimmerock.Onboarding.Steps.Home;

/// <summary>The first tap opens the gift. The tutorial then moves on by itself, or sooner on another tap.</summary>
public sealed class OnboardingWelcomeGift : OnboardingPopUpStep
{
    public const string GiftOpens = "Tap Gift";
    public const string HandLeaves = "Hand Point Dissapear";

    const int maxMiniSteps = 1;
    const int Counter = 0, Gift = 1, Wrapping = 2, Sparkles = 3, Hint = 4, Hand = 5;

    int miniSteps;

    public OnboardingWelcomeGift(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpWelcomeGift)
    {
        Say(LangKeys.ONBOARDING_WELCOME_GIFT);
        PopUp.getExtraObject(Gift).SetActive(true);
        PopUp.setActiveExtraObjectIn(Sparkles, 0);
        PopUp.setInactiveExtraObjectParticlesIn(Sparkles, 2);
        PopUp.SetAnimationRunning(0.1f);
        PopUp.setActiveExtraObjectIn(Hint, 3);
        Pose("point 1");
    }

    public override OnboardingStepType StepType => OnboardingStepType.WELCOME_GIFT;

    public override void OnTapScreen(Vector3 mousePosition)
    {
        if (PopUp.animationRunning)
            return;

        if (miniSteps >= maxMiniSteps)
            onboardingManager.WaitAndNextStep();
        else
            OpenGift();
    }

    // A double click hides the popup before it has brought in the counters, and the next step points at them.
    public override void Destroy()
    {
        PopUp.getExtraObject(Counter).SetActive(true);
        base.Destroy();
    }

    void OpenGift()
    {
        miniSteps++;
        references.NextButton.SetActive(true);
        PopUp.setInactiveExtraObjectParticlesIn(Sparkles, 0.01f);
        PopUp.setActiveExtraObjectIn(Counter, 0.3f);
        TriggerExtra(Hand, HandLeaves);
        TriggerExtra(Wrapping, GiftOpens);
        PopUp.SetText("");
        onboardingManager.WaitAndNextStep(1.1f);
    }
}
