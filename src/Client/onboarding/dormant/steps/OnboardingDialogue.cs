/*
 * Places the welcome gift popup from the avatar's position on the screen and has it say one line
 * under the lower right arrow. A tap or the end of the time limit asks the manager for the next
 * step.
 */
namespace Glimmerock.Onboarding.Dormant.Steps;

/// <summary>An alternative to the gift that introduces the avatar, in a popup beside it.</summary>
public sealed class OnboardingDialogue : OnboardingPopUpStep
{
    static readonly Vector2 OffsetInPopUps = new(-0.8f, 2.2f);

    public OnboardingDialogue(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpWelcomeGift)
    {
        // Dividing by the canvas scale turns screen units into canvas units. The offset counts in
        // box sizes, so a box 300 wide moves 240 to the left.
        var avatar = references.Camera.WorldToScreen(references.AvatarController.Owner.Position).XY() / references.MyCanvas.Scale;
        PopUp.Box.AnchoredPosition = avatar + (OffsetInPopUps * PopUp.Box.Size);
        Say(LangKeys.ONBOARDING_AND_THIS_IS_YOU);
        PopUp.ShowArrowRightDown();
    }

    public override OnboardingStepType StepType => OnboardingStepType.WELCOME_GIFT;

    public override void OnTapScreen(Vector3 mousePosition) => onboardingManager.WaitAndNextStep();

    public override void OnLimitTimePassed() => onboardingManager.WaitAndNextStep();
}
