/*
 * Builds the things that TowerLayout places in the tower: platforms and coins through templates,
 * the rival and the finish directly. In each, the pictures sit on child objects while the
 * colliders and trigger areas sit on the parent, so scaling, swaying or animating a picture leaves
 * the area that the player touches unchanged.
 */
namespace Glimmerock.Minigames.Jump;

/// <summary>What the player meets on the way up.</summary>
static class TowerPartsLayout
{
    const float PlatformScale = 1.35f;
    /// <summary>
    /// The collider is not on the scaled picture, so the scale has to be multiplied in here: 1.9 *
    /// 1.35 gives 2.565.
    /// </summary>
    const float PlatformWidth = 1.9f * PlatformScale;

    /// <summary>Its origin is the middle of its top.</summary>
    public static PlatformSpaceJump Platform(string art, string tag)
    {
        var picture = SpriteRenderer.Of("minigames/" + art).Scaled(PlatformScale).Owner;
        // Lies from 0.2 below the origin up to it, so feet rest at the platform's own height. It
        // starts disabled and is handed over as colliderToEnable, which lets a player rise through
        // it.
        var solid = Collider.Of(new Rect(-PlatformWidth / 2, -0.2f, PlatformWidth, 0.2f)).Disabled();

        // At the height of a standing player's helmet: whoever reaches it from below has the feet through already.
        var zone =
            TriggerArea.Over(new Rect((-PlatformWidth / 2) - 0.3f, SpaceSuitLayout.Height - 0.1f, PlatformWidth + 0.6f, 1));
        // The Ground layer is what makes a platform count for the player, whose Solids and
        // whatIsGround both name it.
        return new PlatformSpaceJump { Zone = zone, colliderToEnable = solid, Picture = picture }
            .OnObject("Platform", picture).With(solid, zone).Tagged(tag)
            .Set(static platform => platform.Owner.Layer = Layer.Ground);
    }

    public static SpaceJumpCoin Coin()
    {
        var picture = SpriteRenderer.Of("minigames/coin", 5);
        var body = picture.Owner;
        // Turning squeezes the width by a cosine: full at 0 s, nothing at 0.4 s, mirrored at 0.8 s
        // and full again at 1.6 s, so the loop has no jump. Picked runs t from 0 to 1; halfway the
        // coin is 1.875 up, at scale 1.7 and half faded.
        var animator = new Animator(
            new AnimationClip("Turning", 1.6f,
                time => body.LocalScale = new Vector3(1.2f * MathF.Cos(time / 1.6f * MathF.Tau), 1.2f, 1), loops: true),
            new AnimationClip("Picked", SpaceJumpCoin.PickupSeconds, time =>
            {
                var t = time / SpaceJumpCoin.PickupSeconds;
                (body.LocalPosition, body.LocalScale, picture.Alpha) =
                    (new Vector3(0, 2.5f * Ease.OutQuad.At(t), 0), new Vector3(1.2f + t), 1 - t);
            }));
        animator.Base.OnTrigger(SpaceJumpCoin.PickupTrigger, "Picked");

        return new SpaceJumpCoin { Sounds = [AudioClip.Get("effects/coin"), AudioClip.Get("effects/gem_pick")] }
            .OnObject("Coin", picture).Tagged(Tags.Coin)
            .With(TriggerArea.Over(Rect.Around(Vector2.Zero, new Vector2(1.1f))), animator, new AudioSource());
    }

    public static SceneObject Rival() => new SceneObject("Rival",
            new SceneObject("Drawing",
                SpriteRenderer.Of("minigames/rocket[flame]", -11).At(0, -0.62f).With(Motion.Pulse(0.18f, 0.2f)),
                SpriteRenderer.Of("minigames/rocket[body]", -10)).Scaled(1.4f).With(Motion.Sway(4, 1.7f)))
        .Tagged(Tags.AI).With(Collider.Of(Rect.Around(Vector2.Zero, new Vector2(1, 2.4f))));

    public static FinishLineSpaceJump Finish(FollowCamera view, float halfWidth, float scale)
    {
        // Emits within 20 degrees of straight down. It is a sibling of the hull, so it skips the
        // hull's bobbing but still moves with the spaceship. Its order 11 falls between the
        // player's suit at 10 and the hull at 12.
        var exhaust = new ParticleEmitter
        {
            Sprites = [Art.Get("minigames/star")],
            Burst = 24,
            Rate = 50,
            Area = Rect.Around(new Vector2(0, -1), new Vector2(2.4f, 0.2f)),
            Direction = (250, 290),
            Speed = (4, 9),
            Width = (0.3f, 0.7f),
            SortingOrder = 11,
        }.OnObject("Exhaust");
        var hull = SpriteRenderer.Of("minigames/spaceship", 12).Scaled(scale).With(Motion.Bob(new Vector2(0, 0.15f), 2));
        var spaceship = new SceneObject("Spaceship", exhaust, hull).At(0, 2.2f);

        return new FinishLineSpaceJump
        {
            Rocket = spaceship, RocketParticles = exhaust,
            RocketSound = AudioClip.Get("effects/rocket"), cam = view
        }
            .OnObject("FinishLine", SpriteRenderer.Of("minigames/finish_line", -20).Scaled(scale), spaceship)
            .With(TriggerArea.Over(new Rect(-halfWidth, 0, 2 * halfWidth, 2)), new AudioSource());
    }
}
