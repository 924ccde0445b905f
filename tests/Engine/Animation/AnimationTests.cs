/*
 * Checks tweens and the animator's state machine against simulated time, moved on by Pass and
 * Step.
 */
namespace Glimmerock.Tests;

public class AnimationTests : EngineTest
{
    [Fact]
    public void Tweens_apply_at_once_without_time_turn_past_a_circle_and_end_with_their_target()
    {
        var target = Spawn(new SceneObject("Target"));
        target.TweenScale(2, 0);
        Assert.Equal(2, target.LocalScale.X);

        var completed = false;
        // Halfway through 450 degrees is 225. Blending between the start and end orientations
        // would lose the full circle and give 45.
        target.TweenTurnBy(new Vector3(0, 0, 450), 1, Ease.Linear).Then(() => completed = true);
        Pass(0.5f);
        Assert.Equal(225, target.Angle, 0.1f);

        target.DestroyNow();
        Pass(1);
        Assert.False(completed);
    }

    [Fact]
    public void Triggers_latch_until_a_state_can_use_them_and_do_not_restart_their_own_state()
    {
        static AnimationClip Clip(string name, bool loops) => new(name, 0.5f, _ => { }, loops);
        var animator = Spawn(new Animator(Clip("Idle", true), Clip("Walk", true)).OnObject("Actor"));
        animator.Base.AddState(Clip("Hello", false), then: "Idle").OnTrigger("walk", "Walk", from: "Idle")
            .OnTrigger("stay", "Walk");

        animator.Play("Hello");
        Assert.Equal(0.5f, animator.Base.CurrentClip!.Length);
        // Walk can only be entered from Idle, so the trigger waits. Hello lasts 0.5 seconds: at
        // 0.4 it still plays, and by 0.6 it has passed through Idle into Walk.
        animator.SetTrigger("walk");
        Pass(0.4f);
        Assert.Equal("Hello", animator.Base.CurrentState);
        Pass(0.2f);
        Assert.Equal("Walk", animator.Base.CurrentState);

        var before = animator.Base.Time;
        // This trigger leads to the state already playing, whose time must run on and not return
        // to zero.
        animator.SetTrigger("stay");
        Step();
        Assert.True(animator.Base.Time > before);

        animator.Play("Idle");
        animator.SetTrigger("walk");
        animator.ResetTrigger("walk");
        Step();
        Assert.Equal("Idle", animator.Base.CurrentState);
    }
}
