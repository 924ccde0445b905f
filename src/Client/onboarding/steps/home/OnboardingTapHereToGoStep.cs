/*
 * Waits for a click on the popup's button, walks the avatar to the clicked point, and asks for the
 * next step on arrival. It listens to the button and leaves OnTapScreen alone, which is why other
 * taps have no effect.
 */
namespace Glimmerock.Onboarding.Steps.Home;

/// <summary>Has the player walk to a marked spot. Taps anywhere else do nothing.</summary>
public sealed class OnboardingTapHereToGoStep : OnboardingPopUpStep
{
    public const string ButtonName = "BtnTapHere";
    public const string CirclesLeave = "DIssapear";
    public const string HandLeaves = "Bye Hand";

    const int Spot = 0, Circles = 1, Hand = 2;

    /// <summary>
    /// Null when the popup has no child of this name or the child has no button. The calls on it
    /// are then skipped.
    /// </summary>
    readonly Button? btnTapHere;
    bool tapped;

    public OnboardingTapHereToGoStep(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpTapHereToGo)
    {
        Say(LangKeys.ONBOARDING_TAP_TO_WALK);
        btnTapHere = PopUp.Child(ButtonName)?.Get<Button>();
        btnTapHere?.AddListener(OnTapHere);
        PopUp.setActiveExtraObjectIn(Spot, 0.1f);
        PopUp.setActiveExtraObjectIn(Circles, 0.1f);
    }

    public override OnboardingStepType StepType => OnboardingStepType.TAP_HERE_TO_GO;

    Vector3 AvatarPosition => references.AvatarController.Walker.Position;

    public override void Destroy()
    {
        // The popup comes from the shared references and not from this step, so the listener is
        // taken off when the step ends.
        btnTapHere?.RemoveListener(OnTapHere);
        base.Destroy();
    }

    void OnTapHere()
    {
        // A second click during the walk would start another walk and ask for the next step twice.
        if (tapped)
            return;

        tapped = true;
        // Keeps the avatar's own Z, so the walk stays in its plane whatever depth the camera's
        // conversion gives.
        var destination = references.Camera.ScreenToWorld(Pointer.Position).WithZ(AvatarPosition.Z);
        PopUp.Hide();
        TriggerExtra(Circles, CirclesLeave);
        TriggerExtra(Hand, HandLeaves);
        Walk(references.AvatarController, destination).Then(() => onboardingManager.WaitAndNextStep());
    }
}
