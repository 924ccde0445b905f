/*
 * Assembles the gem, its shadow, sparks and sounds, and computes its four animation clips in code.
 * Build hands the parts to InRoomGemsController, which activates the gem when one drops.
 * GemsAnimationController then plays the clips by their enum names and reads their lengths, so
 * names and durations here also steer the timing there.
 */
using static Glimmerock.Rooms.Gems.GemsAnimationStates;

namespace Glimmerock.Rooms.Gems;

/// <summary>The room's one gem, hidden: it drops in, floats over its shadow, and shrinks away.</summary>
static class GemLayout
{
    const float Hover = 0.6f;

    public static InRoomGemsController Build()
    {
        var shadow = SpriteRenderer.Of("rooms/shared/gem-shadow");
        var body = new SceneObject("Body",
            SpriteRenderer.Of("rooms/shared/gem-glow", 1).With(Motion.Pulse(0.15f, 1.3f)),
            SpriteRenderer.Of("rooms/shared/gem", 2).With(Motion.Sway(6, 2.4f)),
            SpriteRenderer.Of("rooms/shared/gem-sparkles", 3).With(Motion.Spin(-30)));
        var animation = new GemsAnimationController();
        var gem = TriggerArea.Over(new Rect(-0.45f, -0.3f, 0.9f, 1.1f)).OnObject("Gem", shadow, body)
            .With(new SortingGroup(), new SpriteSortingGroupController(), Animate(body, shadow.Owner), animation).Inactive();

        // The sparks sit beside the gem and not under it, so the burst stays visible when the gem
        // is deactivated.
        var sparks = new ParticleEmitter
        {
            Sprites = [Art.Get("rooms/shared/twinkle")],
            Colors = [Color.White, Palette.Gems, Palette.Gold],
            Burst = 16,
            Area = Rect.Around(new Vector2(0, Hover), new Vector2(0.3f)),
            Speed = (1.5f, 3.5f),
            Gravity = new Vector2(0, -3),
            SortingOrder = 24_000,
        }.OnObject("Sparks");
        var sounds = new InRoomGemsSFXController
        {
            PickClip = AudioClip.Get("effects/gem_pick"),
            NewGemClip = AudioClip.Get("effects/gem_appear")
        };

        return new InRoomGemsController
        {
            gem = gem,
            gemsAnimationController = animation,
            sfxController = sounds,
            Sparks = sparks,
        }.OnObject("InRoomGems", gem, sparks).With(new AudioSource(), sounds);
    }

    static Animator Animate(SceneObject body, SceneObject shadow)
    {
        // A pose maps progress from 0 to 1 to a height above Hover and a scale. The shadow takes
        // only the scale and so stays on the ground.
        AnimationClip Clip(GemsAnimationStates state, float seconds, Func<float, (float Rise, float Size)> pose) =>
            new(state.ToString(), seconds, time =>
            {
                var (rise, size) = pose(time / seconds);
                body.LocalPosition = new Vector3(0, Hover + rise, 0);
                body.LocalScale = shadow.LocalScale = new Vector3(size);
            }, loops: state == Diamond_Idle);

        // The start falls from 0.6 + 2.5 = 3.1 and is full size after a third of its time. Idle
        // sways between 0.52 and 0.68 and ends where it began, so its loop has no jump. Halfway
        // through the pick the gem is at 1.35 and half size.
        var animator = new Animator(
            Clip(Diamond_Start, 0.8f, t => (2.5f * (1 - Ease.OutBack.At(t)), MathF.Min(1, t * 3))),
            Clip(Diamond_Idle, 1.8f, t => (0.08f * MathF.Sin(t * MathF.Tau), 1)),
            Clip(Diamond_End, 1, t => (0, 1 - Ease.InSine.At(t))),
            Clip(Diamond_Pick, 0.5f, t => (1.5f * t, 1 - t)));
        animator.Base
            .OnTrigger(GemsAnimationController.EndGemTrigger, nameof(Diamond_End))
            .OnTrigger(GemsAnimationController.PickGemTrigger, nameof(Diamond_Pick));
        return animator;
    }
}
