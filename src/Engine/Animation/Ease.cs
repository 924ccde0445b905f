namespace Glimmerock.Engine;

public enum Ease
{
    Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, OutCubic, OutExpo, InBack, OutBack, OutBounce, OutElastic,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>Bends progress, which is held to 0..1. Some curves overshoot, but all start at 0 and end at 1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => float.SinPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutExpo => 1 - float.Exp2(-10 * t),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutBounce => Bounce(t),
        Ease.OutElastic => 1 - (float.Exp2(-10 * t) * float.CosPi(t * 20 / 3)),
        _ => t,
    };

    /// <summary>A fall and three hops, each a quarter as high as the one before.</summary>
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peak, height) = x < 1 ? (0, 1) : x < 2 ? (1.5f, 0.25f) : x < 2.5f ? (2.25f, 0.0625f) : (2.625f, 0.015625f);
        return 1 - height + ((x - peak) * (x - peak));
    }
}
