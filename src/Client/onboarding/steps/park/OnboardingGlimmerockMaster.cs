/*
 * Dresses the closing pop-up during construction, with its text, label, particles and a dance
 * pose, then waits for a tap.
 */
namespace Glimmerock.Onboarding.Steps.Park;

/// <summary>The last step: confetti and a dance.</summary>
public sealed class OnboardingGlimmerockMaster : OnboardingPopUpStep
{
    const int Confetti = 0;

    public OnboardingGlimmerockMaster(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.GlimmerockMaster)
    {
        SetExtraText(0, LangKeys.ONBOARDING_GO_PLAY);
        Say(LangKeys.ONBOARDING_GLIMMEROCK_MASTER);
        PopUp.setActiveExtraObjectParticlesIn(Confetti, 0.01f);
        Pose("Dance 2");
    }

    public override OnboardingStepType StepType => OnboardingStepType.GLIMMEROCK_MASTER;

    /// <summary>
    /// Even the last step only reports to the manager, which is left to end the onboarding.
    /// </summary>
    public override void OnTapScreen(Vector3 mousePosition) => onboardingManager.WaitAndNextStep();
}
