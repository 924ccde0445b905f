namespace Glimmerock.Avatar.View;

/// <summary>Drives an avatar's animator: its state by triggers, and its talking for a while.</summary>
public sealed class AvatarAnimationController : Component
{
    public const string ANIM_IDLE = "Player_Idle";
    public const string ANIM_WALK = "Player_Walk";
    public const string ANIM_HELLO = "Player_Hello";
    public const string ANIM_SIT = "Seat";
    public const string ANIM_DANCE = "Player_Dance";
    public const string TalkLayer = "Talking";

    Sequence? talk;

    /// <summary>The seat point, from the avatar's origin at scale 1.</summary>
    public Vector2 buttOffset { get; init; }

    /// <summary>The seat point at the avatar's own scale, mirrored with it.</summary>
    public Vector2 ButtOffset => buttOffset * Owner.LocalScale.XY();

    Animator? animator => field ??= this.Get<Animator>();

    public void ResetAnimatorTriggers()
    {
        animator?.ResetTrigger("Idle");
        animator?.ResetTrigger("Walk");
        animator?.ResetTrigger("Seat");
    }

    public void SetIdleState() => Trigger("Idle");

    public void SetHelloState() => Trigger("Hello");

    public void SetDanceState() => Trigger("Dance");

    public void SetDance2State() => Trigger("Dance2");

    public void SetDance3State() => Trigger("Dance3");

    public void SetDance4State() => Trigger("Dance4");

    public void SetSeatState() => Trigger("Seat");

    public void SetSitState() => SetSeatState();

    public void SetWalkState()
    {
        if (animator?.Base.CurrentClip is { Name: not ANIM_WALK })
            Trigger("Walk");
    }

    /// <summary>The mouth moves until the latest talk is over.</summary>
    public void SetTalkAnimation(float seconds)
    {
        talk?.Stop();
        if (Owner.IsActiveInHierarchy && animator?.Layer(TalkLayer) is { } layer)
            talk = Run(Talk(layer, seconds));
    }

    static IEnumerator<Wait> Talk(AnimatorLayer layer, float seconds)
    {
        layer.Weight = 1;
        try
        {
            yield return Wait.Seconds(seconds);
        }
        finally
        {
            layer.Weight = 0;
        }
    }

    void Trigger(string trigger)
    {
        ResetAnimatorTriggers();
        animator?.SetTrigger(trigger);
    }
}
