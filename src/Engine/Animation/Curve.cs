namespace Glimmerock.Engine;

/// <summary>A value over time, easing from key to key and flat beyond the ends. The keys come in order of time.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public Ease Ease { get; init; } = Ease.InOutSine;

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
