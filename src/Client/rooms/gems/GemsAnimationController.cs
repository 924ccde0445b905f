namespace Glimmerock.Rooms.Gems;

/// <summary>The names of the gem's animator states.</summary>
public enum GemsAnimationStates
{
    Diamond_Start,
    Diamond_Idle,
    Diamond_End,
    Diamond_Pick,
}

/// <summary>Takes the gem on its object through appearing, waiting, and fading or being picked up.</summary>
public sealed class GemsAnimationController : Component
{
    public const string EndGemTrigger = "End_Diamond";
    public const string PickGemTrigger = "Pick_Diamond";

    const float PickSeconds = 3;

    public GemsAnimationStates CurrentAnimationState { get; private set; }

    Animator animator => field ??= this.Require<Animator>();

    public float GetEndAnimationTime() => animator.ClipLength(nameof(GemsAnimationStates.Diamond_End));

    public void PlaysNewGemSequence()
    {
        SwitchTo(GemsAnimationStates.Diamond_Start);
        After(Wait.Seconds(animator.ClipLength(nameof(GemsAnimationStates.Diamond_Start))),
            () => SwitchTo(GemsAnimationStates.Diamond_Idle));
    }

    /// <summary>The object stays active; the clip leaves nothing of it to see.</summary>
    public void PlayGemEnd()
    {
        if (CurrentAnimationState == GemsAnimationStates.Diamond_End)
            return;

        animator.SetTrigger(EndGemTrigger);
        CurrentAnimationState = GemsAnimationStates.Diamond_End;
    }

    public IEnumerator<Wait> PickGem(SceneObject gem)
    {
        animator.Play(nameof(GemsAnimationStates.Diamond_Pick));
        yield return Wait.Seconds(PickSeconds);
        gem.SetActive(false);
    }

    /// <summary>A state that is already on goes on where it is.</summary>
    void SwitchTo(GemsAnimationStates state)
    {
        if (state == CurrentAnimationState)
            return;

        CurrentAnimationState = state;
        animator.Play(state.ToString());
    }
}
