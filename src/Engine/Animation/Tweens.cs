/*
 * Builds tweens out of a reader and a writer for one property of a node. The reader runs when
 * Tween first applies progress, after any delay, so the start is the value at that moment, while
 * the destination is fixed by the call. Most methods pass through Vector, and single numbers
 * travel there in a vector's X. The node is also the tween's target, so its destruction ends the
 * tween. Starting one does not stop another on the same property; both go on writing.
 */
namespace Glimmerock.Engine;

/// <summary>The usual tweens of an object.</summary>
public static class Tweens
{
    public static Tween TweenPosition(this ISceneNode node, Vector3 to, float seconds,
        Ease ease = Ease.OutQuad, float delay = 0) =>
        Vector(node, () => node.Owner.Position, value => node.Owner.Position = value, to, seconds, ease, delay);

    public static Tween TweenLocalPosition(this ISceneNode node, Vector3 to, float seconds,
        Ease ease = Ease.OutQuad, float delay = 0) =>
        Vector(node, () => node.Owner.LocalPosition, value => node.Owner.LocalPosition = value, to, seconds, ease, delay);

    public static Tween TweenAnchoredPosition(this ISceneNode node, Vector2 to, float seconds,
        Ease ease = Ease.OutQuad, float delay = 0) =>
        Vector(node, () => node.Owner.Box.AnchoredPosition.WithZ(0),
            value => node.Owner.Box.AnchoredPosition = value.XY(), to.WithZ(0), seconds, ease, delay);

    public static Tween TweenScale(this ISceneNode node, Vector3 to, float seconds, Ease ease = Ease.OutQuad, float delay = 0) =>
        Vector(node, () => node.Owner.LocalScale, value => node.Owner.LocalScale = value, to, seconds, ease, delay);

    /// <summary>
    /// Gives all three axes the same scale, Z included.
    /// </summary>
    public static Tween TweenScale(this ISceneNode node, float to, float seconds, Ease ease = Ease.OutQuad, float delay = 0) =>
        node.TweenScale(new Vector3(to), seconds, ease, delay);

    /// <summary>Turns by these degrees about the object's own axes; more than 360 makes more than one turn.</summary>
    public static Tween TweenTurnBy(this ISceneNode node, Vector3 degrees, float seconds,
        Ease ease = Ease.OutQuad, float delay = 0) => new(node, () =>
    {
        var from = node.Owner.LocalRotation;
        // Scales the angles instead of blending two rotations, which would lose whole turns: 720
        // degrees at t = 0.5 is 360, one full turn done. Each step starts again from the first
        // rotation, so no error builds up.
        return t => node.Owner.LocalRotation = from * Maths.Euler(degrees * t);
    }, seconds, ease, delay);

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds, Ease ease = Ease.OutQuad, float delay = 0) =>
        new(graphic, () =>
    {
        var from = graphic.Color;
        return t => graphic.Color = Color.Lerp(from, to, t);
    }, seconds, ease, delay);

    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds, Ease ease = Ease.OutQuad, float delay = 0) =>
        Number(graphic, () => graphic.Alpha, value => graphic.Alpha = value, to, seconds, ease, delay);

    public static Tween TweenAlpha(this UiGroup group, float to, float seconds, Ease ease = Ease.OutQuad, float delay = 0) =>
        Number(group, () => group.Alpha, value => group.Alpha = value, to, seconds, ease, delay);

    public static Tween TweenAlpha(this SpriteRenderer sprite, float to, float seconds,
        Ease ease = Ease.OutQuad, float delay = 0) =>
        Number(sprite, () => sprite.Alpha, value => sprite.Alpha = value, to, seconds, ease, delay);

    /// <summary>Jolts by up to <paramref name="amount"/> each way and settles where it was.</summary>
    public static Tween Shake(this ISceneNode node, Vector3 amount, float seconds, int swings = 10) => new(node, () =>
    {
        // The position to settle at. Completing the tween returns the object here, but stopping it
        // midway leaves it displaced.
        var rest = node.Owner.LocalPosition;
        // The differing swing counts keep the axes out of step, so the path is not a straight
        // line.
        return t => node.Owner.LocalPosition = rest
            + (amount * new Vector3(Wobble(t, swings), Wobble(t, swings + 3), Wobble(t, swings + 1)));
    }, seconds, Ease.Linear);

    /// <summary>Tweens any number from where it stands.</summary>
    public static Tween Number(ISceneNode node, Func<float> get, Action<float> set, float to,
        float seconds, Ease ease = Ease.OutQuad, float delay = 0) =>
        Vector(node, () => new Vector3(get()), value => set(value.X), new Vector3(to), seconds, ease, delay);

    /// <summary>
    /// Vector3.Lerp does not clamp, so an ease that overshoots, such as OutBack, carries the value
    /// past its destination before it settles.
    /// </summary>
    static Tween Vector(ISceneNode node, Func<Vector3> get, Action<Vector3> set, Vector3 to,
        float seconds, Ease ease, float delay) => new(node, () =>
    {
        var from = get();
        return t => set(Vector3.Lerp(from, to, t));
    }, seconds, ease, delay);

    /// <summary>
    /// Makes one half wave per swing, fading linearly. With 10 swings the first peak is at t =
    /// 0.05, at 0.95 of the amount. The factor 1 - t makes it end at exactly 0.
    /// </summary>
    static float Wobble(float t, int swings) => float.SinPi(t * swings) * (1 - t);
}
