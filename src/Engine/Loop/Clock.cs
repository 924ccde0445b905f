namespace Glimmerock.Engine;

/// <summary>Game time. It advances only when the loop steps, so a test that drives the loop drives the clock.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;

    /// <summary>The length of every step in real seconds.</summary>
    public const float StepLength = 1f / StepsPerSecond;

    /// <summary>How fast scaled time runs; 0 pauses it. A change takes effect with the next step.</summary>
    public static float TimeScale { get; set; } = 1;

    /// <summary>The scaled length of the current step.</summary>
    public static float DeltaTime { get; private set; } = StepLength;

    /// <summary>Scaled seconds since the start.</summary>
    public static double Time { get; private set; }

    /// <summary>Seconds since the start, whatever the time scale.</summary>
    public static double RealTime => StepCount / (double)StepsPerSecond;

    public static long StepCount { get; private set; }

    internal static void Advance()
    {
        StepCount++;
        DeltaTime = StepLength * TimeScale;
        Time += TimeScale / (double)StepsPerSecond;
    }
}
