namespace Glimmerock.Engine;

/// <summary>The game's random numbers. Main thread only; seed it to replay a run.</summary>
public static class Rng
{
    const int Grain = 1 << 24;

    static Random source = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => source.Next(Grain + 1) / (float)Grain;

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>The top is excluded, equal bounds give that bound, and reversed bounds are swapped.</summary>
    public static int Range(int low, int high) => source.Next(Math.Min(low, high), Math.Max(low, high));

    /// <summary>Both ends are included.</summary>
    public static float Range(float low, float high) => float.Lerp(low, high, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
