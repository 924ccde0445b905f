/*
 * Turns a PropPlan into a placed scene object: a bare picture when there is no motion, a
 * DolphinLayout for a dolphin, and otherwise a picture under a parent whose looping clip poses it.
 * The pose changes only the picture, while the parent takes the plan's position, so movement stays
 * relative to that point.
 */
namespace Glimmerock.Rooms.Templates;

/// <summary>One picture in a room, with the way it moves.</summary>
static class PropLayout
{
    const float FadeShare = 0.15f;

    public static SceneObject Build(PropPlan plan)
    {
        var scale = plan.Scale ?? 1;
        var picture = SpriteRenderer.Of(plan.Art, plan.Order ?? SpriteSortingGroupController.OrderAt(plan.At[1]))
            .Named("Picture");
        picture.FlipX = plan.Flip;
        // A candle borrows the flicker pose with phase 0, because its own phase goes to
        // PlayCandleFrom, which starts the state there; using it in both places would count it
        // twice. A dolphin without Positions jumps at its own x.
        var prop = plan.Motion switch
        {
            null => picture.Owner.Scaled(scale),
            { Kind: "dolphin" } motion => DolphinLayout.Build(picture.Scaled(scale), motion.Positions ?? [plan.At[0]]),
            { Kind: "candle" } motion =>
                Moving(picture, scale, PlayCandleFrom.State, motion with { Kind = "flicker", Period = 1, Phase = 0 })
                .With(new PlayCandleFrom { frameanim = motion.Phase }),
            var motion => Moving(picture, scale, motion.Kind, motion),
        };
        return prop.Named(Path.GetFileName(plan.Art)).At(plan.At[0], plan.At[1]);
    }

    static SceneObject Moving(SpriteRenderer picture, float scale, string state, MotionPlan motion)
    {
        // Pose needs the scale again, since twinkle and flicker overwrite LocalScale and would
        // otherwise lose it.
        var pose = Pose(picture.Scaled(scale), scale, motion);
        // The pose gets a share from 0 to 1: with period 4 and phase 0.25, time 3.5 gives 1.125 %
        // 1 = 0.125. The period must not be zero, or the share is not a number.
        var clip = new AnimationClip(state, motion.Period,
            time => pose(((time / motion.Period) + motion.Phase) % 1), loops: true);
        return new SceneObject("Prop", picture).With(new Animator(clip));
    }

    /// <summary>Poses the picture for a share of the period.</summary>
    static Action<float> Pose(SpriteRenderer picture, float scale, MotionPlan motion)
    {
        static float Wave(float t) => MathF.Sin(t * MathF.Tau);

        var (body, reach) = (picture.Owner, new Vector3(motion.X, motion.Y, 0));
        // The kind is matched here, while the prop is built, so an unknown one throws before
        // anything animates. Drift fades at both ends to hide its leap back to the start: at t =
        // 0.075 alpha is 0.075 / 0.15 = 0.5.
        return motion.Kind switch
        {
            "bob" => t => body.LocalPosition = reach * Wave(t),
            "drift" => t => (body.LocalPosition, picture.Alpha) = (reach * t, MathF.Min(1, MathF.Min(t, 1 - t) / FadeShare)),
            "sway" => t => body.Angle = motion.Angle * Wave(t),
            "spin" => t => body.Angle = -360 * t,
            "twinkle" => t =>
                (picture.Alpha, body.LocalScale) = (0.5f + (0.5f * Wave(t)), new Vector3(scale * (0.8f + (0.2f * Wave(t))))),
            "flicker" => t => (body.LocalScale, body.Angle) =
                (scale * new Vector3(1 - (0.06f * Wave(t)), 1 + (0.1f * Wave(t)), 1), 3 * Wave(2 * t)),
            _ => throw new InvalidDataException($"There is no motion \"{motion.Kind}\"."),
        };
    }
}
