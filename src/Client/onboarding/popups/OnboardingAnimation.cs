namespace Glimmerock.Onboarding.Popups;

/// <summary>A trigger, and the animator that it is for.</summary>
public sealed record OnboardingAnimator(string trigger, Animator Animator);

/// <summary>One stage of a popup's own little show: what appears, disappears and moves as it starts and as it ends.</summary>
public sealed record OnboardingAnimation
{
    public float AnimationDuration { get; init; }

    /// <summary>It ends when the next stage starts, instead of after its duration.</summary>
    public bool ReplaceWithNextAnim { get; init; }
    public IReadOnlyList<OnboardingAnimator> ObjectsAnimationsOnStart { get; init; } = [];
    public IReadOnlyList<SceneObject> ObjectsToEnableOnAnimationStart { get; init; } = [];
    public IReadOnlyList<SceneObject> ObjectsToDisableOnAnimationStart { get; init; } = [];
    public IReadOnlyList<SceneObject> ObjectsToDisableOnAnimationEnd { get; init; } = [];
    public IReadOnlyList<SceneObject> ObjectsToEnableOnAnimationEnd { get; init; } = [];
    public IReadOnlyList<OnboardingAnimator> ObjectsAnimationsOnEnd { get; init; } = [];

    internal void Start()
    {
        Swap(ObjectsToDisableOnAnimationStart, ObjectsToEnableOnAnimationStart);
        Fire(ObjectsAnimationsOnStart);
    }

    internal void End()
    {
        Fire(ObjectsAnimationsOnEnd);
        Swap(ObjectsToDisableOnAnimationEnd, ObjectsToEnableOnAnimationEnd);
    }

    static void Fire(IEnumerable<OnboardingAnimator> triggers)
    {
        foreach (var (trigger, animator) in triggers)
            animator.SetTrigger(trigger);
    }

    static void Swap(IEnumerable<SceneObject> hidden, IEnumerable<SceneObject> shown)
    {
        foreach (var target in hidden)
            target.SetActive(false);
        foreach (var target in shown)
            target.SetActive(true);
    }
}
