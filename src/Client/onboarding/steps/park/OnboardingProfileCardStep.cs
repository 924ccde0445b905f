namespace Glimmerock.Onboarding.Steps.Park;

/// <summary>A step that shows the profile card over the dimmed scene until the next tap.</summary>
public abstract class OnboardingProfileCardStep : OnboardingAbstractStep
{
    protected OnboardingProfileCardStep(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references) => references.PanelBlackScreen.SetActive(true);

    public override void OnTapScreen(Vector3 mousePosition) => onboardingManager.WaitAndNextStep();

    public override void Destroy()
    {
        references.PanelBlackScreen.SetActive(false);
        references.ProfileCardManager.Hide();
        base.Destroy();
    }
}
