/*
 * Runs one speech bubble for a tutorial step. Show activates it, sets the text, hides the arrows
 * and lets it bounce in, after which the step switches on the arrow, button or extra objects that
 * it wants. An arrow or button that the layout left out is null, and showing or hiding it does
 * nothing, whereas a number outside the lists throws. PlayAnimation runs the stages of a longer
 * show, one call for each stage.
 */
namespace Glimmerock.Onboarding.Popups;

/// <summary>
/// A speech bubble of the tutorial, with extra objects and labels that its step addresses by number. Its timed actions run
/// on it, so hiding it cancels them.
/// </summary>
public sealed class OnboardingGenericPopUp : Component
{
    /// <summary>
    /// The scale at which the bounce of Show ends. It is taken once, at creation, because the
    /// bounce itself changes the scale of the owner. Only X is read, so the scale should be the
    /// same on all axes.
    /// </summary>
    float myScale = 1;

    public required Label txtMessage { get; init; }
    public Label? buttonText => button?.Caption;
    public Image? arrowLeftDown { get; init; }
    public Image? arrowRightDown { get; init; }
    public Image? arrowDown { get; init; }
    public Image? arrowRight { get; init; }
    public Button? button { get; init; }
    public IReadOnlyList<SceneObject> extraObjects { get; init; } = [];
    public IReadOnlyList<Label> extraTextsToTranslate { get; init; } = [];
    public IReadOnlyList<OnboardingAnimation> Animations { get; init; } = [];

    /// <summary>While it is set, the step ignores taps.</summary>
    public bool animationRunning { get; private set; }

    public static void ShowObject(SceneObject obj)
    {
        obj.SetActive(true);
        // The goal is read before Bounce shrinks the object to 0.3, so call this while the object
        // has its full size.
        Bounce(obj, from: 0.3f, to: obj.LocalScale.X);
    }

    public void Show(string text)
    {
        Owner.SetActive(true);
        SetText(text);
        // Arrows left from the previous text go away here, so a step must show its own arrow after
        // Show and not before.
        HideArrows();
        Bounce(Owner, from: 0.5f, to: myScale);
    }

    public void Hide() => Owner.SetActive(false);

    public void SetText(string text) => Injection.Require<ILanguage>().SetText(txtMessage, text);

    public void ShowButton() => button?.SetActive(true);

    public Button? GetButton() => button;

    public void ShowExtraObject(int objectNumber) => ShowObject(extraObjects[objectNumber]);

    public SceneObject getExtraObject(int num) => extraObjects[num];

    public Label getExtraText(int num) => extraTextsToTranslate[num];

    public void ShowArrowLeftDown() => arrowLeftDown?.SetActive(true);

    public void HideArrowLeftDown() => arrowLeftDown?.SetActive(false);

    public void ShowArrowRightDown() => arrowRightDown?.SetActive(true);

    public void HideArrowRightDown() => arrowRightDown?.SetActive(false);

    public void ShowArrowDown() => arrowDown?.SetActive(true);

    public void HideArrowDown() => arrowDown?.SetActive(false);

    public void ShowArrowRight() => arrowRight?.SetActive(true);

    public void HideArrowRight() => arrowRight?.SetActive(false);

    public void HideArrows()
    {
        HideArrowLeftDown();
        HideArrowRightDown();
        HideArrowDown();
        HideArrowRight();
    }

    public void setActiveExtraObjectIn(int num, float time) => Run(ISetActiveExtraObjectIn(num, time));

    public void setInactiveExtraObjectIn(int num, float time) => Run(ISetInactiveExtraObjectIn(num, time));

    public void setActiveExtraObjectParticlesIn(int num, float time) => Run(ISetActiveExtraObjectParticlesIn(num, time));

    public void setInactiveExtraObjectParticlesIn(int num, float time) => Run(ISetInactiveExtraObjectParticlesIn(num, time));

    public void SetAnimationRunning(float time) => Run(IAnimationRunning(time));

    /// <summary>
    /// Being public, it can also be run by another component, whose routine may outlast this popup.
    /// The check then leaves the object off.
    /// </summary>
    public IEnumerator<Wait> ISetActiveExtraObjectIn(int num, float time)
    {
        yield return Wait.Seconds(time);
        if (Owner.IsActive)
            extraObjects[num].SetActive(true);
    }

    /// <summary>
    /// The object is looked up after the wait, so a wrong number fails only then.
    /// </summary>
    public IEnumerator<Wait> ISetInactiveExtraObjectIn(int num, float time) =>
        Sequence.After(Wait.Seconds(time), () => extraObjects[num].SetActive(false));

    /// <summary>
    /// The emitter is looked up at the call, before the wait, so a wrong number fails at once.
    /// </summary>
    public IEnumerator<Wait> ISetActiveExtraObjectParticlesIn(int num, float time) =>
        Sequence.After(Wait.Seconds(time), extraObjects[num].Require<ParticleEmitter>().Play);

    public IEnumerator<Wait> ISetInactiveExtraObjectParticlesIn(int num, float time) =>
        Sequence.After(Wait.Seconds(time), extraObjects[num].Require<ParticleEmitter>().Stop);

    public IEnumerator<Wait> IAnimationRunning(float time)
    {
        animationRunning = true;
        yield return Wait.Seconds(time);
        animationRunning = false;
    }

    /// <summary>
    /// For step 2, a stage 1 that is to be replaced is ended here first, so that its end cannot
    /// undo what stage 2 switches on. A stage 1 with a duration is left to its own timer. Stage 0
    /// has nothing before it to end.
    /// </summary>
    public void PlayAnimation(int step = 0)
    {
        var animation = Animations[step];
        if (step > 0 && Animations[step - 1] is { ReplaceWithNextAnim: true } previous)
            previous.End();

        animation.Start();
        // A stage that is replaced by the next gets no timer. It ends only when PlayAnimation is
        // called with the following number.
        if (!animation.ReplaceWithNextAnim)
            After(Wait.Seconds(animation.AnimationDuration), animation.End);
    }

    protected override void OnCreated()
    {
        myScale = Owner.LocalScale.X;
        Log.Info($"{Owner.Name} has the scale {myScale}.");
    }

    static void Bounce(SceneObject target, float from, float to) => target.Scaled(from).TweenScale(to, 0.5f, Ease.OutBounce);
}
