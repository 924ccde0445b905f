namespace Glimmerock.Platform;

/// <summary>The device's sense of tilt. A desktop has none, so tilt steering falls back on the d-pad.</summary>
public static class MotionSensor
{
    public static bool HasGyroscope => false;

    public static bool IsGyroscopeEnabled { get; set; }

    /// <summary>x runs along the screen's width.</summary>
    public static Vector3 Acceleration => Vector3.Zero;
}
