/*
 * Ties a step to the one popup that its derived class passes in, and gives it short ways to speak,
 * pose the avatar and handle the popup's extras. Destroy hides the popup and then stops the time
 * limit through the base class.
 */
namespace Glimmerock.Onboarding.Steps;

/// <summary>A step that speaks through one popup, and hides it when it is over.</summary>
public abstract class OnboardingPopUpStep(
    IOnboarding onboardingManager, OnboardingAssetsReferences references, OnboardingGenericPopUp popUp)
    : OnboardingAbstractStep(onboardingManager, references)
{
    protected OnboardingGenericPopUp PopUp => popUp;

    public override void Destroy()
    {
        popUp.Hide();
        base.Destroy();
    }

    protected void Say(string key) => popUp.Show(language.GetTextByKey(key));

    /// <summary>
    /// Texts are numbered apart from the extra objects, so text 0 need not belong to object 0.
    /// </summary>
    protected void SetExtraText(int number, string key) => language.SetTextByKey(popUp.getExtraText(number), key);

    /// <summary>
    /// The extra must carry an Animator that knows this trigger.
    /// </summary>
    protected void TriggerExtra(int number, string trigger) =>
        popUp.getExtraObject(number).Require<Animator>().SetTrigger(trigger);

    protected void HideExtras(params ReadOnlySpan<int> numbers)
    {
        foreach (var number in numbers)
            popUp.getExtraObject(number).SetActive(false);
    }

    protected void Pose(string trigger) => references.AvatarAnimator.SetTrigger(trigger);
}
