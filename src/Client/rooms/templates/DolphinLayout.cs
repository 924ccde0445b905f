/*
 * Builds a dolphin whose animator holds one resting clip, Under, and one clip for each entry of
 * Jumps, triggered as Jump_1 to Jump_4. DolphinController fires these triggers by number, so names
 * and entries must stay in step with it. Each clip poses the dolphin and the splash from the
 * elapsed time alone.
 */
namespace Glimmerock.Rooms.Templates;

/// <summary>The dolphin and its four jumps: arcs from the water line and back, with a splash at each end.</summary>
static class DolphinLayout
{
    const float SplashSeconds = 0.5f;

    /// <summary>
    /// The longest clip lasts 1.9 + 0.5 = 2.4 seconds, which has to stay below the 5 seconds after
    /// which DolphinController hides the container.
    /// </summary>
    static readonly (float Length, float Height, float Seconds, float Somersault)[] Jumps =
        [(3, 1.3f, 1.6f, 0), (2.2f, 0.8f, 1.2f, 0), (2.6f, 1.6f, 1.9f, -360), (1.8f, 1.5f, 1.7f, 0)];

    public static SceneObject Build(SpriteRenderer dolphin, IEnumerable<float> positions)
    {
        var splash = SpriteRenderer.Of("rooms/Beach/splash", dolphin.SortingOrder + 1);
        var animator = new Animator(new AnimationClip("Under", 1, _ => dolphin.Alpha = splash.Alpha = 0));
        foreach (var (index, jump) in Jumps.Index())
        {
            var name = $"Jump_{index + 1}";
            animator.Base.OnTrigger(name, name).AddState(new AnimationClip(name, jump.Seconds + SplashSeconds, time =>
            {
                var t = MathF.Min(1, time / jump.Seconds);
                // A parabola that peaks at t = 0.5: the first jump runs from x -1.5 to 1.5 through
                // a height of 1.3.
                dolphin.Owner.LocalPosition = new Vector3((t - 0.5f) * jump.Length, 4 * jump.Height * t * (1 - t), 0);
                // The slope of the arc sets the angle: the first jump starts at atan2(5.2, 3),
                // about 60 degrees, is level at the top and ends at about -60.
                dolphin.Owner.Angle = float.RadiansToDegrees(MathF.Atan2(4 * jump.Height * (1 - (2 * t)), jump.Length))
                    + (jump.Somersault * Ease.InOutSine.At(t));
                dolphin.Alpha = MathF.Min(1, MathF.Min(t, 1 - t) * 10);

                var isLanding = t > 0.5f;
                // The second splash starts at 90% of the flight: for the first jump it runs from
                // 1.44 to 1.94 seconds, inside the clip's 2.1.
                var age = (isLanding ? time - (jump.Seconds * 0.9f) : time) / SplashSeconds;
                splash.Owner.LocalPosition = new Vector3(jump.Length / (isLanding ? 2 : -2), 0, 0);
                splash.Owner.LocalScale = new Vector3(0.5f + (0.4f * Maths.Clamp01(age)));
                splash.Alpha = age is < 0 or > 1 ? 0 : 1 - (age * age);
            }));
        }

        var container = new SceneObject("Container", dolphin, splash).With(animator);
        return new SceneObject("Dolphin", container).With(
            new DolphinController { dolphinContainer = container, listPositions = [.. positions] });
    }
}
